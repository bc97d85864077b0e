using System.Numerics;
using Morv.Client.Art.Tanks;
using Morv.Client.Battle.Tutorial;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle.Tutorial;

/// <summary>The tutorial's own answers in a windowless battle: bullets on its targets, its steps and its opponent.</summary>
[Collection(CoreState.Name)]
public sealed class TutorialCombatTests : IDisposable
{
    private readonly BattleClient _client = new();
    private readonly TutorialHudStandIn _hud;

    public TutorialCombatTests()
    {
        // Install makes this HUD the current one for both the tutorial and the battle screens
        // before the map is started.
        _hud = TutorialHudStandIn.Install(1280, 720);
        // Only the read matters; the value is dropped.
        _ = TankBodies.All;
        Store.SetGameMode(GameConfig.MODE_CODE_TUTORIAL);
        Store.InitTutorialMap();
        _client.Until(() => Store.tutorial_step == 0 && Store.ControlPlayer is not null, 900);
    }

    public void Dispose() => _client.Dispose();

    private DataEnvironment Store => _client.Store;

    /// <summary>
    /// Positions are in map units, a hundred to one world unit: a monster at X 300 is met by a
    /// bullet near x = 3.
    /// </summary>
    private void Enter(params (byte Type, short Id, float X, float Y)[] monsters) =>
        _client.Module.AddAndRemoveLiving([], [.. monsters.Select(m => new MonsterMeta { MonsterType = m.Type, Id = m.Id, X = m.X, Y = m.Y })], [], [], []);

    /// <summary>
    /// The node is placed before the launch, so the bullet starts at the given point. Hits show
    /// only after the caller has run a frame.
    /// </summary>
    private static TutorialEffectAI Bullet(Vector3 at)
    {
        var node = Runtime.Current.Scenes.Active.Add("bullet");
        node.Position = at;
        var bullet = node.AddComponent<TutorialEffectAI>();
        bullet.Launch(0, 0.01f);
        return bullet;
    }

    [Fact]
    public void One_bullet_near_two_targets_kills_both_and_the_fire_step_moves_on_when_all_are_dead()
    {
        Store.InitTutorial_Fire();
        Assert.Equal(0, Store.tutorial_step);
        // Emptied after the phase has started, so that only the monsters entered next count as
        // targets.
        Store.MonsterManager.ClearLivingManager();
        Enter((0, 50, 300, 0), (1, 51, 320, 20), (0, 52, 900, 0));
        // This point is about 0.14 units from target 50 at (3, 0) and close to 51 as well, while
        // 52 at x = 9 is out of reach.
        var bullet = Bullet(new Vector3(3.1f, 0.1f, 0));
        _client.Frame();
        Assert.False(bullet.m_isStart);
        // Dead targets stay in the registry with their flag set, and one living target is enough
        // to hold the step.
        Assert.Equal([true, true, false], Store.MonsterManager.GetList().Select(m => m.dead));
        Assert.Equal(0, Store.tutorial_step);

        // The last one falls to a second bullet: every counted target is dead, and the next step starts afresh.
        Bullet(new Vector3(9, 0, 0));
        _client.Frame();
        Assert.Equal(1, Store.tutorial_step);
        Assert.Equal(0, Store.MonsterManager.Count);
        Assert.Contains("closeMidTip2 1", _hud.Calls);
    }

    [Fact]
    public void A_turret_in_the_registry_keeps_ordinary_bullets_from_moving_the_fire_step_on()
    {
        Store.InitTutorial_Fire();
        Store.MonsterManager.ClearLivingManager();
        // Type 5 is the turret, placed far from the bullet. The only ordinary target dies, yet the
        // step stays at 0 because the turret is still registered.
        Enter((0, 50, 300, 0), (5, 60, 900, 900));
        Bullet(new Vector3(3.1f, 0.1f, 0));
        _client.Frame();
        Assert.True(Store.MonsterManager.GetLivingById(50)!.dead);
        Assert.Equal(0, Store.tutorial_step);
    }

