/*
 * Checks small scene components one by one inside a windowless BattleWorld. A test hangs nodes on
 * the persistent scene through Add, sets a component's fields or calls its handlers directly, and
 * runs frames where the outcome depends on time. The area and spring tests also build players and
 * monsters through BattleWorld, and the area test registers its players in the world's store.
 * Sharing one xUnit collection keeps these tests from running in parallel with others that use the
 * same global state.
 */
using System.Numerics;
using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Battle.Widgets;
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.Tests.Battle;

/// <summary>The small battle and interface widgets: rings, the hand, the aim indicator, drag turns, waves and the area finder.</summary>
[Collection(CoreState.Name)]
public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so theory rows do not share a world.
    /// </summary>
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static Node Add(string name) => Runtime.Current.Scenes.Persistent.Add(name);

    [Fact]
    public void A_ring_of_four_segments_is_a_closed_square_and_fades_out_when_its_owner_dies()
    {
        var ring = Add("warn").AddComponent<Circle>();
        ring.numSegments = 4;
        ring.radius = 2;
        ring.SetColor(SKColors.Red);
        var line = ring.Node.Require<LineRenderer>();
        // Four segments need five points, because the last repeats the first to close the outline.
        Assert.Equal(5, line.PositionCount);
        // Corners lie 360 / 4 = 90 degrees apart at radius 2, starting on the x axis.
        var expected = new[] { new Vector3(2, 0, 0), new Vector3(0, 2, 0), new Vector3(-2, 0, 0), new Vector3(0, -2, 0), new Vector3(2, 0, 0) };
        for (var i = 0; i < 5; i++)
        {
            // Sine and cosine of these angles are not exact zeros in floating point, hence the
            // tolerance.
            Assert.True(Vector3.Distance(expected[i], line.GetPosition(i)) < 1e-4f, $"point {i}: {line.GetPosition(i)}");
        }

        ring.Dead();
        BattleWorld.RunSeconds(0.6);
        Assert.Equal(0, ring.cicleColor.Alpha);
    }

    [Fact]
    public void The_hand_keeps_one_looping_tween_and_stops()
    {
        var hand = Add("hand").AddComponent<Handy>();
        hand.veritical = true;
        hand.ResetHandPos(null);
        hand.ResetHandPos(null);
        Assert.Equal(new Vector3(0, 0, 90), hand.Node.LocalEulerAngles);
        BattleWorld.RunSeconds(0.45);
        Assert.True(hand.Node.LocalPosition.Y > 90, hand.Node.LocalPosition.ToString());
        Assert.Equal(0, hand.Node.LocalPosition.X, 3);
        // Kill returns how many tweens it ended: two resets left one running, not two. It also
        // clears the id, so the reset below starts afresh and StopHand has something to stop.
        Assert.Equal(1, Tweening.Kill(Handy.TweenId));
        hand.ResetHandPos(null);
        hand.StopHand();
        Assert.False(Tweening.IsTweening(Handy.TweenId));
    }

    [Fact]
    public void The_aim_indicator_dims_when_off_ignoring_the_jump_and_flies_back_when_on()
    {
        var aim = Add("aim");
        // A place away from the origin, so that flying back home can be told from flying to zero.
        aim.LocalPosition = new Vector3(10, 20, 0);
        // Added before the children exist, so the component cannot have looked them up at that
        // moment.
        var status = aim.AddComponent<AimStatus>();
        var radar = aim.AddChild("radar");
        var spinner = radar.AddComponent<RotateInLifeTime>();
        spinner.rotate = new Vector3(0, 0, 90);
        var image = aim.AddChild("frame").AddComponent<Image>();
        var arrow = aim.AddChild("arrow");

        status.Switch(false, true);
        Assert.Equal((false, (byte)100, false), (spinner.Run, image.Color.Alpha, image.Node.ActiveSelf));
        Assert.Equal(new Vector3(0, 0, 90), arrow.LocalEulerAngles);
        // The second argument asks for the jump, yet scale and position stay put when switching
        // off.
        Assert.Equal((Vector3.One, new Vector3(10, 20, 0)), (aim.LocalScale, aim.LocalPosition));

        status.Switch(true, true);
        Assert.Equal((true, (byte)255, true), (spinner.Run, image.Color.Alpha, image.Node.ActiveSelf));
        // The jump starts at double size and offset by (-100, -400): (10, 20) becomes (-90, -380).
        // The following 0.8 seconds bring both back.
        Assert.Equal((new Vector3(2, 2, 2), new Vector3(-90, -380, 0)), (aim.LocalScale, aim.LocalPosition));
        BattleWorld.RunSeconds(0.8);
        Assert.True(Vector3.Distance(Vector3.One, aim.LocalScale) < 1e-3f, aim.LocalScale.ToString());
        Assert.True(Vector3.Distance(new Vector3(10, 20, 0), aim.LocalPosition) < 1e-2f, aim.LocalPosition.ToString());
    }

    [Theory]
    [InlineData(-20, true)]
    [InlineData(20, false)]
    public void A_drag_turn_coasts_to_a_stop_one_way_and_stops_at_once_the_other(float pixels, bool coasts)
    {
        var turner = Add("turner").AddComponent<DragRotate>();
        turner.rotateObj = Add("model");
        turner.OnPointerDrag(new PointerHit(0, default, default, new Vector2(pixels, 0)));
        BattleWorld.Frame();
        // Taken while the drag is still on, as the mark against which movement after the release
        // is judged.
        var turned = turner.rotateObj.EulerAngles.Y;
        Assert.Equal(-pixels * DragRotate.AxisPerPixel / DragRotate.DragDivisor, turned, 3);
        turner.OnPointerUp(default);
        BattleWorld.Frame();
        // Exact comparison is intended: a turn that stops at once must not drift at all in the
        // next frame.
        Assert.Equal(coasts, turner.rotateObj.EulerAngles.Y != turned);
        Assert.Equal(coasts, turner.deltaRotate != Vector3.Zero);
    }

    [Fact]
    public void Waves_rise_with_the_fill_and_a_timed_object_goes_after_its_lifetime()
    {
        var gauge = Add("gauge");
        gauge.AddComponent<Widget>().Size = new Vector2(4, 87.5f);
        var waves = gauge.AddComponent<MyWave>();
        // Has to follow the size set above, since the measured width of 4 comes from it.
        waves.Measure();
        waves.wave = new Node("column");
        waves.wave.AddComponent<Image>();
        waves.layer = 2;
        waves.colorsFromBack2Forth = [SKColors.Blue, SKColors.Aqua];
        waves.fillAmount = 0.5f;
        Assert.Equal((4, 8, 70), (waves.width, waves.heightMin, waves.heightMax));
        var timed = Add("spark").AddComponent<Morv.Client.Battle.Widgets.Destroy>();
        // The lifetime falls between the two checks: alive at 0.2 seconds, gone at 0.7.
        timed.lifetime = 0.5f;
        BattleWorld.RunSeconds(0.2);
        // Half of the measured maximum of 70 gives the height of 35 for a fill of 0.5.
        Assert.Equal(new Vector3(-10, 35, 0), gauge.LocalPosition);
        // Two layers of four columns make eight nodes. Numbering starts at 0, so wave1x3 is the
        // last column of the last layer and takes the second colour.
        Assert.Equal(8, gauge.Children.Count(c => c.Name.StartsWith("wave", StringComparison.Ordinal)));
        Assert.Equal(SKColors.Aqua, gauge.Child("wave1x3").Require<Image>().Color);
        Assert.False(timed.Node.IsDestroyed);
        BattleWorld.RunSeconds(0.5);
        Assert.True(timed.Node.IsDestroyed);
    }

    /// <summary>
    /// Rows give shape, x, y and whether the point is held. For the circle, (0.9, 0.9) is about
    /// 1.27 from the centre and within 1 on both axes, while (1.1, 0) is nearer but leaves the box.
    /// For the sector, (1.5, 0.5) lies at about 18 degrees and (1.5, 1.2) at about 39, though both
    /// are nearer than 2.
    /// </summary>
    public static TheoryData<int, float, float, bool> Areas() => new()
    {
        // Circle: box 2 wide round the marker, then within half the cast range (1.5) of its centre.
        { EnemyFinder.CIRCLESHAPE, 0.9f, 0, true },
        { EnemyFinder.CIRCLESHAPE, 0.9f, 0.9f, true },
        { EnemyFinder.CIRCLESHAPE, 1.1f, 0, false },
        // Sector: within 30 degrees of the facing (x) and nearer than the effect range (2).
        { EnemyFinder.SECTORSHAPE, 1.5f, 0.5f, true },
        { EnemyFinder.SECTORSHAPE, 1.5f, 1.2f, false },
        { EnemyFinder.SECTORSHAPE, -1, 0, false },
        // Bar: 2 ahead, 3 across.
        { EnemyFinder.BARSHAPE, 1.9f, 1.4f, true },
        { EnemyFinder.BARSHAPE, 2.1f, 0, false },
        { EnemyFinder.BARSHAPE, 1, 1.6f, false },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void The_area_finder_holds_the_enemies_inside_its_shape_and_lets_go_of_them(int shape, float x, float y, bool inside)
    {
        var marker = Add("area");
        var finder = marker.AddComponent<EnemyFinder>();
        finder.SetShape(shape, 2, 3, 2);
        // Enemy and friend stand on the same spot, so camp alone can decide which of them is held.
        var enemy = BattleWorld.Make<PlayerRole>(x, y, "enemy");
        enemy.camp = 2;
        var friend = BattleWorld.Make<PlayerRole>(x, y, "friend");
        friend.camp = 1;
        (enemy.id, friend.id) = (5, 6);
        _world.Store.PlayerManager.Add(enemy);
        _world.Store.PlayerManager.Add(friend);
        BattleWorld.RunSeconds(0.2);
        // Guards the setup: had registration or the frames changed a camp, the checks below would
        // prove nothing.
        Assert.Equal(((sbyte)2, (sbyte)1), (enemy.camp, friend.camp));
        Assert.Equal(inside, finder.lastInSelector.Contains(enemy));
        Assert.False(finder.lastInSelector.Contains(friend), "a friend is lit");
        if (inside)
        {
            Assert.Equal(GameConfig.SELECT_TARGET_SCALE, enemy.Node.LocalScale);
            // Despawning the marker must undo the enlargement, or the enemy would stay lit with no
            // area around it.
            finder.OnDespawned(null!);
            Assert.Equal(GameConfig.NORMAL_SCALE, enemy.Node.LocalScale);
        }
    }

    [Theory]
    [InlineData("Player", 40, 100)]
    [InlineData("Monster", 40, 40)]
    [InlineData("Player", 100, 100)]
    public void A_spring_fills_the_hit_points_of_what_it_heals_while_it_stays(string tag, int hp, int expected)
    {
        var spring = Add("spring").AddComponent<SpringWarter>();
        spring.HealthTag = "Player";
        var tank = BattleWorld.Make<Monster>();
        tank.Node.Tag = tag;
        tank.totalHP = 100;
        tank.hp = hp;
        // The handler is called directly, so one contact is tested without physics. It fills from
        // 40 to 100 in a single call, leaves a full tank at 100, and skips a node whose tag
        // differs from HealthTag.
        spring.OnTriggerStay(tank.Node.AddComponent<CircleCollider>());
        Assert.Equal(expected, tank.hp);
        // A clone must keep the tag, since healing depends on it.
        Assert.Equal(tag, tank.Node.Clone().Tag);
    }
}
