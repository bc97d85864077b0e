using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Menu;

/// <summary>
/// The menu's features that live in partial files of their own (teams and deep links, rewards and videos, rankings,
/// the lobby room). The menu calls them here; a feature that is not part of the build leaves its call without effect.
/// </summary>
public sealed partial class StartMenu
{
    /// <summary>Set once the leaderboard display name was uploaded.</summary>
    public static bool leaderboardNameUploaded { get; set; }

    /// <summary>The centre's free-coin answer.</summary>
    public void FreeCoinRes(sbyte coinType, sbyte rescode, int freeCoinRemainTime, int earn, int pocketCoin, string adsId, string msg, int gem) =>
        OnFreeCoinRes(coinType, rescode, freeCoinRemainTime, earn, pocketCoin, adsId, msg, gem);

    /// <summary>The centre's answer about a friend's team.</summary>
    public void HandleFriendTeamCode(sbyte rescode, string friendName, string teamCode, short gamemode, bool stranger) =>
        OnFriendTeamCode(rescode, friendName, teamCode, gamemode, stranger);

    /// <summary>Writes "+" and the owned-items value "rewardCoin" on the video button.</summary>
    public void UpdateRewardCoin() => OnUpdateRewardCoin();

    /// <summary>Shows the players nearby, or says there are none.</summary>
    public void UpdatePeopleNearby(int allcoin, PlayerMeta[] ps, bool systemInvite) => OnUpdatePeopleNearby(allcoin, ps, systemInvite);

    /// <summary>Uploads the leaderboard display name of name, nation and skin.</summary>
    public static void UploadRankName(string name, string nation, short skinId) => OnUploadRankName(name, nation, skinId);

    /// <summary>Whether the lobby-room window is open.</summary>
    public bool IsLotWindowOn() => Node.Find("lot") is { ActiveSelf: true };

    /// <summary>Closes the lobby-room window, leaving the room on the server when asked.</summary>
    public void CloseLotWindow(bool closeConnection) => OnCloseLotWindow(closeConnection);

    /// <summary>Redraws the lobby-room window with a room.</summary>
    public void UpdateLOTWindow(DataEnvironment.LOTRoom room) => OnUpdateLOTWindow(room);

    /// <summary>Makes a lobby room with the window's prize.</summary>
    public void CreateLoTRoom() => OnCreateLoTRoom();

    /// <summary>Joins a lobby room by its code.</summary>
    public void ApplyJoinRoom(string code) => OnApplyJoinRoom(code);

    /// <summary>Opens the lobby-room window in its prize-setting state.</summary>
    public void ShowLOTWindow()
    {
        if (Node.Find("lot") is not { } lot)
        {
            ClientLog.Warning(Node.Path + " has no lobby-room window");
            return;
        }

        lot.SetActive(true);
        Mask(true);
        // No one sits in a room yet: the title names the mode, and names the players once a status came.
        lot.Child("up/title").Require<Label>().Text = ScriptLocalization.MODE_TITLE_20;
        lot.Child("up/coin").SetActive(false);
        lot.Child("up/start").SetActive(false);
        lot.Child("up/cancel").SetActive(false);
        lot.Child("low/input").SetActive(true);
        lot.Child("low/roomcode").SetActive(false);
        lot.Child("low/exit").SetActive(true);
        lot.Child("team/mid").SetActive(false);
        var confirm = lot.Child("team/confirm");
        confirm.SetActive(true);
        confirm.Child("slider").Require<Slider>().Value = 0;
        SetBonus();
        lot.Child("team/qr").SetActive(false);
        lot.Child("team/msg").SetActive(false);
    }

    /// <summary>The game server a chosen team or room names; −1 for none.</summary>
    public short GetServerIdFromDeepLink(GameEntrance ge)
    {
        short id = DataEnvironment.ANY_SERVER_ID;
        ServerIdFromDeepLink(ge, ref id);
        return id;
    }

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public bool AnyVideoAvailable()
    {
        var available = false;
        VideoAvailable(ref available);
        return available;
    }

    partial void OnFreeCoinRes(sbyte coinType, sbyte rescode, int freeCoinRemainTime, int earn, int pocketCoin, string adsId, string msg, int gem);

    partial void OnFriendTeamCode(sbyte rescode, string friendName, string teamCode, short gamemode, bool stranger);

    partial void OnUpdateRewardCoin();

    partial void OnUpdatePeopleNearby(int allcoin, PlayerMeta[] ps, bool systemInvite);

    static partial void OnUploadRankName(string name, string nation, short skinId);

    partial void OnCloseLotWindow(bool closeConnection);

    partial void OnUpdateLOTWindow(DataEnvironment.LOTRoom room);

    partial void OnCreateLoTRoom();

    partial void OnApplyJoinRoom(string code);

    /// <summary>Shows the lobby room's prize from its slider.</summary>
    partial void SetBonus();

    partial void ServerIdFromDeepLink(GameEntrance ge, ref short id);

    partial void VideoAvailable(ref bool available);

    /// <summary>Shows a rewarded video for a purpose (20: a level-15 start).</summary>
    partial void ShowMyRewardedAd(int purpose);

    /// <summary>The hourly free-coin note, refreshed every second; <paramref name="hide"/> when the menu goes.</summary>
    partial void NotifyFreeCoin(bool hide);

    /// <summary>Redraws the idle-coin panel.</summary>
    partial void RefreshIdleCoin();

    /// <summary>Claims the idle coins.</summary>
    partial void MaguaIdleCoin();

    /// <summary>Claims the idle coins with the VIP bonus.</summary>
    partial void VipIdleCoin();

    /// <summary>Offers the aim-assist trial, the first one free.</summary>
    partial void ShowTryAutoAim(bool free);

    /// <summary>Opens the team or room invitation of a deep link.</summary>
    partial void ShowTeamInviteStart();

    /// <summary>Marks the team button for a deep link.</summary>
    partial void NotifyTeam(bool show);

    /// <summary>Shows the team button and, when asked, looks for friends nearby.</summary>
    partial void ShowTeamButtonAndCheckNearby(bool checkNearby);

    /// <summary>Sets up the advertising networks.</summary>
    partial void InitAds();

    /// <summary>Starts the deep-link service with the menu's link callback.</summary>
    partial void StartDeepLinks();

    /// <summary>Opens the rankings view.</summary>
    partial void ShowRankings();

    /// <summary>Closes the rank congratulation's offer.</summary>
    partial void CloseRankings();

    private void OpenRankings() => ShowRankings();

    private void CloseRankOffer()
    {
        Mask(false);
        CloseRankings();
    }
}
