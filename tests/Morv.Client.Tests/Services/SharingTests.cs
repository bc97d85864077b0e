/*
 * Covers what a player shares and what comes back: links built from the player and game mode,
 * links opened from outside, the QR code, the screenshot and the push token. Built links are
 * parsed again and QR images are scanned with ZXing, so the checks rest on what a receiver would
 * read. The player set up in the constructor feeds the links, and the harness supplies the
 * services and records analytics, dialogs and log lines. One test resets the runtime to show that
 * changed static services do not outlive it.
 */
using Morv.Client.Core;
using Morv.Client.Services;
using Morv.Client.Services.Sharing;
using Morv.Client.Tests.Core;
using Morv.Engine.Scenes;
using SkiaSharp;
using ZXing;

namespace Morv.Client.Tests.Services;

[Collection(CoreState.Name)]
public sealed class SharingTests : IDisposable
{
    private readonly ServicesHarness m_h = new();

    public SharingTests()
    {
        Store.Summoner.SummonerID = 80417;
        Store.Summoner.SummonerId32 = "#" + PlayerIdCode.Encode(80417);
        // Holds characters that mean something in a query (&, =, #, +), a space and a letter
        // outside ASCII. Left unescaped, the & would cut the name in two and the # would end the
        // query.
        Store.Summoner.lolName = "A&B=C #1 +ü";
        Store.Summoner.CurrentTeamCode = "T5K2@3";
    }

    private DataEnvironment Store => m_h.Store;

    public void Dispose() => m_h.Dispose();

    /// <summary>
    /// The mode decides how the receiver joins: 0 carries the player's short id, 10 the team code
    /// and 20 the room code.
    /// </summary>
    [Theory]
    [InlineData(0, "id32=#WF47")]
    [InlineData(10, "team=T5K2@3")]
    [InlineData(20, "room=ABCD7Q")]
    public void A_share_link_carries_the_player_and_the_way_to_join_and_reads_back(short mode, string join)
    {
        // The room exists in all three cases, yet just mode 20 puts it in the link.
        Store.lotroom = new DataEnvironment.LOTRoom(DataEnvironment.LOTRoom.ROOM_FROM_SERVER) { RoomCode = "ABCD7Q" };
        Store.SetGameMode(mode);

        var link = Store.ShortLinkWithGameMode;
        Assert.StartsWith(OutsideServices.Settings.ShareLinkBase + "?id=80417&who=A%26B%3DC%20%231%20%2B%C3%BC&mod=" + mode + "&", link);
        var read = ShareLinks.Parse(link);
        string[] expected = ["id=80417", "mod=" + mode, "who=A&B=C #1 +ü", join];
        // Both sides are sorted, so the order in which the parser returns the values does not
        // matter.
        Assert.Equal(expected.Order(), read.Select(p => p.Key + "=" + p.Value).Order());
        Assert.Contains("sharelink" + mode, m_h.Analytics.Reports);
        Assert.Contains(m_h.Analytics.Reports, r => r.StartsWith("urlsucc cost=", StringComparison.Ordinal));
        Assert.Equal(9, Store.linkProperties!.ControlParams.Count);
    }

    [Fact]
    public void A_room_mode_without_a_room_keeps_the_last_link()
    {
        Store.SetGameMode(10);
        var before = Store.ShortLinkWithGameMode;
        // Mode 20 needs a room code and none is set, so the link made for mode 10 stays, and the
        // single success report shows that no second one was built.
        Store.SetGameMode(20);
        Assert.Equal(before, Store.ShortLinkWithGameMode);
        Assert.Single(m_h.Analytics.Reports, r => r.StartsWith("urlsucc", StringComparison.Ordinal));
    }

