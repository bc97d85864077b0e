using Morv.Client.Battle;
using Morv.Client.Battle.Replay;
using Morv.Client.Core;
using Morv.Client.Core.Content;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.UI;
using Morv.Client.UI.Menu;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.Battle.Replay;

/// <summary>The boost tray's replay button and the replay input it shows.</summary>
[Collection(CoreState.Name)]
public sealed class ReplayTrayTests
{
    [Fact]
    public async Task The_tray_button_shows_the_input_hinting_the_last_battle_and_a_missing_replay_returns_to_the_menu()
    {
        var server = Morv.Testing.TestHost.Start();
        var folder = Directory.CreateTempSubdirectory("morv-ui-").FullName;
        await using (var first = MenuJourney.Start(server, folder).KeepServer())
        {
            first.NameAccount("Ansel");
        }

        await using var journey = MenuJourney.Start(server, folder);
        journey.Click("StartMenu/register/guest");
        journey.Click("StartMenu/more");
        journey.Until(() => journey.IsPressable("StartMenu/startGame/mask/mode/40"), "the modes");
        journey.Wait(3);
        Assert.False(journey.Find("StartMenu/tray/rep").ActiveSelf);

        // The name a battle's entry leaves behind.
        journey.Store.replayName = "1767003600000_ffa3";
        journey.Click("StartMenu/tray/replaybtn");
        journey.Until(() => journey.IsPressable("StartMenu/tray/rep/InputField"), "the replay input");
        var field = journey.Find("StartMenu/tray/rep/InputField").Require<InputField>();
        Assert.Equal("1767003600000_ffa3", field.Placeholder);
        Assert.Equal(ReplayMenu.LastBattleName, field.Placeholder);
        journey.Wait(0.5);
        journey.Picture("replay-input");

        journey.Click("StartMenu/tray/replaybtn");
        journey.Until(() => !journey.Find("StartMenu/tray/rep").ActiveSelf, "the replay input to hide");
        journey.Click("StartMenu/tray/replaybtn");

        // A replay the service does not have: the network dialog, and the menu is usable again.
        journey.Type("StartMenu/tray/rep/InputField", "2026-12-29.missing.master");
        journey.Click("StartMenu/tray/rep/play");
        journey.Until(() => Arrived() && journey.IsPressable("PopPanel/bg/sure"), "the network dialog");
        Assert.Equal(ScriptLocalization.NETWORK_ERROR, journey.Find("PopPanel/bg/desc").Require<Label>().Text);
        journey.Click("PopPanel/bg/sure");
        journey.Until(() => journey.IsPressable("StartMenu/startGame/mask/mode/40"), "the modes again");
        Assert.Equal(SceneModule.GAME_MODE_BATTLE, SceneModule.m_instance!.BattleOrReplay);
        Assert.Equal("1767003600000_ffa3", ReplayMenu.LastBattleName);
        Assert.Empty(journey.ErrorsBut("replay"));
    }

    /// <summary>True once no download is out; the frames do not wait for the network by themselves.</summary>
    private static bool Arrived()
    {
        try
        {
            return Task.WaitAll(HttpDownload.InFlight, TimeSpan.FromSeconds(10));
        }
        catch (AggregateException)
        {
            // A failed download is the client's to report.
            return true;
        }
    }
}
