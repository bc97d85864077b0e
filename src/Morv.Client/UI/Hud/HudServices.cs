using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.UI.Hud;

/// <summary>
/// The outside services and controls the HUD and the result screens call: rankings, full-screen adverts, sharing and
/// the local tank's controls. Each is optional; without one the call is logged and skipped.
/// </summary>
public static class HudServices
{
    static HudServices() => Runtime.Resetting += Reset;

    /// <summary>Uploads a leaderboard statistic (name, value, whether to fetch the page, rank mode).</summary>
    public static Action<string, int, bool, short>? UpdateStatistic { get; set; }

    /// <summary>The leaderboard upload still pending, if any.</summary>
    public static Func<(string StatisticName, int Value)?>? PendingUpload { get; set; }

    /// <summary>The full-screen advert policy (back to the menu, forced).</summary>
    public static Action<bool, bool>? ShowInterstitialAd { get; set; }

    /// <summary>Captures the screen and opens the share sheet, then runs the action.</summary>
    public static Action<Action?>? TakeScreenshotAndShare { get; set; }

    /// <summary>The QR code of the player's share link.</summary>
    public static Func<SkiaSharp.SKImage?>? QrCode { get; set; }

    /// <summary>The tutorial's own answer to a cast slot skill (the caster and the skill).</summary>
    public static Action<Battle.Objects.LivingObject, Core.Records.SelfSkill>? TutorialFire { get; set; }

    /// <summary>The tutorial's next skill step.</summary>
    public static Action<int>? NextTutorialSkill { get; set; }

    /// <summary>The controls of the local tank; none outside a battle.</summary>
    public static IHudControls? Controls { get; set; }

    public static void Reset()
    {
        UpdateStatistic = null;
        PendingUpload = null;
        ShowInterstitialAd = null;
        TakeScreenshotAndShare = null;
        Controls = null;
        TutorialFire = null;
        QrCode = null;
        NextTutorialSkill = null;
    }

    internal static void Statistic(string stat, int value, bool page, short mode)
    {
        if (UpdateStatistic is { } upload)
        {
            upload(stat, value, page, mode);
        }
        else
        {
            ClientLog.Info($"no ranking service to take {stat} = {value}");
        }
    }

    internal static void Interstitial(bool back2MM, bool force) => ShowInterstitialAd?.Invoke(back2MM, force);

    internal static void Share(Action? done)
    {
        if (TakeScreenshotAndShare is { } share)
        {
            share(done);
        }
        else
        {
            ClientLog.Info("no share sheet; the screen is not shared");
            done?.Invoke();
        }
    }
}
