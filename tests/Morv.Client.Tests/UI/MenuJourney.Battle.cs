using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.UI.Menu;
using Morv.Engine.Scenes;
using Morv.LocalHost;
using Morv.LocalHost.Arena;

namespace Morv.Client.Tests.UI;

/// <summary>The battle steps of a journey: the host's hand clock follows the client's frames, and its battles can be looked into.</summary>
public sealed partial class MenuJourney
{
    private bool _serverFollows;

    /// <summary>From now on every frame also moves the host's clock by the frame's length, so that battles run at the client's pace.</summary>
    public MenuJourney ServerFollows()
    {
        _serverFollows = true;
        return this;
    }

    private void FollowOnServer()
    {
        if (_serverFollows && Server.Handle.Options.Clock is { } clock)
        {
            Settle();
            clock.Advance(TimeSpan.FromSeconds(Host.FrameSeconds));
            Settle();
        }
    }

    /// <summary>How long <see cref="Settle"/> waits on the wall clock: far beyond any loopback delivery, short of a hang.</summary>
    private static readonly TimeSpan SettlePatience = TimeSpan.FromSeconds(5);

    private bool _settleGaveUp;

    /// <summary>
    /// Waits until the game connection has carried everything both ways: the host has handled every frame the
    /// client sent, and the client has read every frame the host queued for it. A journey moves battle time by
    /// hand, many frames to a millisecond; without this a loaded machine lets the host step on before a move has
    /// landed, or the client play on before a place has come back, which no player at real speed ever sees. A closed
    /// connection ends the wait; one that stays behind past the patience ends the settling for this journey.
    /// </summary>
    public void Settle()
    {
        if (_settleGaveUp || GlobalManage.m_globaManage?.GameClient?.client is not { Connected: true } transport
            || OwnBattle()?.Tank.Player?.Connection is not { } connection)
        {
            return;
        }

        var patience = System.Diagnostics.Stopwatch.StartNew();
        var spin = default(SpinWait);
        while (!connection.IsClosed && transport.Connected
            && (connection.FramesHandled < transport.FramesQueued || transport.FramesReceived < connection.FramesQueued))
        {
            if (patience.Elapsed > SettlePatience)
            {
                _settleGaveUp = true;
                return;
            }

            spin.SpinOnce();
        }
    }

    /// <summary>True while the battle scene is the active one and the game state is battle.</summary>
    public bool InBattle => Runtime.Current.Scenes.Active.Name == GameConfig.Scene_Game && Store.Gamestate == 1;

    /// <summary>True once the menu's scene is back and its modes can be pressed.</summary>
    public bool InMenu => Runtime.Current.Scenes.Active.Name == GameConfig.Scene_LoginScence;

    /// <summary>The host's battle that holds the local player's tank.</summary>
    internal (LocalHost.Arena.Battle Battle, Tank Tank)? OwnBattle()
    {
        var arena = Server.Handle.Arena;
        lock (arena.Sync)
        {
            foreach (var battle in arena.Battles)
            {
                foreach (var tank in battle.Tanks.Values)
                {
                    if (tank.IsHuman && tank.AccountId == Store.Summoner.SummonerID)
                    {
                        return (battle, tank);
                    }
                }
            }
        }

        return null;
    }

    /// <summary>
    /// A second session of an account that named itself in the first, on a host made with the options given: it
    /// skips the tutorial and stands at the modes. A seasoned account has had its first battle, so every mode shows.
    /// </summary>
    public static async Task<MenuJourney> ReturningAsync(string nickname, Func<LocalHostOptions, LocalHostOptions>? configure = null,
        bool seasoned = true, int width = 1280, int height = 720)
    {
        var server = Morv.Testing.TestHost.Start(configure);
        var folder = Directory.CreateTempSubdirectory("morv-ui-").FullName;
        await using (var first = Start(server, folder, width, height).KeepServer())
        {
            first.NameAccount(nickname);
            if (seasoned)
            {
                // What the end of a first battle does: every mode opens.
                Settings.Store.DeleteKey(GameConfig.REMOTE_SETTING.START_MODE);
                Settings.Store.Save();
            }
        }

        var journey = Start(server, folder, width, height);
        journey._ownsFolder = true;
        journey.Click("StartMenu/register/guest");
        journey.Click("StartMenu/more");
        journey.Until(() => journey.IsPressable("StartMenu/startGame/mask/mode/40") || journey.IsPressable("StartMenu/startGame/mask/mode/10"),
            "the modes");
        // A player looks at the menu a moment; the menu's late start-up steps have run by then.
        journey.Wait(1);
        return journey;
    }

