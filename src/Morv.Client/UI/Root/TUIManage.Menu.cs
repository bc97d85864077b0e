/*
 * Carries answers and core calls to the start menu and a few other panels. Calls that need the
 * menu use GetStartMenu, while pure display updates use GetStartMenuOrNull or a panelDictionary
 * lookup and are skipped when their target is absent. Some go to static StartMenu members and need
 * no menu instance. Event slots in StartMenu.EventCtls serve as the shared signal between these
 * calls and the menu.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.UI.Menu;

namespace Morv.Client.UI.Root;

/// <summary>The answers the root hands to the start menu, and the core's calls for the screens.</summary>
public sealed partial class TUIManage : ICoreScreens
{
    public void ShowNetWorkError(string neterror) => StartMenu.ShowNetWorkError(neterror);

    public string GetDeviceUniqueIdentifier() => StartMenu.GetDeviceUniqueIdentifier();

    public void Handle_FREE_COIN_RES(sbyte coinType, sbyte rescode, int freeCoinRemainTime, int earn, int coin, string adsId,
        string msg, int gem) => GetStartMenu().FreeCoinRes(coinType, rescode, freeCoinRemainTime, earn, coin, adsId, msg, gem);

    public void HandleFriendTeamCode(sbyte rescode, string friendName, string teamCode, short gamemode, bool stranger) =>
        GetStartMenu().HandleFriendTeamCode(rescode, friendName, teamCode, gamemode, stranger);

    public void UpdateRewardCoin() => GetStartMenu().UpdateRewardCoin();

    public void ShowMyAccount() => GetStartMenu().ShowMyAccount();

    public void UpdatePeopleNearby(int allcoin, PlayerMeta[] ps, bool systemInvite) =>
        GetStartMenu().UpdatePeopleNearby(allcoin, ps, systemInvite);

    /// <summary>
    /// Shows nothing itself: the players are put in the store first, then the slot is marked as
    /// needed, so whoever acts on the slot finds the new list already there.
    /// </summary>
    public void OfferNearbyPlayers(PlayerMeta[] players)
    {
        Store.onlinePlayers = players;
        StartMenu.EventCtls[StartMenu.EVENT_NEW_USER_JOIN_TEAM] = StartMenu.EVENT_NEED;
    }

    /// <summary>
    /// Updates the menu, the shop and the killed panel independently, so one missing target does
    /// not stop the others. The dictionary lookups create no panel.
    /// </summary>
    public void ShowCoins(int coins)
    {
        GetStartMenuOrNull()?.SetCoin(coins);
        panelDictionary.GetValueOrDefault(SHOP)?.GetComponent<IShopPanel>()?.SetCoin(coins);
        panelDictionary.GetValueOrDefault(KILLED_PANEL)?.GetComponent<IKilledPanel>()?.SetCoin(coins);
    }

    /// <summary>
    /// Same skipping as for coins, but the killed panel is not told about gems.
    /// </summary>
    public void ShowGems(int gems)
    {
        GetStartMenuOrNull()?.SetGem(gems);
        panelDictionary.GetValueOrDefault(SHOP)?.GetComponent<IShopPanel>()?.SetGem(gems);
    }

    public void RedrawBoostTray(bool jump) => GetStartMenuOrNull()?.RenderTray(jump);

    public void UploadLeaderboardName(string name, string nation, short skinId) => StartMenu.UploadRankName(name, nation, skinId);

    public void InitMenuMap() => StartMenu.InitMenuMap();

    public void HideLoadPanel() => HidePanel(LOADINGPANEL);

    /// <summary>
    /// Progress is dropped, not remembered, when the loading panel or its bar is absent.
    /// </summary>
    public void SetLoadingProgress(float fraction) =>
        panelDictionary.GetValueOrDefault(LOADINGPANEL)?.GetComponent<LoadingBar>()?.SetProgress(fraction);

    /// <summary>
    /// Only the EVENT_ON state counts as open; any other state of the slot gives false.
    /// </summary>
    public bool IsNormalPopupOn => StartMenu.EventCtls[StartMenu.EVENT_NORMAL] == StartMenu.EVENT_ON;
}
