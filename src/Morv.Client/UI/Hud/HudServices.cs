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

    private static DataEnvironment? Store => DataEnvironment.m_instance;

    /// <summary>The upload still pending: the given one, else the state store's.</summary>
    internal static (string StatisticName, int Value)? Pending() =>
        PendingUpload is { } pending ? pending() : Store?.uploadEntry is { } entry ? (entry.StatisticName, entry.Value) : null;

    internal static void Statistic(string stat, int value, bool page, short mode)
    {
        if (UpdateStatistic is { } upload)
        {
            upload(stat, value, page, mode);
        }
        else if (Store is { } store)
        {
            store.UpdateStatistic(stat, value, page, mode);
        }
        else
        {
            ClientLog.Info($"no ranking service to take {stat} = {value}");
        }
    }

    internal static void Interstitial(bool back2MM, bool force)
    {
        if (ShowInterstitialAd is { } show)
        {
            show(back2MM, force);
        }
        else
        {
            Store?.ShowInterstitialAd(back2MM, force);
        }
    }

    internal static SkiaSharp.SKImage? Qr() => QrCode is { } code ? code() : Store?.GetQRCodeSprite().Image;

    /// <summary>Captures the screen and opens the share sheet (as a routine of the given component), then runs the action.</summary>
    internal static void Share(Component owner, Action? done)
    {
        if (TakeScreenshotAndShare is { } share)
        {
            share(done);
        }
        else if (Store is { } store)
        {
            owner.StartRoutine(store.TakeScreenshotAndShare(done, true));
        }
        else
        {
            ClientLog.Info("no share sheet; the screen is not shared");
            done?.Invoke();
        }
    }
}
