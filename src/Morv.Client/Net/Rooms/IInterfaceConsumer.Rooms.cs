using Morv.Client.Core.Records;

namespace Morv.Client.Net;

/// <summary>The user-interface root's consumers of the battle application and room messages.</summary>
public partial interface IInterfaceConsumer
{
    /// <summary>The team code, the at-sign and the game mode in decimal.</summary>
    void Handle_BATTLEFIELD_APPLY_RES(string teamcodeStamp);

    void Handle_BATTLEFIELD_CANCEL_RES();

    void Handle_Room_Status_Req(int ownerID, string roomcode, short roomCoin, RoomPlayer[] rps);

    void Handle_START_CHOOSE_HERO_REQ(long timmer, byte camp, byte campPos);
}
