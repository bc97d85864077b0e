using Morv.Client.Core.Records;

namespace Morv.Client.Net;

/// <summary>The battle's consumers of the close messages, one per kind of battle.</summary>
public partial interface IBattleConsumer
{
    void Handle_BATTLE_FIELD_CLOSE_REQ(MorvPointer[] allBattlePointers);

    void Handle_LOT_CLOSE_REQ(RoomPlayer[] rps, byte winside);

    void Handle_TimeAttack_Close_Req(MorvPointer[] allPointers);

    /// <summary>A <paramref name="totalMedal"/> of 0 or more is the new medal count; a negative one adds <paramref name="medal"/>.</summary>
    void Handle_Survive_Close_Req(sbyte rank, sbyte medal, int totalMedal);
}
