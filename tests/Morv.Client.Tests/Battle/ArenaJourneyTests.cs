using System.Numerics;
using System.Text.Json.Nodes;
using Morv.Client.Battle;
using Morv.Client.Battle.Map;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.UI;
using Morv.Client.UI.Menu;
using Morv.Engine.Drawing;
using Morv.Engine.Input;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle;

/// <summary>
/// A battle on the local host, played by keys and the mouse alone: the tank drives into a wall and stops, shoots
/// a crate, hides in grass and drives into a drone until it dies. The host's battle steps follow the client's clock.
/// </summary>
[Collection(CoreState.Name)]
public sealed class ArenaJourneyTests
{
    /// <summary>Seconds of one battle step of the host.</summary>
    private const double HostStep = 0.04;

    /// <summary>The monster type of a plain crate.</summary>
    private const byte CrateType = 0;

    /// <summary>Monster types whose touch hurts.</summary>
    private const byte DroneType = 4;
    private const byte GuardianType = 6;

    /// <summary>How near a way point the tank must come before it steers for the next one, world units.</summary>
    private const float Near = 0.35f;

    private MenuJourney? _journey;
    private double _hostLag;
    private readonly HashSet<Key> _held = [];

    private MenuJourney Journey => _journey!;

    private DataEnvironment Store => Journey.Store;

    private PlayControl Tank => Store.ControlPlayer ?? throw new InvalidOperationException("no local tank");

    private MorvMapManager Map => Store.map!;

    /// <summary>One client frame, and the host's battle steps that fall due in it.</summary>
    private void Frame()
    {
        Journey.Frame();
        _hostLag += Journey.Host.FrameSeconds;
        while (_hostLag >= HostStep)
        {
            _hostLag -= HostStep;
            Journey.Settle();
            Journey.Server.Step();
            Journey.Settle();
        }
    }

    private void Until(Func<bool> condition, string what, double seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            if (condition())
            {
                return;
            }

            Frame();
        }

        if (!condition())
        {
            Journey.Picture("arena-failed");
        }

