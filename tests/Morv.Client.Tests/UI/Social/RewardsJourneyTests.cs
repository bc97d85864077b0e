using Morv.Client.Core;
using Morv.Client.Services;
using Morv.Client.Services.Ads;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;
using Morv.Testing;
using AdClock = Morv.Client.Tests.Services.HandClock;

namespace Morv.Client.Tests.UI.Social;

[Collection(CoreState.Name)]
public sealed class RewardsJourneyTests
{
    [Fact]
    public async Task A_returning_player_collects_idle_coins_and_watches_the_aim_trial_the_coin_and_the_level_15_videos()
    {
        var server = TestHost.Start();
        var hostClock = (Morv.LocalHost.HandClock)server.Handle.Options.Clock!;
        var folder = Directory.CreateTempSubdirectory("morv-rewards-").FullName;
        await using (var first = MenuJourney.Start(server, folder).KeepServer())
        {
            first.NameAccount("Marlow");
        }

        // An hour and a half away fills the idle jar with 90 minutes: 15 coins.
        hostClock.Advance(TimeSpan.FromMinutes(90));
        await using var journey = MenuJourney.Start(server, folder);
        var ads = new AdClock();
        OutsideServices.UseStandIns(ads);
        journey.SignInPastTutorial();
        journey.Until(() => journey.IsPressable("StartMenu/offline/magua"), "the idle coins");
        Assert.Equal("15", journey.Find("StartMenu/offline/magua/num").Require<Morv.Engine.Widgets.Label>().Text);
        journey.Wait(1);
        journey.Picture("journey-idle-coins");
        var coins = journey.Store.Summoner.GoldCoin;
        journey.Click("StartMenu/offline/magua");
        journey.Until(() => journey.Store.Summoner.GoldCoin == coins + 15, "the idle coins to land");
        journey.Until(() => !journey.Find("StartMenu/offline").ActiveSelf, "the idle panel to leave");

        // Once a video has loaded, the menu offers the aim trial for one.
        journey.Until(() => Tick(ads) && journey.IsPressable("StartMenu/tryauto/frame/video"), "the aim-trial offer");
        journey.Wait(1);
        journey.Picture("journey-aim-offer");
        journey.Click("StartMenu/tryauto/frame/video");
        WatchToTheEnd(journey, ads, "journey-aim-video");
        journey.Until(() => journey.Store.Summoner.IsAimAssistOn(), "the aim trial to run");

        // The coin video: the first press explains it, its button asks for the video.
        hostClock.Advance(TimeSpan.FromSeconds(21));
        journey.Until(() => Tick(ads) && journey.Root.GetStartMenu().AnyVideoAvailable(), "the next video to load");
        coins = journey.Store.Summoner.GoldCoin;
        journey.Click("StartMenu/trayleft/video");
        journey.Click("PopPanel/bg/sure");
        WatchToTheEnd(journey, ads, "journey-coin-video");
        journey.Until(() => journey.Store.Summoner.GoldCoin > coins, "the video's coins");

        // The level-15 start plays its video first and then connects.
        hostClock.Advance(TimeSpan.FromSeconds(21));
        journey.Until(() => Tick(ads) && journey.Root.GetStartMenu().AnyVideoAvailable(), "a video for the level-15 start");
        journey.Click("StartMenu/startGame/mask/mode/40");
        journey.Until(() => journey.IsPressable("StartMenu/start/start") || journey.IsPressable("StartMenu/option/lv15"), "the mode's start");
        if (journey.IsPressable("StartMenu/start/start"))
        {
            journey.Click("StartMenu/start/start");
        }

        journey.Click("StartMenu/option/lv15");
        // The first time explains the offer; its button asks for the video.
        journey.Click("PopPanel/bg/sure");
        WatchToTheEnd(journey, ads, "journey-level15-video");
        journey.Until(() => journey.Client.IsOnServer, "the connection after the video");
        Assert.Empty(journey.Errors);
    }

    /// <summary>Waits for the card, lets the video run to its end and waits for the card to go.</summary>
    private static void WatchToTheEnd(MenuJourney journey, AdClock ads, string picture)
    {
        journey.Until(() => Tick(ads) && OutsideServices.AdCard.IsShowing, "the video's card");
        journey.Wait(0.5);
        journey.Picture(picture);
        ads.Advance(TimeSpan.FromSeconds(StandInAdCard.RewardedSeconds));
        journey.Until(() => Tick(ads) && !OutsideServices.AdCard.IsShowing, "the video's end");
    }

    /// <summary>Lets the advert stand-ins' due callbacks run; always true, to sit in a condition.</summary>
    private static bool Tick(AdClock ads)
    {
        ads.Advance(TimeSpan.FromMilliseconds(20));
        return true;
    }
}