    /// <summary>
    /// A bad value is dropped by itself and the rest is kept. 2147483648 is one more than an int
    /// holds, so that id goes while the team stays. Of two ids the first, 7, wins. A team without a
    /// host number after the @, a room code in lower case and a name with a line break are dropped.
    /// An empty name is kept, a broken escape such as %zz stays as written, a plus reads as a
    /// space, and an unknown key is ignored.
    /// </summary>
    [Theory]
    [InlineData("https://morv.example/join?id=2147483648&who=x&mod=10&team=a@1", "mod=10 team=a@1 who=x")]
    [InlineData("https://morv.example/join?id=-5&mod=99&room=ABCDE", "")]
    [InlineData("https://morv.example/join?id=12a&mod=&room=abcdef&who=", "who=")]
    [InlineData("https://morv.example/join?id32=%23WQQQQQQ&id=7&id=8", "id=7")]
    [InlineData("https://morv.example/join?id32=7QQ&team=nohost", "")]
    [InlineData("https://morv.example/join?team=x@&room=ABCD7Q", "room=ABCD7Q")]
    [InlineData("https://morv.example/join?team=x@99999&who=%zz", "who=%zz")]
    [InlineData("https://morv.example/join?id&who=%0A&mod=0&id32=%237Q", "id32=#7Q mod=0")]
    [InlineData("morv://join?who=Tank+Boy&secret=1", "who=Tank Boy")]
    [InlineData("not a link", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_link_with_missing_or_malformed_values_keeps_only_the_sound_ones(string? link, string kept)
    {
        var read = ShareLinks.Parse(link);
        Assert.Equal(kept, string.Join(' ', read.Select(p => p.Key + "=" + p.Value).Order()));
    }

    [Fact]
    public void An_opened_link_waits_for_the_start_menu_once()
    {
        DeepLinks.Open("https://morv.example/join?id=7&who=x&mod=10&team=a@1");
        // Carries no value the parser knows, so it does not displace the link that is waiting.
        DeepLinks.Open("https://morv.example/join?nothing=1");
        Assert.Equal("a@1", DeepLinks.TakePending()![GameConfig.DYNAMIC_PARAM_TEAM]);
        Assert.Null(DeepLinks.TakePending());
    }

    [Fact]
    public void The_qr_code_scans_as_the_share_link_or_the_site_before_there_is_one()
    {
        Assert.Equal(OutsideServices.Settings.SiteLink, Scan(Store.GetQRCodeSprite()));

        // The longest name allowed gives a long link and so a dense code, which must still scan.
        Store.Summoner.lolName = new string('W', ShareLinks.MaxNameLength);
        Store.SetGameMode(10);
        var sprite = Store.GetQRCodeSprite();
        Assert.Equal(Store.ShortLinkWithGameMode, Scan(sprite));
        // With the border added back on both sides, the width is a whole number of modules.
        Assert.Equal(0, (sprite.Image.Width + (2 * QrCodes.SpriteBorder)) % QrCodes.PixelsPerModule);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.NormalizedPivot);
    }

    [Fact]
    public void A_screenshot_without_the_bands_is_saved_the_link_copied_and_the_action_runs_once_per_share()
    {
        Screen.Set(1080, 1920, 1);
        // The picture is red with a blue band along the top, so the colour of the first pixel
        // tells whether the band was cut off. Without the bands 1720 of the 1920 rows remain.
        OutsideServices.ScreenCapture = new FrameDrawerCapture((canvas, w, h) =>
        {
            canvas.Clear(SKColors.Red);
            using var blue = new SKPaint { Color = SKColors.Blue };
            canvas.DrawRect(0, 0, w, ScreenCaptureArea.Band, blue);
        });
        var actions = 0;
        var path = Path.Combine(m_h.Client.DataFolder, DataEnvironment.SharedImageFile);

        Share(false, () => actions++);
        // Checked before the second share, which saves to the same path.
        using (var first = SKBitmap.Decode(path))
        {
            Assert.Equal((1080, 1720), (first.Width, first.Height));
            Assert.Equal(SKColors.Red, first.GetPixel(0, 0));
        }

        Assert.Equal(1, actions);
        Assert.Equal(Store.ShareLinkOrSite(), Runtime.Current.Platform.GetClipboardText());
        Assert.Contains(path, Assert.Single(m_h.Client.Dialogs));
        Assert.Contains(m_h.Client.Log, l => l.Text == "Share result: Completed, selected app: clipboard");

        Share(true, () => actions++);
        using var second = SKBitmap.Decode(path);
        // A full-screen share keeps the full height, and its first pixel is the blue of the band.
        Assert.Equal((1080, 1920, SKColors.Blue), (second.Width, second.Height, second.GetPixel(0, 0)));
        Assert.Equal(2, actions);
    }

    [Fact]
    public void Without_a_screen_capture_nothing_is_shared_and_the_action_still_runs()
    {
        var actions = 0;
        // The harness sets no screen capture, so the routine has nothing to save, but what the
        // caller wants done afterwards must still happen.
        Share(true, () => actions++);
        Assert.Equal(1, actions);
        Assert.Empty(m_h.Client.Dialogs);
    }

    [Fact]
    public void The_push_token_is_random_heard_once_per_set_up_and_never_logged()
    {
        Store.InitPushMessaging();
        var token = Store.fcmToken;
        Assert.Matches("^[0-9a-f]{64}$", token);
        // A second set-up keeps the token, while a new service further down draws a different one.
        Store.InitPushMessaging();
        Assert.Equal(token, Store.fcmToken);
        Assert.NotEqual(token, new StandInPushService().Token);
        Assert.DoesNotContain(m_h.Client.Log, l => l.Text.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void A_fresh_runtime_puts_the_services_back_to_their_stand_ins()
    {
        // Settings, a waiting link and the ad card are changed or noted first, so that the reset
        // has something to undo.
        OutsideServices.Settings = OutsideServices.Settings with { SiteLink = "https://elsewhere.example/" };
        DeepLinks.Open("https://morv.example/join?id=7&who=x&mod=10&team=a@1");
        var card = OutsideServices.AdCard;

        Runtime.Reset(new HeadlessPlatform(m_h.Client.DataFolder));

        Assert.Null(OutsideServices.Screens);
        Assert.Null(DeepLinks.TakePending());
        Assert.Equal(new ServiceSettings().SiteLink, OutsideServices.Settings.SiteLink);
        // Compared by reference: the reset must create a new card, not hand back the old one.
        Assert.NotSame(card, OutsideServices.AdCard);
    }

    private void Share(bool fullscreen, Action action)
    {
        Store.StartRoutine(Store.TakeScreenshotAndShare(action, fullscreen));
        // The routine runs on as frames pass, and the tests expect the share to be complete after
        // these two.
        m_h.Client.Frame();
        m_h.Client.Frame();
    }

    private static string? Scan(Morv.Client.Art.ArtSprite sprite)
    {
        using var bitmap = SKBitmap.FromImage(sprite.Image);
        // The luminance source is told that its bytes are RGBA, so the pixels are converted to
        // that order whatever the sprite uses.
        using var rgba = bitmap.Copy(SKColorType.Rgba8888);
        var source = new RGBLuminanceSource(rgba.Bytes, rgba.Width, rgba.Height, RGBLuminanceSource.BitmapFormat.RGBA32);
        var reader = new BarcodeReaderGeneric
        {
            Options = { PossibleFormats = [BarcodeFormat.QR_CODE], TryHarder = true },
        };
        // Null when no code is found, which then fails the caller's comparison.
        return reader.Decode(source)?.Text;
    }
}
