namespace Morv.Client.Net;

/// <summary>The user interface's consumers of the local player's progress notifications.</summary>
public partial interface IInterfaceConsumer
{
    void Handle_SET_SKILL_LEVELS_REQ(byte unallocatedSkillPoint, byte[] skillLevels);

    void Handle_LEVEL_UP_REQ(byte level, byte unallocatedSkillPoint);

    void Handle_FLOAT_NUMBER_NOTIFY_REQ(byte targetType, int targetId, int number, byte numberType, int skillID, int viewID);

    void Handle_READ_STH_START_REQ(int time, string readWhat, byte type);

    void Handle_READ_STH_STOP_REQ();

    /// <summary>The battle display slides the tank-upgrade offer away.</summary>
    void CloseUpTank(bool checkUpAgain);
}
