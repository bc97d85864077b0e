/*
 * Drives the offline tutorial from InitTutorialMap back to the menu on a windowless client, with
 * pushed key and pointer events as the player's input. The constructor installs a test HUD and
 * plants careers and skills that the tutorial must set aside and hand back at the end. Progress is
 * read from tutorial_phrase and tutorial_step in the store, which move as frames run, so the
 * helpers step frames within a limit until a condition holds. The stages of the single test build
 * on one another: driving, skill balls, firing, end panel.
 */
using System.Numerics;
using Morv.Client.Art.Tanks;
using Morv.Client.Battle;
using Morv.Client.Battle.Objects;
using Morv.Client.Battle.Tutorial;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Input;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle.Tutorial;

/// <summary>The offline tutorial played windowless by keys and the mouse alone, from its start back to the menu.</summary>
[Collection(CoreState.Name)]
public sealed class TutorialJourneyTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly BattleClient _client = new();
    private readonly TutorialHudStandIn _hud;
    /// <summary>
    /// Two entries on purpose: when the tutorial later shows "base" alone, the list must have been
    /// replaced and not merely left as it was.
    /// </summary>
    private readonly Career[] _serverCareers = [new Career { Key = "base" }, new Career { Key = "twin" }];
    /// <summary>
    /// The closing checks compare this and the careers by reference, so an equal copy handed back
    /// would fail.
    /// </summary>
    private readonly ActiveSkillManager _serverSkills = new();

    public TutorialJourneyTests()
    {
        _hud = TutorialHudStandIn.Install(Width, Height);
        CareerManage.instance.Careers = _serverCareers;
        _serverSkills.AddSelfSkill(new SelfSkill { Id = 7, MotionStyle = 1 });
        _client.Store.ActiveSkillManager = _serverSkills;
        _client.Store.gameDataLoaded = true;
        // The value is thrown away; reading the property is what counts here.
        _ = TankBodies.All;
    }

    public void Dispose() => _client.Dispose();

    private DataEnvironment Store => _client.Store;

    /// <summary>
    /// In an expression inside this class the bare name Key means this method, which is why enum
    /// members are written Engine.Input.Key.D.
    /// </summary>
    private static void Key(Key key, bool down) => Runtime.Current.Input.Push(new KeyEvent(key, down, false, KeyModifiers.None));

    /// <summary>
    /// The tick between down and up lets the game see the key held for one frame. No frame runs
    /// after the release, so the caller's next frame is the first with the key up.
    /// </summary>
    private static void Press(Key key)
    {
        Key(key, true);
        Runtime.Current.Tick(BattleClient.FrameSeconds);
        Runtime.Current.EndFrame();
        Key(key, false);
    }

    private static void Mouse(PointerPhase phase, Vector2 pixels) =>
        Runtime.Current.Input.Push(new PointerEvent(PointerEvent.MouseLeft, phase, pixels));

    private static void Hover(Vector2 pixels) =>
        Runtime.Current.Input.Push(new PointerEvent(PointerEvent.Hover, PointerPhase.Move, pixels));

    /// <summary>
    /// The var pattern matches any value and serves to name the projected point, so the default
    /// branch is not taken. A main camera must exist, which means the battle scene has to be
    /// loaded.
    /// </summary>
    private static Vector2 PixelOf(Vector3 world) =>
        Camera.Main!.WorldToScreenPoint(world) is var p ? new Vector2(p.X, p.Y) : default;

    /// <summary>
    /// In the monster list "x" marks a dead one and "-" one without a scene object, whose node is
    /// not touched.
    /// </summary>
    private string State() => $"phase {Store.tutorial_phrase} step {Store.tutorial_step}; banners {string.Join(",", _hud.Banners)}; calls {string.Join(",", _hud.Calls)}; monsters {string.Join(",", Store.MonsterManager.GetList().Select(m => m.id + (m.dead ? "x" : "") + "@" + (m.HasSceneObject ? m.Node.Position.ToString() : "-")))}; players {Store.PlayerManager.Count}; log {string.Join(" | ", _client.EngineErrors.Where(e => !e.Contains("centre")))}";

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no frame. It is
    /// evaluated again for the assertion and must therefore have no side effects. State() is built
    /// on success too, so it has to work in whatever scene is active.
    /// </summary>
    private void Until(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            _client.Frame();
        }

        Assert.True(condition(), State());
    }

    private PlayControl Tank => Store.ControlPlayer ?? throw new InvalidOperationException("no local tank");

    /// <summary>Holds the arrow keys (by position W A S D) towards a moving goal until the condition holds.</summary>
    private void DriveTo(Func<Vector3> goal, Func<bool> done, string what, int maxFrames = 1200)
    {
        var held = new HashSet<Key>();
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            // The goal is read anew each frame because it may move. Each axis has a dead zone of
            // 0.2 so the tank does not jitter around the goal: an offset of (1.5, -0.1) holds D
            // alone.
            var d = goal() - Tank.Node.Position;
            var want = new HashSet<Key>();
            if (d.X > 0.2f)
            {
                want.Add(Engine.Input.Key.D);
            }
            else if (d.X < -0.2f)
            {
                want.Add(Engine.Input.Key.A);
            }

            if (d.Y > 0.2f)
            {
                want.Add(Engine.Input.Key.W);
            }
            else if (d.Y < -0.2f)
            {
                want.Add(Engine.Input.Key.S);
            }

            // Releases go before presses, so on a reversal D is up before A goes down. ToList
            // takes a snapshot because the body changes held.
            foreach (var k in held.Except(want).ToList())
            {
                Key(k, false);
                held.Remove(k);
            }

            foreach (var k in want.Except(held).ToList())
            {
                Key(k, true);
                held.Add(k);
            }

            _client.Frame();
        }

        // Keys left down would keep steering the tank during the next stage.
        foreach (var k in held)
        {
            Key(k, false);
        }

        _client.Frame();
        // The message is built on success as well, so goal() must still resolve once the drive is
        // done, and done() must still hold after the extra frame above.
        Assert.True(done(), what + " was not reached; the tank is at " + Tank.Node.Position + ", the goal at " + goal());
    }

    private Vector3 MarkerPosition() => Store.MonsterManager.GetLivingById(DataEnvironment.AIM_ID)!.Node.Position;

    /// <summary>Drives onto the skill marker once it waits, until its skill is in the slot.</summary>
    private void PickUpBall(sbyte icon)
    {
        // A missing marker or component fails the pattern and the wait goes on. Comparing the icon
        // keeps a ball of another skill from being taken for this one.
        Until(() => Store.MonsterManager.GetLivingById(DataEnvironment.AIM_ID)?.Node.GetComponent<TutorialSkill>() is { wait4player: true, skillid: var s } && s == icon);
        // The firework is picked up twice in a row; without this reset the icon of the first
        // pickup could end the second drive at once.
        Store.TutorialSlotIcon = -1;
        DriveTo(MarkerPosition, () => Store.TutorialSlotIcon == icon, "the skill ball " + icon);
        Assert.Equal([icon], _hud.Slots);
    }

    /// <summary>Points the cursor at a world point and presses the first slot's key.</summary>
    private void CastAt(Vector3 world)
    {
        // The hover gets a frame of its own, so the cursor is in place before the key goes down.
        Hover(PixelOf(world));
        _client.Frame();
        Press(Engine.Input.Key.Digit1);
    }

    /// <summary>Holds the left button on each live target in turn until the fire step moves on.</summary>
    private void ShootTargets(int step)
    {
        for (var i = 0; i < 3000 && Store.tutorial_step == step; i++)
        {
            var live = Store.MonsterManager.GetList().Where(m => !m.dead && m.HasSceneObject).ToList();
            if (live.Count == 0)
            {
                _client.Frame();
                continue;
            }

            // The nearest target is chosen again on each pass, after the last one died or 240
            // frames went by without a kill.
            var target = live.OrderBy(m => (m.Node.Position - Tank.Node.Position).Length()).First();
            var at = PixelOf(target.Node.Position);
            Mouse(PointerPhase.Down, at);
            for (var f = 0; f < 240 && !target.dead && Store.tutorial_step == step; f++)
            {
                // The pointer follows the target while the button stays down, so the aim keeps up
                // with a moving one.
                Mouse(PointerPhase.Move, PixelOf(target.Node.Position));
                _client.Frame();
            }

            Mouse(PointerPhase.Up, at);
            _client.Frame();
        }

        Assert.NotEqual(step, Store.tutorial_step);
    }

    [Fact]
    public void The_whole_tutorial_is_played_by_keys_and_mouse_a_missed_firework_included_and_ends_at_the_menu()
    {
        Store.SetGameMode(GameConfig.MODE_CODE_TUTORIAL);
        Store.InitTutorialMap();
        Until(() => Runtime.Current.Scenes.Active.Name == GameConfig.Scene_Game && Store.ControlPlayer is not null);
        Assert.Equal(SceneModule.GAME_STATE_TUTORIAL, Store.Gamestate);
        // The two planted careers have given way to a single one for the length of the tutorial.
        Assert.Equal(["base"], CareerManage.instance.Careers.Select(c => c.Key));

        // Driving: the banner, then the target next to the tank; two arrivals end the phase.
        Until(() => Store.tutorial_phrase == 0 && Store.tutorial_step == 0 && _hud.Sticks[0], 900);
        Assert.Equal("TIP_MOVE", _hud.Banners[0]);
        // Both driving targets answer to id 0, so the lookup is repeated on each call and finds
        // whichever is alive.
        Vector3 Target() => Store.MonsterManager.GetLivingById(0)!.Node.Position;
        DriveTo(Target, () => Store.tutorial_step == 1, "the first target");
        // The step already reads 1 here; the second drive starts once the target is ready for the
        // player.
        Until(() => Store.MonsterManager.GetLivingById(0)?.Node.GetComponent<TutorialMove>() is { wait4player: true });
        DriveTo(Target, () => Store.tutorial_step == 2, "the second target");
        Until(() => Store.tutorial_phrase == 1, 900);
        Assert.Equal("TIP_POWER", _hud.Banners[1]);
        Assert.False(_hud.Sticks[0]);

        // Skill balls: the slot offer is confirmed with Enter; each ball's skill is used from slot 1.
        Until(() => _hud.SlotOfferOpen);
        Press(Engine.Input.Key.Enter);
        // The step count starts again from 0 within the new phase.
        Assert.Equal(0, Store.tutorial_step);
        PickUpBall(SelfSkill.SKILL_ICON_FLASH);
        var before = Tank.Node.Position;
        CastAt(before + new Vector3(3, 0, 0));
        _client.Frames(0.2);
        // The cursor was 3 units away yet the tank moves 4, so the cursor gives the direction and
        // not the distance. Both values are rounded to one decimal.
        Assert.Equal(4, (Tank.Node.Position - before).Length(), 1);
        Until(() => Store.tutorial_step == 1, 400);

        PickUpBall(SelfSkill.SKILL_ICON_ROCKET);
        CastAt(Tank.Node.Position + new Vector3(0, 3, 0));
        Until(() => Store.tutorial_step == 2, 800);

        // The firework sent away from the opponent misses: the opponent dies anyway and the same ball comes again.
        PickUpBall(SelfSkill.SKILL_ICON_FIREWORK);
        Until(() => Store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID) is { dead: false });
        // The instance is kept because GetLivingById looks up living monsters, while the death is
        // read from this object.
        var enemy = Store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID)!;
        // Mirrors the opponent through the tank: with the tank at (1, 0) and the opponent at (4,
        // 2) the aim is (-2, -2).
        CastAt(Tank.Node.Position - (enemy.Node.Position - Tank.Node.Position));
        Until(() => enemy.dead, 400);
        _client.Frames(0.5);
        // Folds two checks into one: a phase other than 1 yields -1, which cannot equal 2.
        Assert.Equal(2, Store.tutorial_phrase == 1 ? Store.tutorial_step : -1);

        PickUpBall(SelfSkill.SKILL_ICON_FIREWORK);
        Until(() => Store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID) is { dead: false });
        enemy = Store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID)!;
        CastAt(enemy.Node.Position);
        Until(() => enemy.dead, 400);
        Until(() => Store.tutorial_phrase == 2, 900);
        Assert.Equal("TIP_FIRE", _hud.Banners[2]);

        // Firing: the held left button shoots the ring's targets, step by step.
        for (var step = 0; step <= 3; step++)
        {
            // The step can change before its targets exist, so the count is awaited too.
            Until(() => Store.tutorial_step == step && Store.MonsterManager.Count > 0, 900);
            ShootTargets(step);
        }

        // The opponents of steps 4 and 5 take the firework; the last one throws out its balls.
        for (var step = 4; step <= 5; step++)
        {
            // Step 4 expects one midTip2 call so far and step 5 two, so the cast waits for this
            // step's own hint.
            var shown = step - 3;
            Until(() => Store.tutorial_step == step && _hud.Calls.Count(c => c == "midTip2") == shown
                && Store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID) is { dead: false }, 900);
            enemy = Store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID)!;
            _client.Frames(0.3);
            // The position is read after the pause, so movement during it does not spoil the aim.
            CastAt(enemy.Node.Position);
            Until(() => enemy.dead, 400);
            if (step == 5)
            {
                // The ids 32 to 36 make five balls; dead ones would count as well, since the list
                // is not filtered.
                Assert.Equal(5, Store.MonsterManager.GetList().Count(m => m.id is >= 32 and <= 36));
            }

            Until(() => Store.tutorial_step == step + 1, 600);
        }

        // The end panel leads back to the menu; the server's classes and skills are back for the next battle.
        Until(() => _hud.ClosePanelOpen, 600);
        Press(Engine.Input.Key.Enter);
        Until(() => Runtime.Current.Scenes.Active.Name == GameConfig.Scene_LoginScence, 900);
        Assert.Equal(SceneModule.GAME_STATE_CLOSE, Store.Gamestate);
        Assert.Same(_serverCareers, CareerManage.instance.Careers);
        Assert.Same(_serverSkills, Store.ActiveSkillManager);
        Assert.True(Store.gameDataLoaded);
        // The centre is out of reach on purpose: the tutorial needs no server.
        Assert.DoesNotContain(_client.Log, l => l.Level == Morv.Client.Core.LogLevel.Error && !l.Text.StartsWith("centre request", StringComparison.Ordinal));
        // Entries here are plain strings, so an error is known by its prefix, and the exempt words
        // may stand anywhere in it.
        Assert.DoesNotContain(_client.EngineErrors, e => e.StartsWith("Error", StringComparison.Ordinal) && !e.Contains("centre request", StringComparison.Ordinal));
    }
}