    [Fact]
    public void The_end_of_the_fire_phase_drops_what_its_earlier_steps_still_had_to_do()
    {
        Store.InitTutorial_Fire();
        Store.tutorial_step = 4;
        // Step 5 would enter its opponent after 3 s and put the firework in the slots a second later.
        Store.NextTutorialFire(true);
        // No frame runs between the two calls, so the delayed work of step 5 is still waiting when
        // step 6 begins.
        Store.NextTutorialFire(true);
        Assert.Equal(6, Store.tutorial_step);
        _client.Frames(5);
        Assert.Null(Store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID));
        Assert.DoesNotContain("midTip2", _hud.Calls);
        // The two absences above could also mean that nothing ran; the open panel shows that the
        // phase did reach its end.
        Assert.True(_hud.ClosePanelOpen);
    }

    [Fact]
    public void The_firework_leaves_at_half_speed_in_five_directions_coloured_like_its_shooter()
    {
        var volley = new LineEffectSkill
        {
            Id = 1,
            interval = 8,
            EffectType = [4, 4, 4, 4, 4],
            Angle = [0, 6, 354, 12, 348],
            fireSpeed = [50, 50, 50, 50, 50],
            bulletScale = [2, 2, 2, 2, 2],
        };
        var rockets = TutorialAnimation.Launch(volley, new Vector3(1, 1, 0), 90, SkiaSharp.SKColors.Orange);
        // Each angle is added to the aim of 90 and wrapped: 90 + 354 = 444, which is 84. Atan2
        // gives negative angles below the X axis, so 360 is added before the remainder, and
        // rounding absorbs float error.
        Assert.Equal([90, 96, 84, 102, 78], rockets.Select(r => (int)Math.Round((Math.Atan2(r.v.Y, r.v.X) * 180 / Math.PI + 360) % 360)));
        Assert.All(rockets, r =>
        {
            Assert.IsType<TutorialSkillEffectAI>(r);
            // The skill's interval of 8 at a fireSpeed of 50 per cent gives 4.
            Assert.Equal(4, r.v.Length(), 3);
            Assert.Equal(SkiaSharp.SKColors.Orange, r.Node.Child("c").Require<Morv.Engine.Drawing.Renderer>().Tint);
            Assert.Equal(2, r.Node.LocalScale.X);
        });
    }

    [Fact]
    public void Outside_the_tutorial_mode_a_movement_step_does_nothing()
    {
        var step = Store.tutorial_step;
        Store.SetGameMode(GameConfig.MODE_CODE_FFA);
        Store.NextTutorialMove();
        Assert.Equal(step, Store.tutorial_step);
        // The same call now advances the step, which proves that the mode alone held it back
        // before.
        Store.SetGameMode(GameConfig.MODE_CODE_TUTORIAL);
        Store.NextTutorialMove();
        Assert.Equal(step + 1, Store.tutorial_step);
    }

    [Fact]
    public void The_skill_phase_opponent_enters_four_units_from_the_tank_at_the_angle_of_the_engine_time()
    {
        Store.InitTutorial_SkillBall();
        // The aim target must have entered before the step is overwritten, because its scale is
        // checked below.
        _client.Until(() => Store.MonsterManager.GetLivingById(DataEnvironment.AIM_ID) is not null);
        Store.tutorial_step = 2;
        var tank = Store.ControlPlayer!.Node.Position;
        // The engine time in seconds, modulo 145, is used as degrees: at 150 s the angle is 5°,
        // about (3.98, 0.35) from the tank. It is read before the frame moves the clock on.
        var a = (float)(Time.Now % 145) * MathF.PI / 180;
        Store.GetTutorSkill();
        _client.Frame();
        var enemy = Store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID)!;
        Assert.Equal(tank.X + 4 * MathF.Cos(a), enemy.Node.Position.X, 2);
        Assert.Equal(tank.Y + 4 * MathF.Sin(a), enemy.Node.Position.Y, 2);
        Assert.Equal((sbyte)3, enemy.camp);
        // The aim target is shrunk to nothing but stays registered.
        Assert.Equal(Vector3.Zero, Store.MonsterManager.GetLivingById(DataEnvironment.AIM_ID)!.Node.LocalScale);

        // A step without an opponent enters nothing on pick-up.
        Store.MonsterManager.RemoveById(DataEnvironment.ENEMY_ID);
        // With the first opponent removed above, a null at the end can only mean that step 0
        // entered no new one.
        Store.tutorial_step = 0;
        Store.GetTutorSkill();
        _client.Frame();
        Assert.Null(Store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID));
    }
}
