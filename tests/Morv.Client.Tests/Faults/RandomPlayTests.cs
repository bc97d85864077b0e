/*
 * Drives the client through 108,000 loop passes of seeded random input and checks that it neither
 * logs an exception nor gets stuck waiting. Each pass makes at most one random act, runs a client
 * frame, steps the host on even passes, then records the scene and times any wait window. A key
 * pressed in one pass stays down until a later pass draws it again, so movement overlaps clicks.
 * After the loop, keys are released, the log and visited scenes are checked, and a player outside
 * a battle must still reach a usable menu through FaultJourney.
 */
using System.Numerics;
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Engine.Input;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.Faults;

/// <summary>Half an hour of game time of random presses and keys over every screen the presses reach.</summary>
[Collection(CoreState.Name)]
public sealed class RandomPlayTests
{
    private const double Minutes = 30;
    private const int FramesPerSecond = 60;

    /// <summary>Game seconds a wait window may stand before it counts as one that stays.</summary>
    private const double LongestWait = 40;

    private static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0,
        Key.Enter, Key.Escape,
    ];

    [Theory]
    [InlineData(20261229)]
    public async Task Random_presses_and_keys_for_half_an_hour_raise_nothing_and_leave_no_wait_standing(int seed)
    {
        using var folder = new DataFolder();
        var server = FaultJourney.ShortHost(battleSeconds: 120);
        await using var journey = await FaultJourney.AtModesAsync(server, folder.Path, "Rowena");
        var random = new Random(seed);
        var held = new HashSet<Key>();
        // Pass at which the present wait began, or -1 while no window stands. Windows that follow
        // each other without a free pass between them count as one wait.
        var waitingSince = -1L;
        var screens = new HashSet<string>();
        var frames = (long)(Minutes * 60 * FramesPerSecond);
        var size = new Vector2(Morv.Engine.Scenes.Screen.Width, Morv.Engine.Scenes.Screen.Height);

        for (long frame = 0; frame < frames; frame++)
        {
            // Draws 4 to 11 match no case, and a 3 acts only one time in ten, so about three
            // passes in four just let the client run.
            switch (random.Next(12))
            {
                case 0:
                    PressSomeButton(journey, random);
                    break;
                case 1:
                    journey.Host.Click(new Vector2(random.NextSingle() * size.X, random.NextSingle() * size.Y));
                    break;
                case 2:
                    var key = Keys[random.Next(Keys.Length)];
                    // Remove tells whether the key was down: one draw presses it and the next draw
                    // of the same key releases it, which keeps KeyDown and KeyUp paired.
                    if (held.Remove(key))
                    {
                        journey.Host.KeyUp(key);
                    }
                    else
                    {
                        journey.Host.KeyDown(key);
                        held.Add(key);
                    }

                    break;
                case 3 when random.Next(10) == 0:
                    // The fire stick or the battlefield, held for a moment.
                    var at = new Vector2(random.NextSingle() * size.X, random.NextSingle() * size.Y);
                    journey.Host.PointerDown(at);
                    // Runs 5 to 39 frames that the loop counter does not see, so they count
                    // neither towards the half hour nor towards the wait limit.
                    journey.Host.Step(random.Next(5, 40));
                    journey.Host.PointerUp(at);
                    break;
            }

            journey.Frame();
            if (frame % 2 == 0)
            {
                journey.Server.Step();
            }

            screens.Add(Runtime_Scene());
            if (journey.Client.WaitWindowList.Count > 0)
            {
                waitingSince = waitingSince < 0 ? frame : waitingSince;
                // 40 s at 60 frames a second is 2,400 passes: a wait first seen at pass 1,000
                // fails at pass 3,400.
                Assert.True(frame - waitingSince < LongestWait * FramesPerSecond,
                    $"a wait window stood {LongestWait} s at frame {frame}: {journey.WaitList()}");
            }
            else
            {
                waitingSince = -1;
            }
        }

        foreach (var key in held)
        {
            journey.Host.KeyUp(key);
        }

        // A run that never reached the battle scene would have exercised only the menus, so it
        // fails.
        Assert.Contains(GameConfig.Scene_Game, screens);
        var raised = journey.Errors.Where(e => e.Contains("Exception", StringComparison.Ordinal)).ToList();
        Assert.True(raised.Count == 0, string.Join(" | ", raised));

        // Afterwards the player is in a battle (the tutorial's among them) or can get to the menu.
        var store = DataEnvironment.m_instance!;
        var where = $"scene {Runtime_Scene()}, game state {store.Gamestate}, tank {store.ControlPlayer is not null}, "
            + $"tutorial {store.isTutorial()}, replay {Morv.Client.Battle.SceneModule.m_instance?.BattleOrReplay}";
        if (!FaultJourney.InBattle() && store.Gamestate != Morv.Client.Battle.SceneModule.GAME_STATE_TUTORIAL)
        {
            Assert.True(Runtime_Scene() == GameConfig.Scene_LoginScence, where);
            journey.ReachesUsableMenu("half an hour of random play", maxSeconds: 120);
        }
    }

    private static string Runtime_Scene() => Morv.Engine.Scenes.Runtime.Current.Scenes.Active.Name;

    /// <summary>Clicks the middle of a button that is shown, whatever may lie over it.</summary>
    private static void PressSomeButton(UI.MenuJourney journey, Random random)
    {
        var buttons = journey.Root.Node.GetComponentsInChildren<Button>().Where(b => b.Node.ActiveInHierarchy).ToList();
        // With an empty list the index below would be out of range; the pass then simply presses
        // nothing.
        if (buttons.Count == 0)
        {
            return;
        }

        var bounds = buttons[random.Next(buttons.Count)].PixelBounds;
        journey.Host.Click(new Vector2(bounds.MidX, bounds.MidY));
    }
}
