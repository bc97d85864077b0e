using Morv.Client.Services.Ads;
using Morv.Client.Services.Rankings;
using Morv.Client.Services.Sharing;
using Morv.Engine.Scenes;

namespace Morv.Client.Services;

/// <summary>
/// Advertising, leaderboards, push, the share sheet and screen capture, each behind its interface; the desktop
/// stand-ins until something else is set. <see cref="Reset"/> puts them back, and runs whenever the runtime is reset.
/// </summary>
public static class OutsideServices
{
    static OutsideServices()
    {
        Runtime.Resetting += Reset;
        Reset();
    }

    public static ServiceSettings Settings { get; set; } = new();

    /// <summary>The clock of the stand-ins' timers; tests move one by hand.</summary>
    public static TimeProvider Clock { get; private set; } = TimeProvider.System;

    /// <summary>The card the stand-in adverts show, for the screens to draw.</summary>
    public static IAdCard AdCard { get; set; } = null!;

    private static StandInPoster? s_poster;

    public static IMobileAdsNetwork MobileAds { get; set; } = null!;

    public static IGameAdsNetwork GameAds { get; set; } = null!;

    public static ILeaderboardService Leaderboards { get; set; } = null!;

    public static IPushService Push { get; set; } = null!;

    public static IShareSheet ShareSheet { get; set; } = null!;

    /// <summary>Screen capture; none until the host offers its frame drawer.</summary>
    public static IScreenCapture? ScreenCapture { get; set; }

    /// <summary>The start menu's side; none until the screens are made.</summary>
    public static IServiceScreens? Screens { get; set; }

    /// <summary>The leaderboards' address: the setting, else the centre's host under "/rankings/".</summary>
    public static string RankingsUrl() =>
        Settings.RankingsUrl.Length > 0
            ? Settings.RankingsUrl
            : "http://" + Net.GameClient.CENTER_ADDRESS + Net.GameClient.CENTER_PORT + "/rankings/";

    /// <summary>Makes the desktop stand-ins afresh on <paramref name="clock"/>.</summary>
    public static void UseStandIns(TimeProvider clock)
    {
        // The stand-ins being replaced must not call back into the game that follows.
        s_poster?.Stop();
        (AdCard as StandInAdCard)?.Drop();
        Clock = clock;
        var card = new StandInAdCard(clock);
        var poster = new StandInPoster(clock);
        s_poster = poster;
        AdCard = card;
        MobileAds = new StandInMobileAds(card, poster);
        GameAds = new StandInGameAds(card, poster, () => Settings.GameAdsRewardedId);
        Leaderboards = new LazyLeaderboardService(RankingsUrl);
        Push = new StandInPushService();
        ShareSheet = new DesktopShareSheet(() => Runtime.Current.Platform,
            text => Net.NetConsumers.Interface?.ShowPopInfo(text, null, true, 0, "", null));
    }

    /// <summary>Settings, stand-ins and hooks back to their start.</summary>
    public static void Reset()
    {
        Settings = new ServiceSettings();
        ScreenCapture = null;
        Screens = null;
        DeepLinks.Reset();
        UseStandIns(TimeProvider.System);
    }
}
