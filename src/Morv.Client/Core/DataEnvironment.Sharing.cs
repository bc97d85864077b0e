using System.Collections;
using System.Globalization;
using Morv.Client.Art;
using Morv.Client.Services;
using Morv.Client.Services.Sharing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Core;

/// <summary>The store's ties to the device and to other players: the push token, the share link, its QR code and the shared screenshot.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>File name of the shared screenshot in the data folder; every share replaces it.</summary>
    public const string SharedImageFile = "shared img.png";

    /// <summary>This device's push token; empty until the push service gives one. Never logged.</summary>
    public volatile string fcmToken = "";

    /// <summary>The game's web address; the centre's notice answer replaces it.</summary>
    public string shareURL = OutsideServices.Settings.ShareUrl;

    /// <summary>The parameters of the last share link made.</summary>
    public ShareLinkContent? universalObject;

    /// <summary>The control parameters of the last share link made.</summary>
    public ShareLinkProperties? linkProperties;

    /// <summary>The last share link made; kept when a later one cannot be made.</summary>
    public string ShortLinkWithGameMode = "";

    /// <summary>The push service's token, replacing any earlier one.</summary>
    public void OnTokenReceived(object sender, string token) => fcmToken = token;

    /// <summary>A push message; only a debug line. Nothing registers it.</summary>
    public void OnMessageReceived(object sender, string title, string body) =>
        GameConfig.Log("push from " + sender + ": " + title + " " + body);

    /// <summary>What the QR code and the share sheet carry: the last share link, else the site link.</summary>
    public string ShareLinkOrSite() =>
        ShortLinkWithGameMode.Length > 0 ? ShortLinkWithGameMode : OutsideServices.Settings.SiteLink;

    /// <summary>The QR code of the share link, without 60 pixels of its border on each side, pivot in the middle.</summary>
    public ArtSprite GetQRCodeSprite()
    {
        var image = QrCodes.DrawForSprite(ShareLinkOrSite());
        return new ArtSprite("qrcode", image, new SKPoint(image.Width / 2f, image.Height / 2f), 1, 1);
    }

    /// <summary>
    /// A routine: at the end of the frame, saves the screen (or it without a band at the top and at the bottom) and
    /// opens the share sheet; <paramref name="action"/> runs once when the sheet reports, or when nothing could be shared.
    /// </summary>
    public IEnumerator TakeScreenshotAndShare(Action? action, bool fullscreen)
    {
        yield return Wait.EndOfFrame;
        var done = 0;
        void Finish()
        {
            if (Interlocked.Exchange(ref done, 1) == 0)
            {
                action?.Invoke();
            }
        }

        var path = SaveScreenshot(ScreenCaptureArea.For(Screen.Width, Screen.Height, fullscreen));
        if (path is null)
        {
            Finish();
            yield break;
        }

        OutsideServices.ShareSheet.Share(path, ShareLinkOrSite(), (result, app) =>
        {
            ClientLog.Info("Share result: " + result + ", selected app: " + app);
            Finish();
        });
    }

    /// <summary>Builds the share link of the current mode: the player, the mode, and the team, room or own id to join.</summary>
    partial void MyShareLink()
    {
        var mode = gameMode;
        MyAnalytics.LogEvent("sharelink" + mode.ToString(CultureInfo.InvariantCulture));
        var started = Time.RealNow;
        var settings = OutsideServices.Settings;
        try
        {
            universalObject = new ShareLinkContent();
            universalObject.AddMetadata(GameConfig.DYNAMIC_PARAM_ID, Summoner.SummonerID.ToString(CultureInfo.InvariantCulture));
            universalObject.AddMetadata(GameConfig.DYNAMIC_PARAM_WHO, Summoner.lolName);
            universalObject.AddMetadata(GameConfig.DYNAMIC_PARAM_MODE, mode.ToString(CultureInfo.InvariantCulture));
            if (mode == GameConfig.MODE_CODE_NA)
            {
                universalObject.AddMetadata(GameConfig.DYNAMIC_PARAM_ID32, Summoner.SummonerId32);
            }
            else if (mode == GameConfig.MODE_CODE_LOT)
            {
                if (lotroom?.RoomCode is not { Length: > 0 } room)
                {
                    return;
                }

                universalObject.AddMetadata(GameConfig.DYNAMIC_PARAM_ROOM, room);
            }
            else
            {
                universalObject.AddMetadata(GameConfig.DYNAMIC_PARAM_TEAM, Summoner.CurrentTeamCode);
            }

            universalObject.ImageUrl = settings.LinkIconUrl;
            linkProperties = new ShareLinkProperties();
            linkProperties.AddControlParameter("$desktop_url", shareURL);
            linkProperties.AddControlParameter("$ios_url", settings.IosStoreLink);
            linkProperties.AddControlParameter("$ios_wechat_url", settings.IosStoreLink);
            linkProperties.AddControlParameter("$android_wechat_url", shareURL);
            linkProperties.AddControlParameter("$fallback_url", "market://details?id=" + settings.ApplicationId);
            linkProperties.AddControlParameter("$fallback_url_cn", shareURL);
            linkProperties.AddControlParameter("$ios_passive_deepview", "false");
            linkProperties.AddControlParameter("$android_passive_deepview", "false");
            linkProperties.AddControlParameter("$uri_redirect_mode", "2");

            // The link carries its parameters itself, so it is made here rather than asked of a link service.
            ShortLinkWithGameMode = ShareLinks.Build(settings.ShareLinkBase, universalObject.Metadata);
            MyAnalytics.LogEvent("urlsucc", "cost", (float)(Time.RealNow - started));
        }
        catch (Exception exception)
        {
            MyAnalytics.LogEvent("urlfail", "cost", (float)(Time.RealNow - started));
            ClientLog.Error("making the share link", exception);
        }

        if (universalObject is null)
        {
            ClientLog.Error("object is null");
        }

        if (linkProperties is null)
        {
            ClientLog.Error("property is null");
        }
    }

    partial void RegisterPushTokenHandler()
    {
        // Taken off first, so that a start menu set up again does not hear each token twice.
        OutsideServices.Push.TokenReceived -= OnTokenReceived;
        OutsideServices.Push.TokenReceived += OnTokenReceived;
    }

    /// <summary>Captures an area and writes it as a 24-bit PNG, replacing the last one; the path, or none on failure.</summary>
    private static string? SaveScreenshot(SKRectI area)
    {
        if (OutsideServices.ScreenCapture is not { } capture)
        {
            ClientLog.Warning("no screen capture on this host; nothing was shared");
            return null;
        }

        try
        {
            using var shot = capture.Capture(area);
            if (shot is null)
            {
                ClientLog.Warning("the screen could not be captured; nothing was shared");
                return null;
            }

            // Drawn onto an opaque picture, so that the file holds red, green and blue without alpha.
            using var bitmap = new SKBitmap(new SKImageInfo(shot.Width, shot.Height, SKColorType.Rgb888x, SKAlphaType.Opaque));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Black);
                canvas.DrawImage(shot, 0, 0, SKSamplingOptions.Default);
            }

            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new InvalidOperationException("the screenshot could not be encoded as PNG");
            var folder = Runtime.Current.Platform.DataFolder;
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, SharedImageFile);
            var temporary = path + ".part";
            using (var file = File.Create(temporary))
            {
                data.SaveTo(file);
            }

            File.Move(temporary, path, overwrite: true);
            return path;
        }
        catch (Exception exception)
        {
            ClientLog.Error("saving the screenshot to share", exception);
            return null;
        }
    }
}
