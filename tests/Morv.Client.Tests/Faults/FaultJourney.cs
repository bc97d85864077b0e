using System.Diagnostics;
using System.Numerics;
using Morv.Client.Battle;
using Morv.Client.Battle.Controls;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Tests.UI;

using Morv.Client.UI.Menu;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using Morv.LocalHost;
using Morv.Testing;

namespace Morv.Client.Tests.Faults;

/// <summary>
/// The steps of a player's journey that the fault tests break into: a named account at the modes, a battle entered
/// and played on the host's hand clock, and the checks that the player is left somewhere usable.
/// </summary>
internal static class FaultJourney
{
    public const string ModeList = "StartMenu/startGame/mask/mode";
    public const string ModeButton = ModeList + "/40";
    public const string NetworkDialog = "PopPanel/bg/sure";

    /// <summary>What a player presses to get back to the menu: the dialog that tells of a fault, and the result screen's buttons.</summary>
    public static readonly string[] WaysBack =
        [NetworkDialog, "Close/time/rank", "Close/time/champ/continue", "Close/time/result/back", "StartMenu/tryauto/frame/close"];

    /// <summary>
    /// Errors that ordinary play logs: the centre or a connection failing under a fault, a shot whose caster has
    /// already left the view (the battle's end among them), which is dropped, and a stand-in service's late report
    /// from the session before, which finds that session's queue gone.
    /// </summary>
    public static readonly string[] ExpectedErrors = ["centre request", "connect", "found no main-thread queue"];

    /// <summary>A host whose time attack lasts the given seconds, so that a test reaches the result screen soon.</summary>
    public static TestHost ShortHost(double battleSeconds = 20) =>
        TestHost.Start(o => o with { TimeAttackLength = TimeSpan.FromSeconds(battleSeconds) });

    /// <summary>A returning player at the modes: a first session names the account, the second skips the tutorial.</summary>
    public static async Task<MenuJourney> AtModesAsync(TestHost server, string folder, string nickname = "Fenwick")
    {
        await NameAccountAsync(server, folder, nickname);
        return ReturnToModes(server, folder);
    }

    /// <summary>A later session of a named account: the guest sign-in, past the tutorial, at the modes.</summary>
    public static MenuJourney ReturnToModes(TestHost server, string folder)
    {
        var journey = Open(server, folder);
        journey.Click("StartMenu/register/guest");
        journey.Click("StartMenu/more");
        journey.Until(() => journey.IsPressable(ModeButton), "the modes");
        return journey;
    }

    /// <summary>The client on a fresh runtime with the battle's looks installed, as the desktop program has them.</summary>
    public static MenuJourney Open(TestHost server, string folder, string? centre = null)
    {
        var journey = MenuJourney.Start(server, folder, centre: centre);
        BattlePresentation.Install();
        return journey;
    }

    /// <summary>A first session: guest sign-in and a nickname; the client then closes.</summary>
    public static async Task NameAccountAsync(TestHost server, string folder, string nickname = "Fenwick")
    {
        await using var first = Open(server, folder).KeepServer();
        first.NameAccount(nickname);
    }

    /// <summary>Picks the time attack at level 1 and plays until the own tank runs in the battle.</summary>
    public static void EnterBattle(this MenuJourney journey)
    {
        // After a first battle the picker shows more modes, the time attack in another column.
        // Offers that come over the menu meanwhile are closed, and the mode must stay pressable for a second.
        var turned = 0;
        var steady = 0;
        journey.Play(() =>
        {
            if (WaysBack.FirstOrDefault(journey.IsPressable) is { } offer)
            {
                journey.PressNow(offer);
            }

            steady = journey.IsPressable(ModeButton) ? steady + 1 : 0;
            if (steady == 0 && journey.Host.Frames % 90 == 0 && journey.IsPressable("StartMenu/startGame/left") && turned++ < 6)
            {
                journey.PressNow("StartMenu/startGame/left");
            }

            return steady >= 60;
        }, "the time attack among the modes");
        journey.PressNow(ModeButton);
        journey.EnterBattleFromExplanation();
    }

    /// <summary>From the mode's explanation: start, level 1, and on until the own tank runs in the battle.</summary>
    public static void EnterBattleFromExplanation(this MenuJourney journey)
    {
        journey.Click("StartMenu/start/start");
        journey.Click("StartMenu/option/lv1");
        journey.Play(() => InBattle(), "the battle with the own tank");
    }

    /// <summary>Leaves the battle as a player does: the board's toggle, back to the menu, and yes.</summary>
    public static void LeaveBattle(this MenuJourney journey)
    {
        journey.Click("InGamePanel/zoom");
        journey.Click("InGamePanel/zoom/panel/hall");
        journey.Click(NetworkDialog);
        journey.ReachesUsableMenu("leaving the battle");
    }