        Assert.True(condition(), $"{what} did not come true in {seconds} s; tank at {Tank.Node.Position}; errors: {string.Join(" | ", Journey.Errors)}");
    }

    private void Hold(params Key[] keys)
    {
        foreach (var key in _held.Except(keys).ToList())
        {
            Journey.Host.Push(new KeyEvent(key, false, false, KeyModifiers.None));
            _held.Remove(key);
        }

        foreach (var key in keys.Except(_held).ToList())
        {
            Journey.Host.Push(new KeyEvent(key, true, false, KeyModifiers.None));
            _held.Add(key);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector2 PixelOf(Vector3 world) => Camera.Main!.WorldToScreenPoint(world) is var p ? new Vector2(p.X, p.Y) : default;

    [Fact]
    public async Task A_tank_drives_into_a_wall_shoots_a_crate_hides_in_grass_and_dies()
    {
        var server = Morv.Testing.TestHost.Start(o => o with { TanksPerBattle = 1 });
        var folder = Directory.CreateTempSubdirectory("morv-arena-").FullName;
        await using (var first = MenuJourney.Start(server, folder).KeepServer())
        {
            first.NameAccount("Wren");
        }

        await using var journey = _journey = MenuJourney.Start(server, folder);
        Morv.Client.Battle.Controls.BattlePresentation.Install();
        journey.Click("StartMenu/register/guest");
        journey.Click("StartMenu/more");
        journey.Click("StartMenu/startGame/mask/mode/40");
        journey.Click("StartMenu/start/start");
        journey.Click("StartMenu/option/lv1");
        Until(() => Store.Gamestate == SceneModule.GAME_STATE_RUN && Store.ControlPlayer is { HasSceneObject: true }
            && Runtime.Current.Scenes.Active.Name == GameConfig.Scene_Game, "the battle", 30);
        Until(() => Map.mapBlocks is not null && Store.MonsterManager.Count > 0, "the map and the field", 5);
        journey.Wait(0.5);
        journey.Picture("arena-01-start");

        DriveIntoWall();
        journey.Picture("arena-02-wall");
        ShootCrate();
        journey.Picture("arena-03-crate");
        HideInGrass();
        Until(() => Tank.fadeValue < 1, "the tank to show faded in grass", 5);
        journey.Picture("arena-04-grass");
        DieOfTouch();
        for (var i = 0; i < 60; i++)
        {
            Frame();
        }

        journey.Picture("arena-05-dead");
        Assert.Empty(journey.ErrorsBut("centre"));
        Assert.Empty(server.Errors);
    }

    /// <summary>
    /// A direction held until the tank stands still after moving: it stops at the inner edge of its cell, a wall on
    /// that side. A crate in the way may stop it first; then the next direction is tried.
    /// </summary>
    private void DriveIntoWall()
    {
        var tries = new (Key Key, Func<Block, bool> Open, Func<Block, float> Edge, bool AlongX)[]
        {
            (Key.A, b => b.lpass, b => b.left, true),
            (Key.D, b => b.rpass, b => b.right, true),
            (Key.W, b => b.upass, b => b.up, false),
            (Key.S, b => b.dpass, b => b.down, false),
        };
        var reasons = new List<string>();
        foreach (var (key, open, edge, alongX) in tries)
        {
            Hold(key);
            var start = Tank.Node.Position;
            var last = start;
            var still = 0;
            Until(() =>
            {
                var p = Tank.Node.Position;
                still = Vector3.Distance(p, last) < 0.0005f ? still + 1 : 0;
                last = p;
                return still > 30 && Vector3.Distance(p, start) > 0.2f || still > 120;
            }, "the tank to stand still", 30);
            Hold();
            var cell = Map.GetBlock(Tank.Node.Position.X, Tank.Node.Position.Y, MovingObject.LAND_OBJ);
            var at = alongX ? Tank.Node.Position.X : Tank.Node.Position.Y;
            if (!open(cell) && MathF.Abs(at - edge(cell)) < 0.05f)
            {
                return;
            }

            reasons.Add($"{key}: cell {cell.r},{cell.c} at {Tank.Node.Position}");
        }

        Assert.Fail("no wall stopped the tank: " + string.Join("; ", reasons));
    }

    /// <summary>The left button held over the nearest crate in clear sight, until its hit points fall.</summary>
    private void ShootCrate()
    {
        const int Sight = 9;
        bool InSight(Monster crate) => crate.HasSceneObject && Map.AcanSeeB(Flat(Tank.Node.Position), Flat(crate.Node.Position), 1, Sight);
        Monster[] Crates() => [.. Store.MonsterManager.Objects.OfType<Monster>()
            .Where(b => b.MonsterType == CrateType && b.HasSceneObject && !b.dead && b.hp == b.totalHP)
            .OrderBy(b => Vector2.Distance(Flat(b.Node.Position), Flat(Tank.Node.Position)))];

        var target = Crates().FirstOrDefault(InSight);
        foreach (var crate in Crates().Take(3))
        {
            if (target is not null)
            {
                break;
            }

            // Towards it until it is in sight; another crate or a turn of the way may hold the tank up.
            TryDriveTo(CellOf(crate.Node.Position), () => InSight(crate));
            target = Crates().FirstOrDefault(InSight);
        }

        var shot = target ?? throw new InvalidOperationException("no crate came in sight");
        var full = shot.hp;
        Journey.Host.PointerDown(AimAt(shot));
        Until(() =>
        {
            Journey.Host.PointerMove(AimAt(shot));
            return shot.dead || shot.hp < full || !shot.HasSceneObject;
        }, "the crate to be hit", 8);
        Journey.Host.PointerUp(AimAt(shot));
    }

    /// <summary>
    /// Where a player points to fire at a crate: on it, or nearer the tank on the same line where the crate lies
    /// under a control of the HUD (a press there would take the control, not the battlefield).
    /// </summary>
    private static Vector2 AimAt(Monster crate)
    {
        var from = PixelOf(Store().ControlPlayer!.Node.Position);
        var to = PixelOf(crate.Node.Position);
        for (var t = 1f; t > 0.2f; t -= 0.05f)
        {
            var point = Vector2.Lerp(from, to, t);
            if (Runtime.Current.Ui.Raycast(point) is null)
            {
                return point;
            }
        }

        return to;

        static DataEnvironment Store() => DataEnvironment.m_instance ?? throw new InvalidOperationException("no state store");
    }

    /// <summary>Drives to the nearest grass and waits until the host reports the tank in it.</summary>
    private void HideInGrass()
    {
        var grass = Cells(face: 2).OrderBy(c => Path(CellOf(Tank.Node.Position), c)?.Count ?? int.MaxValue).First();
        DriveTo(grass, () => Tank.grassid != 0);
        // On into the middle of the patch: stopped on its edge, the host may yet place the tank outside it.
        TryDriveTo(grass, () => false);
        Hold();
        Until(() => Tank.grassid != 0, "the host to report the tank in grass", 3);
        Assert.NotEqual(GameConfig.VISIBLE_YES, Tank.Invisible);
    }

    /// <summary>Drives into the nearest drone or guardian and stays on it until the tank dies of its touch.</summary>
    private void DieOfTouch()
    {
        Monster? Biter() => Store.MonsterManager.Objects.OfType<Monster>()
            .Where(m => m.MonsterType is DroneType or GuardianType && m.HasSceneObject && !m.dead)
            .OrderBy(m => Vector2.Distance(Flat(m.Node.Position), Flat(Tank.Node.Position)))
            .FirstOrDefault();

        var far = Cells(face: 1).OrderByDescending(c => Vector2.Distance(Centre(c), Flat(Tank.Node.Position))).ToList();
        for (var attempt = 0; attempt < 12 && !Tank.dead; attempt++)
        {
            if (Biter() is not { } biter)
            {
                // None in view: cross the map until one comes into view.
                TryDriveTo(far[attempt % far.Count], () => Biter() is not null || Tank.dead);
                continue;
            }

            TryDriveTo(CellOf(biter.Node.Position), () => Tank.dead
                || Vector2.Distance(Flat(biter.Node.Position), Flat(Tank.Node.Position)) < 1.2f);
            for (var i = 0; i < 5 * 60 && !Tank.dead && biter.HasSceneObject; i++)
            {
                var d = Flat(biter.Node.Position) - Flat(Tank.Node.Position);
                Hold([.. Keys(d, 0.1f)]);
                Frame();
            }
        }

        Hold();
        Until(() => Tank.dead, "the tank to die", 5);
    }

    private static IEnumerable<Key> Keys(Vector2 d, float slack)
    {
        if (d.X > slack) yield return Key.D;
        if (d.X < -slack) yield return Key.A;
        if (d.Y > slack) yield return Key.W;
        if (d.Y < -slack) yield return Key.S;
    }

    /// <summary>As <see cref="DriveTo"/>, but gives up quietly when a step takes too long.</summary>
    private void TryDriveTo((int R, int C) goal, Func<bool> done)
    {
        try
        {
            DriveTo(goal, done, stepSeconds: 3);
        }
        catch (Xunit.Sdk.XunitException)
        {
            Hold();
        }
    }

    /// <summary>Steers cell by cell along the shortest open path, by the arrow keys' letters, until done or there.</summary>
    private void DriveTo((int R, int C) goal, Func<bool> done, double stepSeconds = 10)
    {
        var path = Path(CellOf(Tank.Node.Position), goal) ?? throw new InvalidOperationException($"no way to {goal}");
        try
        {
            foreach (var step in path)
            {
                var point = Centre(step);
                var best = float.MaxValue;
                var stalled = 0;
                Until(() =>
                {
                    if (done())
                    {
                        return true;
                    }

                    var d = point - Flat(Tank.Node.Position);
                    if (d.Length() < Near)
                    {
                        return true;
                    }

                    // Held up for a second (a crate in the way): stop and shoot ahead, then drive on.
                    stalled = d.Length() < best - 0.02f ? 0 : stalled + 1;
                    best = MathF.Min(best, d.Length());
                    if (stalled > 60)
                    {
                        Hold();
                        ShootAt(Tank.Node.Position + (new Vector3(Vector2.Normalize(d), 0) * 2), 1.5);
                        stalled = 0;
                        best = float.MaxValue;
                        return false;
                    }

                    Hold([.. Keys(d, Near / 2)]);
                    return false;
                }, $"the tank to reach cell {step}", stepSeconds);
                if (done())
                {
                    break;
                }
            }
        }
        finally
        {
            Hold();
        }
    }

    /// <summary>The left button held at a point of the battlefield for some seconds.</summary>
    private void ShootAt(Vector3 world, double seconds)
    {
        Journey.Host.PointerDown(PixelOf(world));
        for (var i = 0; i < seconds * 60; i++)
        {
            Frame();
        }

        Journey.Host.PointerUp(PixelOf(world));
    }

    private (int R, int C) CellOf(Vector3 p)
    {
        var b = Map.GetBlock(p.X, p.Y, MovingObject.LAND_OBJ);
        return (b.r, b.c);
    }

    private Vector2 Centre((int R, int C) cell)
    {
        var b = Map.mapBlocks![0][cell.R][cell.C];
        return new Vector2(b.posx + 1.45f, b.posy + 1.45f);
    }

    /// <summary>The cells of a face number in the map's record (rows counted from the bottom).</summary>
    private IEnumerable<(int R, int C)> Cells(int face)
    {
        var record = (JsonObject)Store.Mapdata![Store.Location.MapName!]!;
        var rows = (int)record["row"]!;
        var columns = (int)record["column"]!;
        var data = (JsonArray)record["data"]!;
        for (var k = 0; k < data.Count; k++)
        {
            if ((int)data[k]! / 10 == face)
            {
                yield return (rows - 1 - (k / columns), k % columns);
            }
        }
    }

    /// <summary>The shortest way over open cells, by sides only, not counting the start; none when walled off.</summary>
    private List<(int R, int C)>? Path((int R, int C) from, (int R, int C) to)
    {
        var grid = Map.mapBlocks![0];
        var back = new Dictionary<(int, int), (int, int)> { [from] = from };
        var queue = new Queue<(int R, int C)>([from]);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at == to)
            {
                var way = new List<(int R, int C)>();
                for (var c = to; c != from; c = back[c])
                {
                    way.Add(c);
                }

                way.Reverse();
                return way;
            }

            foreach (var (dr, dc) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = (R: at.R + dr, C: at.C + dc);
                if (next.R < 0 || next.R >= grid.Length || next.C < 0 || next.C >= grid[0].Length || back.ContainsKey(next)
                    || (!grid[next.R][next.C].pass && next != to))
                {
                    continue;
                }

                back[next] = at;
                queue.Enqueue(next);
            }
        }

        return null;
    }
}
