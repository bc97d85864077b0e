/*
 * Takes the calls the core makes to its screens and keeps them for a test to read, drawing
 * nothing. Coins, gems and progress hold only the latest value, tray redraws are counted, and
 * leaderboard uploads and menu map requests go into Calls in order.
 */
using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Core;

/// <summary>The screens as a test sees them: the labels, the boost tray and the loading panel the core asks for.</summary>
public sealed class RecordingScreens : Component, ICoreScreens
{
    public List<string> Calls { get; } = [];

    public int Coins { get; private set; }

    public int Gems { get; private set; }

    public int TrayRedraws { get; private set; }

    public bool IsNormalPopupOn { get; set; } = true;

    public float LoadingProgress { get; private set; }

    /// <summary>
    /// A flag and not a count, so one hide undoes any number of shows.
    /// </summary>
    public bool LoadPanelShown { get; private set; }

    public void ShowCoins(int coins) => Coins = coins;

    public void ShowGems(int gems) => Gems = gems;

    /// <summary>
    /// Only the number of redraws is kept; the jump argument is not recorded.
    /// </summary>
    public void RedrawBoostTray(bool jump) => TrayRedraws++;

    public void UploadLeaderboardName(string name, string nation, short skinId) => Calls.Add($"leaderboard {name} {nation} {skinId}");

    public void InitMenuMap() => Calls.Add("menu map");

    public void ShowLoadPanel() => LoadPanelShown = true;

    public void HideLoadPanel() => LoadPanelShown = false;

    public void SetLoadingProgress(float fraction) => LoadingProgress = fraction;
}