    /// <summary>
    /// Holds D, then A, W and S, each until the own tank moves: a wall beside the spawn point may stop one
    /// direction, never all four.
    /// </summary>
    public static bool Drives(this MenuJourney journey)
    {
        foreach (var key in (Morv.Engine.Input.Key[])[Morv.Engine.Input.Key.D, Morv.Engine.Input.Key.A, Morv.Engine.Input.Key.W, Morv.Engine.Input.Key.S])
        {
            var tank = DataEnvironment.m_instance?.ControlPlayer;
            if (tank is null || !InBattle())
            {
                return false;
            }

            if (journey.HoldMoves(key, tank))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Holds a key as a player does, until the tank is seen to move: the move goes to the host over the socket, the
    /// host drives the tank for a second, and its new place comes back over the socket. The host's clock waits while
    /// the move is on its way, and stands still while the place comes back, so that on a loaded machine game time
    /// cannot run past what the loopback has yet to deliver.
    /// </summary>
    private static bool HoldMoves(this MenuJourney journey, Morv.Engine.Input.Key key, PlayControl tank)
    {
        var from = tank.Node.Position;
        bool Moved() => Vector3.Distance(tank.Node.Position, from) > 0.5f;
        var own = journey.OwnBattle();
        journey.Host.KeyDown(key);
        if (own is not { Tank: var hostTank })
        {
            // No tank of the player on the host: its frames can only show whether the tank moves.
            journey.PlayFor(1);
            journey.Host.KeyUp(key);
            return Moved();
        }

        var hostFrom = journey.OnServer(() => new Vector2(hostTank.Body.X, hostTank.Body.Y));
        var patience = Stopwatch.StartNew();
        var sent = journey.Host.Frames;
        while (!journey.OnServer(() => hostTank.MoveDirection is not null || hostTank.Dead) && !Moved()
            && (journey.Host.Frames - sent < 60 || patience.Elapsed < Patience))
        {
            Paced(journey);
        }

        journey.PlayFor(1);
        journey.Host.KeyUp(key);
        var hostMoved = journey.OnServer(() => Vector2.Distance(new Vector2(hostTank.Body.X, hostTank.Body.Y), hostFrom) > 0.5f);
        patience.Restart();
        var held = journey.Host.Frames;
        while (hostMoved && !Moved() && (journey.Host.Frames - held < 60 || patience.Elapsed < Patience))
        {
            Paced(journey);
        }

        return Moved();
    }

    /// <summary>How long a player waits for the loopback to deliver, on the wall clock: far beyond any delivery, short of a hang.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>One client frame, paced by a millisecond, with the host's clock standing still.</summary>
    private static void Paced(MenuJourney journey)
    {
        Thread.Sleep(1);
        journey.Frame();
    }

    public static bool InBattle() =>
        Runtime.Current.Scenes.Active.Name == GameConfig.Scene_Game
        && DataEnvironment.m_instance is { ControlPlayer: not null, Gamestate: SceneModule.GAME_STATE_RUN };

    public static bool AtResults(this MenuJourney journey) =>
        journey.Root.Node.Find(Morv.Client.UI.Root.TUIManage.CLOSE) is { ActiveInHierarchy: true };

    /// <summary>Runs client frames with the host's clock moving alongside (one 40 ms step every few frames) until the condition holds.</summary>
    public static void Play(this MenuJourney journey, Func<bool> condition, string what, double maxSeconds = 120)
        => journey.Play(condition, what, maxSeconds, serverSteps: true);

    /// <summary>Runs client frames until the condition holds; without <paramref name="serverSteps"/> the host's clock stands still, as a hung server's.</summary>
    public static void Play(this MenuJourney journey, Func<bool> condition, string what, double maxSeconds, bool serverSteps)
    {
        var frames = (int)(maxSeconds * 60);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return;
            }

            journey.Frame();
            if (serverSteps && i % 2 == 0)
            {
                journey.Settle();
                journey.Server.Step();
                journey.Settle();
            }
        }

        journey.Host.SavePicture(Path.Combine(Repository.ScreensFolder(), "fault-stuck.png"));
        Assert.Fail($"{what} did not come about in {maxSeconds} s of game time; wait list: {journey.WaitList()}; errors: "
            + string.Join(" | ", journey.Errors));
    }

    /// <summary>Whether one of the modes shown can be pressed.</summary>
    public static bool AnyModePressable(this MenuJourney journey) =>
        Morv.Client.UI.Root.TUIManage.m_instance?.Node.Find(ModeList) is { } modes
        && modes.Children.Any(mode => journey.IsPressable(ModeList + "/" + mode.Name));

    /// <summary>Presses a button that is pressable this frame, without waiting for it to settle.</summary>
    public static void PressNow(this MenuJourney journey, string path)
    {
        var bounds = journey.Find(path).Require<Widget>().PixelBounds;
        journey.Host.Click(new Vector2(bounds.MidX, bounds.MidY));
    }

    /// <summary>Plays a number of seconds of game time.</summary>
    public static void PlayFor(this MenuJourney journey, double seconds)
    {
        var end = journey.Host.Frames + (long)(seconds * 60);
        journey.Play(() => journey.Host.Frames >= end, $"{seconds} s of play", seconds + 1);
    }

    /// <summary>
    /// Ends with the player in a usable menu: whatever dialog tells of the fault is acknowledged, and then the sign-in
    /// or the modes are pressable with no wait window left standing.
    /// </summary>
    public static void ReachesUsableMenu(this MenuJourney journey, string what, double maxSeconds = 60, bool serverSteps = true)
    {
        journey.Play(() =>
        {
            if (WaysBack.FirstOrDefault(journey.IsPressable) is { } way)
            {
                journey.PressNow(way);
            }

            return Runtime.Current.Scenes.Active.Name == GameConfig.Scene_LoginScence
                && (journey.AnyModePressable() || journey.IsPressable("StartMenu/register/guest"))
                && journey.Client.WaitWindowList.Count == 0;
        }, $"a usable menu after {what}", maxSeconds, serverSteps);
    }
}