    /// <summary>Waits for the menu's scene and its mode picker after a battle.</summary>
    public void BackInMenu()
    {
        Until(() => InMenu && (IsPressable("StartMenu/startGame/mask/mode/40") || IsPressable("StartMenu/startGame/mask/mode/10")), "the menu's modes", 6000);
        Assert.False(Find("Close").ActiveSelf, "the result screen stays over the menu");
        Assert.False(Find("Killed").ActiveSelf, "the death screen stays over the menu");
    }

    /// <summary>Errors of a battle journey; a battle expects none.</summary>
    public IReadOnlyList<string> BattleErrors() => ErrorsBut();

    /// <summary>Waits for the battle's end and the rank page of a ranked mode's result, until its "continue" shows.</summary>
    public void UntilRankShown(string layout) =>
        Until(() => IsPressable($"Close/{layout}/rank") && Find($"Close/{layout}/rank/continue").ActiveInHierarchy, $"the rank page of {layout}", 3000);

    /// <summary>The text of a label under the interface's root.</summary>
    public string Text(string path) => Find(path).Require<Morv.Engine.Widgets.Label>().Text;

    /// <summary>Runs something on the host's battles under their lock, as its own steps would.</summary>
    internal T OnServer<T>(Func<T> action)
    {
        lock (Server.Handle.Arena.Sync)
        {
            return action();
        }
    }

    /// <summary>Runs something on the host's battles under their lock.</summary>
    internal void OnServer(Action action) => OnServer(() =>
    {
        action();
        return true;
    });

    /// <summary>Has another tank of the battle destroy the player's tank on the host.</summary>
    internal void KillOnServer(LocalHost.Arena.Battle battle, Tank tank) => OnServer(() =>
    {
        var killer = battle.Tanks.Values.FirstOrDefault(t => t != tank && !t.Dead);
        battle.Destroy(tank, killer);
    });

    /// <summary>
    /// Hands the HUD the local tank's level and unspent points, as the tank's level and point setters do, so that the
    /// skill points and the upgrade offer show; what the player presses on them afterwards goes the ordinary way.
    /// </summary>
    public void RelayLevelToHud()
    {
        var tank = Store.ControlPlayer ?? throw new InvalidOperationException("no local tank");
        var hud = (Morv.Client.UI.Hud.TInGamePanel)Root.GetTInGamePanel();
        hud.Setlevel(tank.level, CareerManage.instance.Careers[tank.myCareer]);
        Root.ShowSkillUpgrade(tank.UnallocatedSkillPoint, true);
    }

    /// <summary>Picks a mode from the menu's picker, reads its explanation, starts at level 1 and waits for the battle.</summary>
    public void PlayMode(short mode)
    {
        ServerFollows();
        if (IsPressable("StartMenu/option/lv1") && Store.GetGameMode() == mode)
        {
            // The mode's start options are open already.
            Click("StartMenu/option/lv1");
            Until(() => InBattle, "the battle", 6000);
            return;
        }

        var button = $"StartMenu/startGame/mask/mode/{mode}";
        Until(() => IsPressable(button) || IsPressable("StartMenu/startGame/right") || IsPressable("StartMenu/startGame/left"), "the mode picker");
        for (var i = 0; i < 4 && !IsPressable(button); i++)
        {
            Click(IsPressable("StartMenu/startGame/left") ? "StartMenu/startGame/left" : "StartMenu/startGame/right");
            Wait(0.8);
        }

        Click(button);
        Until(() => IsPressable("StartMenu/start/start") || IsPressable("StartMenu/option/lv1"), "the explanation or the options");
        if (IsPressable("StartMenu/start/start"))
        {
            Click("StartMenu/start/start");
        }

        Click("StartMenu/option/lv1");
        Until(() => InBattle, "the battle", 6000);
    }
}
