using Morv.Client.Battle;
using Morv.Client.Battle.Replay;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.UI;
using Morv.Client.UI.Menu;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using Morv.Testing;

namespace Morv.Client.Tests.Battle.Replay;

/// <summary>A player's battle, watched again from the menu's replay input, and a battle online afterwards.</summary>
[Collection(CoreState.Name)]
public sealed class ReplayJourneyTests
{
    private const string Mode = "StartMenu/startGame/mask/mode/40";
    private const string Rows = "Close/time/result/team/left/Viewport/Content";

    [Fact]
    public async Task A_player_plays_a_battle_watches_it_again_with_pause_and_speed_finds_the_same_scores_and_plays_again()
    {
        var server = TestHost.Start(o => o with { TimeAttackLength = TimeSpan.FromSeconds(12), FreeForAllLength = TimeSpan.FromSeconds(12) });
        var folder = Directory.CreateTempSubdirectory("morv-replay-").FullName;
        await using (var first = MenuJourney.Start(server, folder).KeepServer())
        {
            first.NameAccount("Idris");
        }

        await using var journey = MenuJourney.Start(server, folder);
        journey.Click("StartMenu/register/guest");
        journey.Click("StartMenu/more");
        Play(journey, server);
        var battleName = journey.Store.replayName!;
        var live = ScoresGiven(journey);
        Assert.NotEmpty(live);
        var listed = ScoresShown(journey);
        Assert.Equal(live.Select(r => r.Item2.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)).Order(), listed.Select(r => r.Item2).Order());
        journey.Click("Close/time/result/back");
        ToMenu(journey);

        // The tray's button shows the input with the battle's name as its hint; the player types it in.
        ClickPastOffer(journey, "StartMenu/tray/replaybtn");
        journey.Until(() => journey.IsPressable("StartMenu/tray/rep/InputField") || journey.IsPressable(Offer), "the replay input");
        if (journey.IsPressable(Offer))
        {
            journey.Click(Offer);
        }

        Assert.Equal(battleName, journey.Find("StartMenu/tray/rep/InputField").Require<InputField>().Placeholder);
        journey.Type("StartMenu/tray/rep/InputField", battleName);
        ClickPastOffer(journey, "StartMenu/tray/rep/play");
        var module = SceneModule.m_instance!;
        journey.Until(() => Runtime.Current.Scenes.Active.Name == Morv.Client.Core.GameConfig.Scene_Game && journey.IsPressable("InGamePanel/replay/pause"),
            "the replayed battle");
        Assert.Equal(SceneModule.GAME_MODE_REPLAY, module.BattleOrReplay);
        journey.Wait(1);
        journey.Picture("replay-watching");

        journey.Click("InGamePanel/replay/pause");
        Assert.Equal(SceneModule.REPLAY_PAUSE, module.replayStatus);
        var (index, clock) = (module.GetReplayCurIndex(), module.ReplayClock);
        journey.Wait(1);
        Assert.Equal((index, clock), (module.GetReplayCurIndex(), module.ReplayClock));
        journey.Click("InGamePanel/replay/pause");
        for (var press = 0; press < 4; press++)
        {
            journey.Click("InGamePanel/replay/speed");
        }

        Assert.Equal(4f, Time.TimeScale);
        Assert.Equal("X4", journey.Find("InGamePanel/replay/speed/spd").Require<Label>().Text);

        // The replay ends on the battle's result with the same scores; its button leads back to the menu.
        journey.Until(() => journey.IsPressable("Close/time/rank"), "the replayed battle's close", 20_000);
        var replayed = ScoresGiven(journey);
        journey.Until(() => module.replayStatus == SceneModule.REPLAY_FINISH, "the replay's end");
        journey.Wait(3);
        journey.Picture("replay-result");
        Assert.Equal(live, replayed);
        Assert.Equal(listed, ScoresShown(journey));
        journey.Click("Close/time/result/back");
        journey.Until(() => module.BattleOrReplay == SceneModule.GAME_MODE_BATTLE, "the replay left");
        ToMenu(journey);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(battleName, ReplayMenu.LastBattleName);

        // Online again.
        Play(journey, server);
        Assert.Empty(journey.ErrorsBut("ff007"));
    }

    /// <summary>The usable menu, an offer that covers it closed.</summary>
    private const string Offer = "StartMenu/tryauto/frame/close";

    private static void ToMenu(MenuJourney journey)
    {
        // The offer follows the centre's answers: wait for them, so that a slow answer does not bring it in later.
        journey.Until(() => (journey.IsPressable(Offer) || ModeShown(journey) is not null)
            && Morv.Client.Core.DataEnvironment.m_instance is { CentreRequestsInFlight: 0 }, "the menu");
        journey.Wait(2);
        if (journey.IsPressable(Offer))
        {
            journey.Click(Offer);
        }

        journey.Until(() => ModeShown(journey) is not null, "a mode to play");
    }

    /// <summary>Presses the button, closing the aim offer first where it has come in over the menu, as a player would.</summary>
    private static void ClickPastOffer(MenuJourney journey, string path)
    {
        journey.Until(() => journey.IsPressable(path) || journey.IsPressable(Offer), $"{path} or the aim offer");
        if (journey.IsPressable(Offer))
        {
            journey.Click(Offer);
        }

        journey.Click(path);
    }

    private static string? ModeShown(MenuJourney journey) =>
        new[] { Mode, "StartMenu/startGame/mask/mode/10" }.FirstOrDefault(journey.IsPressable);

    /// <summary>A mode from level 1 until its close shows, the host's battle stepped along.</summary>
    private static void Play(MenuJourney journey, TestHost server)
    {
        journey.Until(() => ModeShown(journey) is not null, "the modes");
        journey.Wait(2);
        journey.Click(ModeShown(journey)!);
        journey.Click("StartMenu/start/start");
        journey.Click("StartMenu/option/lv1");
        journey.Until(() => journey.Store.Gamestate == SceneModule.GAME_STATE_RUN, "the battle");
        journey.Until(() =>
        {
            server.Step();
            return journey.IsPressable("Close/time/rank") || journey.IsPressable("Close/ffa/back");
        }, "the battle's close", 20_000);
    }

    /// <summary>The rows the battle's close was given: each player's name and score.</summary>
    private static List<(string, int)> ScoresGiven(MenuJourney journey) =>
        [.. journey.Root.Node.GetComponentsInChildren<Morv.Client.UI.Results.BattleClosePanel>().Single().pointers.Select(p => (p.PlayerName ?? "", p.score))];

    /// <summary>Taps through the close's rank and podium to its list, and reads each row's score.</summary>
    private static List<(string, string)> ScoresShown(MenuJourney journey)
    {
        // The rank shows today's place and then the all-time one; the podium follows.
        journey.Until(() =>
        {
            if (journey.IsPressable("Close/time/rank"))
            {
                journey.Click("Close/time/rank");
            }

            return journey.IsPressable("Close/time/champ/continue");
        }, "the podium");
        journey.Click("Close/time/champ/continue");
        journey.Until(() => journey.Find(Rows).Children.Count > 0, "the close's list");
        return [.. journey.Find(Rows).Children.Select(row => (row.Name, row.Child("score").Require<Label>().Text))];
    }
}
