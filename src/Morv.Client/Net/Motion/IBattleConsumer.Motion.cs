namespace Morv.Client.Net;

/// <summary>The battle's consumers of move traces, field changes and stop positions.</summary>
public partial interface IBattleConsumer
{
    /// <summary>Restarts the motion of each found object along its trace's direction.</summary>
    void SetMoveTrace(MoveTrace4Client[] traces, bool aroundchange);

    void Handle_AROUND_FIELD_CHANGE_REQ(FieldChangeEvent[] changeEvents);

    void Handle_SELF_CHANGE_REQ(FieldChangeEvent[] changeEvents);

    /// <summary>Stops an object at a position in hundredths of a world unit at a time of the server clock.</summary>
    void Handle_SET_POSITION_REQ(byte objectType, int id, long stoptime, short currentX, short currentY);
}
