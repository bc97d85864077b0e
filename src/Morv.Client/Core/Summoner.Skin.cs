using Morv.Client.Net;

namespace Morv.Client.Core;

/// <summary>The profile's selected skin and its aim assistance.</summary>
public sealed partial class Summoner
{
    /// <summary>Selects a skin, shows it on the leaderboard and stores it at once.</summary>
    public void SetSkinId(short skinid)
    {
        CurSkinId = skinid;
        CoreScreens.Current?.UploadLeaderboardName(lolName, nationab, skinid);
        Settings.Store.SetInt(GameConfig.PP_SKINID, skinid);
        Settings.Store.Save();
    }

    /// <summary>Whether aim assistance is on: never in a replay; for VIPs, with the lasting item or a running boost.</summary>
    public bool IsAimAssistOn()
    {
        if (NetConsumers.Battle is { BattleOrReplay: 1 })
        {
            return false;
        }

        return isvip || ReadItemBool(myItems, GameConfig.MyItemData.AIMFOREVER) || aimTme > 0;
    }
}
