using Morv.Client.Core.Records;

namespace Morv.Client.Net;

/// <summary>The death screen's and the battle display's consumers of the revive, kill and score messages.</summary>
public partial interface IInterfaceConsumer
{
    /// <summary>The death screen ends the gold-revive offer: 1 revived, 0 the message then the normal death screen.</summary>
    void CloseGoldRevive(byte revive, string msg);

    void ShowKillNote(int killerId, byte killerType, int deadId, string killerName, byte reviveSec, sbyte killcamp);

    void ShowPublicKillNote(string killerName, string deadName, byte players);

    void UpdateRank(MorvPointer[] pointers, short kingid, short kingx, short kingy, short remainSec);
}
