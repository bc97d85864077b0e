using Morv.Client.Core;
using Morv.Client.Services;
using Morv.Client.Services.Ads;
using Morv.Client.Services.Rankings;
using Morv.Client.Services.Sharing;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;
using Morv.Testing;
using AdClock = Morv.Client.Tests.Services.HandClock;

namespace Morv.Client.Tests.UI.Social;

[Collection(CoreState.Name)]
public sealed class FailingServicesJourneyTests
{
    [Fact]
    public async Task With_every_outside_service_failing_the_menu_says_so_and_stays_usable()
    {
        var server = TestHost.Start();
        var folder = Directory.CreateTempSubdirectory("morv-failing-").FullName;
        await using (var first = MenuJourney.Start(server, folder).KeepServer())
        {
            first.NameAccount("Marlow");
        }

        await using var journey = MenuJourney.Start(server, folder);
        var ads = new AdClock();
        OutsideServices.UseStandIns(ads);
        ((StandInMobileAds)OutsideServices.MobileAds).Fill = false;
        ((StandInGameAds)OutsideServices.GameAds).Fill = false;
        // Nothing listens on the discard port of loopback: every leaderboard request is refused.
        OutsideServices.Leaderboards = new LazyLeaderboardService(() => "http://127.0.0.1:9/rankings/");
        OutsideServices.Push = new SilentPush();
        OutsideServices.ShareSheet = new FailingShareSheet();
        OutsideServices.ScreenCapture = null;

        journey.SignInPastTutorial();
        journey.Until(() => Tick(ads) && journey.IsPressable("StartMenu/trayleft/video"), "the menu's trays");
        Assert.Equal("", journey.Store.fcmToken);

        // No advert fills: the video button says there is none, the level-15 start as well.
        journey.Click("StartMenu/trayleft/video");
        journey.Click("PopPanel/bg/sure");
        journey.Until(() => journey.IsPressable("PopPanel/bg/sure") && journey.Root.GetPopPanel().m_LblDesc.Text == ScriptLocalization.LEVEL_OPTION_NOAD,
            "the no-video dialog");
        journey.Click("PopPanel/bg/sure");

        // The boards cannot be reached: the rank button says the ranking is gone and the wait window goes.
        journey.Click("StartMenu/trayleft/rank");
        journey.Until(() => journey.Root.GetPopPanel().Node.ActiveSelf && journey.Root.GetPopPanel().m_LblDesc.Text == ScriptLocalization.RANK_GONE,
            "the ranking-gone dialog");
        Assert.Empty(journey.Client.WaitWindowList);
        journey.Wait(1);
        journey.Picture("journey-services-rank-gone");
        journey.Click("PopPanel/bg/sure");

        // No screen capture and a share sheet that fails: the share ends and the friends panel stays open.
        journey.Click("StartMenu/trayleft/team");
        journey.Click("StartMenu/teampanel/inputcode/invite/invite");
        journey.Wait(0.5);
        Assert.True(journey.IsPressable("StartMenu/teampanel/inputcode/join/join"));
        journey.Click("StartMenu/teampanel/inputcode/close");

        // The menu still plays: a mode opens its start.
        journey.Until(() => Tick(ads) && journey.IsPressable("StartMenu/startGame/mask/mode/40"), "the modes");
        journey.Click("StartMenu/startGame/mask/mode/40");
        journey.Until(() => journey.IsPressable("StartMenu/start/start") || journey.IsPressable("StartMenu/option/lv1"), "the mode's start");
        journey.Wait(1);
        journey.Picture("journey-services-still-playing");
        Assert.Empty(journey.Client.WaitWindowList);
        Assert.Empty(journey.Errors);
        Assert.False(DataEnvironment.IsLoggedIn);
    }

    private static bool Tick(AdClock ads)
    {
        ads.Advance(TimeSpan.FromMilliseconds(20));
        return true;
    }

    /// <summary>A push service that never hands out a token.</summary>
    private sealed class SilentPush : IPushService
    {
        public event Action<object, string>? TokenReceived { add { } remove { } }

        public event Action<object, string, string>? MessageReceived { add { } remove { } }
    }

    /// <summary>A share sheet that reports every share as failed.</summary>
    private sealed class FailingShareSheet : IShareSheet
    {
        public void Share(string filePath, string link, Action<string, string> onResult) => onResult("Failed", "");
    }
}
