/*
 * Exercises the rules living objects share and those that differ by kind, from hit points and
 * visibility to bullet ids and registry look-ups. Each test makes bare objects in a battle world,
 * sets fields directly or through the same setters the game uses, and compares the resulting
 * state, sprite tint or raised events. Registry tests build their own manager, so ids never clash
 * between tests. Statics such as the turret's dice and the current runtime are shared, which is
 * why the class sits in the core-state collection.
 */
using System.Numerics;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Engine.Pooling;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Tests.Battle;

/// <summary>Hit points and events, bullet ids, visibility, monsters' fields and the registries.</summary>
[Collection(CoreState.Name)]
public sealed class LivingObjectTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The counter's bits fill the low byte: 3 * 256 + 5 = 773, and -1 counts as 255, giving 1023.
    /// After 127 the counter wraps to -128. An owner of 200 gives 51200, which overflows a short to
    /// 51200 - 65536 = -14336.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 773, 6)]
    [InlineData(3, 127, 895, -128)]
    [InlineData(3, -128, 896, -127)]
    [InlineData(3, -1, 1023, 0)]
    [InlineData(200, 0, -14336, 1)]
    public void A_bullet_id_is_the_owner_shifted_by_8_and_the_counter_as_a_byte(short id, sbyte counter, short bullet, sbyte next)
    {
        var m = BattleWorld.Make<Monster>();
        m.id = id;
        m.bulletId = counter;
        Assert.Equal(bullet, m.getInGameBullId());
        Assert.Equal(next, m.bulletId);
        var turret = BattleWorld.Make<Turret>();
        // A turret's bullets carry its master's id, so MasterId is set here where the monster had
        // its own id set.
        turret.MasterId = id;
        turret.bulletId = counter;
        Assert.Equal(bullet, turret.getInGameBullId());
    }

    [Fact]
    public void Hit_points_raise_their_event_and_only_a_loss_shows_the_hurt_colour()
    {
        var m = BattleWorld.Make<Monster>();
        m.render = m.Node.AddComponent<TestSprite>();
        m.SetHp(10);
        m.SetTotalHp(20);
        var events = new List<(int, int)>();
        m.HPChangeEvent += (hp, total) => events.Add((hp, total));
        m.SetHp(12);
        // Setting the same value again still raises the event, hence two equal entries below, but
        // it is no loss and leaves the tint white.
        m.SetHp(12);
        Assert.Equal(SKColors.White, m.render.Tint);
        m.SetHp(4);
        Assert.Equal(SKColors.Red, m.render.Tint);
        Assert.Equal([(12, 20), (12, 20), (4, 20)], events);
        // Clearing drops the listener, so the next change leaves the count at 3.
        m.ClearEvent();
        m.SetHp(3);
        Assert.Equal(3, events.Count);
        var levels = new List<int>();
        m.LevelChangeEvent += levels.Add;
        // SetLevel changes the level silently; assigning the Level property raises the event, so
        // only 10 is recorded.
        m.SetLevel(9);
        m.Level = 10;
        Assert.Equal([10], levels);
    }

    [Theory]
    [InlineData(1, 1, GameConfig.VISIBLE_HALF, 0.2f)]
    [InlineData(1, 2, GameConfig.VISIBLE_NO, 0f)]
    public void Hiding_makes_friends_half_visible_and_enemies_vanish(sbyte localCamp, sbyte camp, sbyte shown, float alpha)
    {
        // Friend or enemy is judged against the local player's camp, so that player has to be in
        // the store before anything is hidden.
        _world.Store.ControlPlayer = new PlayControl { camp = localCamp };
        var m = BattleWorld.Make<Monster>();
        var sprite = m.Node.AddComponent<TestSprite>();
        m.camp = camp;
        m.SetInvisible(GameConfig.VISIBLE_NO, 0, true);
        Assert.Equal(shown, m.Invisible);
        // An alpha of 0.2 becomes 0.2 * 255 = 51 in the sprite's tint.
        Assert.Equal((byte)MathF.Round(alpha * 255), sprite.Tint.Alpha);
        Assert.Equal(alpha, m.fadeValue);
    }

    [Fact]
    public void A_flash_fades_to_half_but_keeps_the_visibility_and_showing_again_restores_the_colours()
    {
        var m = BattleWorld.Make<Monster>();
        var sprite = m.Node.AddComponent<TestSprite>();
        m.camp = 2;
        m.SetInvisible(GameConfig.VISIBLE_NO, 0, true);
        // A half-visible request on a hidden enemy acts as a flash: the tint rises to alpha 51 and
        // the end time is stored, but Invisible stays at VISIBLE_NO.
        m.SetInvisible(GameConfig.VISIBLE_HALF, 7.5f, true);
        Assert.Equal((GameConfig.VISIBLE_NO, 7.5f), (m.Invisible, m.VisibleUntil));
        Assert.Equal(51, sprite.Tint.Alpha);
        m.SetInvisible(GameConfig.VISIBLE_YES, 0, false);
        Assert.Equal((GameConfig.VISIBLE_YES, 0f, 1f), (m.Invisible, m.VisibleUntil, m.fadeValue));
        Assert.Equal(SKColors.White, sprite.Tint);
    }

    /// <summary>
    /// Camps 1 and 2 oppose each other; for a camp outside that pair the result is -10.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(0, -10)]
    [InlineData(3, -10)]
    public void The_enemy_camp_of_a_two_camp_battle(sbyte camp, sbyte enemy) => Assert.Equal(enemy, LivingObject.GetEnemyCamp(camp));

    /// <summary>
    /// The figures fit 1 + (level - 1) / 44, capped at level 45: level 23 gives 1 + 22 / 44 = 1.5,
    /// and level 90 stays at 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(23, 1.5f)]
    [InlineData(45, 2f)]
    [InlineData(90, 2f)]
    public void A_monster_grows_with_its_level(byte level, float scale)
    {
        var m = BattleWorld.Make<Monster>();
        m.SetLevel(level);
        Assert.Equal(new Vector3(scale), m.Node.LocalScale);
    }

    [Fact]
    public void Monster_fields_apply_by_type_and_pushes_spare_boxes_and_turrets()
    {
        var m = BattleWorld.Make<Monster>();
        var box = BattleWorld.Make<Box>();
        var turret = BattleWorld.Make<Turret>();
        // Pushes arrive as hundredths, so 150 and -50 become a velocity of 1.5 and -0.5.
        var push = new List<short> { 150, -50 };
        foreach (var o in new LivingObject[] { m, box, turret })
        {
            o.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_FORCE, push);
        }

        Assert.Equal(new Vector2(1.5f, -0.5f), m.v);
        Assert.Equal(Vector2.Zero, box.v);
        Assert.Equal(Vector2.Zero, turret.v);
        // Values are passed boxed, and the casts give each the type its field expects. The text
        // sent for the hit points cannot be applied, so hp keeps its initial 0.
        m.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_CAMP, (sbyte)3);
        m.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_DIRECTION, (short)270);
        m.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_TOTAL_HP, 40);
        m.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_HP, "not a number");
        m.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_SPEED, 99);
        Assert.Equal(((sbyte)3, (short)270, 40, 0), (m.camp, m.Direction, m.totalHP, m.hp));
        // Death also stops the motion: the velocity left by the push above goes back to zero.
        m.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_DEAD, true);
        Assert.Equal((true, LivingObject.STATE_DEAD, Vector2.Zero), (m.dead, m.livingStatus, m.v));
    }

    [Fact]
    public void The_hud_marker_shows_only_while_hit_points_are_between_zero_and_full()
    {
        var m = BattleWorld.Make<Monster>();
        m.m_hud = new Node("hud");
        m.m_hud.SetActive(false);
        m.totalHP = 10;
        // Full and empty are the two ends at which the marker stays hidden; neither 10 of 10 nor 0
        // of 10 may turn it on.
        m.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_HP, 10);
        m.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_HP, 0);
        Assert.False(m.m_hud.ActiveSelf);
        m.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_HP, 6);
        Assert.True(m.m_hud.ActiveSelf);
    }

    /// <summary>
    /// The two angles are added and wrapped into one turn: 90 + 300 = 390 gives 30, and 359 + 359 =
    /// 718 gives 358.
    /// </summary>
    [Theory]
    [InlineData(90, 300, 30)]
    [InlineData(0, 0, 0)]
    [InlineData(359, 359, 358)]
    public void An_idle_auto_gun_rests_relative_to_its_tank(short rest, short tank, short direction) =>
        Assert.Equal(direction, AutoGun.RestDirection(rest, tank));

    [Fact]
    public void An_idle_turret_looks_about_after_its_pause()
    {
        // The dice are static, so a fixed seed makes the random turn and shake time repeatable.
        Turret.Dice = new Random(4);
        var turret = BattleWorld.Make<Turret>();
        turret.Direction = 10;
        // A last shot at -6 makes the pause already over, so one update is enough.
        turret.lastFireTime = -6;
        turret.MyUpdate();
        Assert.True(turret.readyfire);
        Assert.NotEqual(10, turret.Direction);
        Assert.InRange(turret.shakeTime, 1, 3);
        // The turn is brought into 0 to 359 first. Staying within 45 to 314 means the new
        // direction is at least 45 degrees from the old one, whichever way it turned.
        Assert.InRange(((turret.Direction - 10) % 360 + 360) % 360, 45, 314);
    }

    [Fact]
    public void A_registry_finds_by_id_keeps_order_and_removes_every_object_of_an_id()
    {
        var registry = new LivingObjectManager();
        var a = BattleWorld.Make<Monster>(name: "a");
        var b = BattleWorld.Make<Monster>(name: "b");
        var twin = BattleWorld.Make<Monster>(name: "twin");
        a.id = 1;
        b.id = 2;
        twin.id = 1;
        registry.Add(a);
        registry.Add(b);
        // AddLivingObject refuses an id that is already present, so the count stays at 2. Plain
        // Add below does not check and lets the twin in.
        registry.AddLivingObject(twin);
        Assert.Equal(2, registry.Count);
        registry.Add(twin);
        Assert.Equal((0, 1, 3), (registry.IndexOf(1), registry.IndexOf(2), registry.Count));
        Assert.Same(a, registry.GetLivingById(1));
        // 65537 cut to 16 bits would be 1, so this catches a look-up that narrows the id before
        // comparing.
        Assert.Null(registry.GetLivingById(65537));
        // Both a and its twin have id 1 and must go together, leaving only b.
        registry.RemoveById(1);
        Assert.Equal([b], registry.GetArray());
        Assert.Null(registry.GetLivingById(1));
    }

    [Fact]
    public void After_a_reconnection_only_the_announced_objects_stay()
    {
        var registry = new LivingObjectManager();
        var objects = Enumerable.Range(1, 4).Select(i =>
        {
            var m = BattleWorld.Make<Monster>(name: "m" + i);
            m.id = (short)i;
            // Even ids are marked as announced by the server, so 2 and 4 should remain, in their
            // old order.
            m.ReconnectAndStay = i % 2 == 0;
            registry.Add(m);
            return m;
        }).ToArray();
        registry.ReconnectAndStay();
        Assert.Equal([2, 4], registry.GetArray().Select(o => (int)o.id));
        // The mark is cleared on the survivors, so the next reconnection has to announce them
        // afresh.
        Assert.All(registry.GetArray(), o => Assert.False(o.ReconnectAndStay));
    }

    /// <summary>
    /// With avoidance on, a level 10 seeker accepts an enemy 5 levels above it but not one 6 above.
    /// A level 15 seeker takes even a level 30 enemy, and without avoidance the gap does not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData(10, 16, true, false)]
    [InlineData(10, 15, true, true)]
    [InlineData(15, 30, true, true)]
    [InlineData(10, 16, false, true)]
    public void The_enemy_finder_leaves_much_stronger_enemies_to_the_strong(byte mine, byte theirs, bool avoid, bool found)
    {
        _world.Location("ffa", 100, 60, null);
        var registry = new LivingObjectManager();
        var me = BattleWorld.Make<Monster>();
        me.level = mine;
        me.camp = 1;
        var enemy = BattleWorld.Make<PlayerRole>(3, 0, "enemy");
        enemy.level = theirs;
        enemy.camp = 2;
        registry.Add(enemy);
        Assert.Equal(found, registry.GetAnEnemy(me, avoid) == enemy);
    }

    [Fact]
    public void The_enemy_finder_takes_the_nearest_visible_enemy_in_sight()
    {
        _world.Location("ffa", 100, 60, null);
        var registry = new LivingObjectManager();
        var me = BattleWorld.Make<Monster>();
        me.camp = 1;
        LivingObject Enemy(float x, sbyte camp, sbyte invisible = 0)
        {
            var e = BattleWorld.Make<PlayerRole>(x, 0, "e" + x);
            e.camp = camp;
            e.Invisible = invisible;
            registry.Add(e);
            return e;
        }

        Enemy(1, 1);
        Enemy(2, 2, GameConfig.VISIBLE_NO);
        var far = Enemy(6, 2);
        var near = Enemy(4, 2);
        // This enemy is as far away as the one at 4 but was registered later, and the earlier one
        // is still returned. The enemy at 12 is out of sight.
        Enemy(-4, 2);
        Enemy(12, 2);
        Assert.Same(near, registry.GetAnEnemy(me, false));
        // A moving seeker only takes non-players ahead of its drive.
        var ball = BattleWorld.Make<Monster>(0, 3, "ahead");
        ball.camp = 2;
        registry.Add(ball);
        // The ball at distance 3 is nearer than the player at 4, but it lies to the side of a
        // drive towards 180 degrees. The player is still taken although it is behind.
        me.InitAlength(1, 180);
        Assert.Same(near, registry.GetAnEnemy(me, false));
        Assert.NotSame(far, near);
    }

    [Fact]
    public void A_pooled_object_comes_back_without_its_last_life()
    {
        var poolNode = new Node("pool");
        var pool = poolNode.AddComponent<Pool>();
        var template = new Node("template");
        template.AddComponent<Monster>();
        template.AddChild("face").AddComponent<TestSprite>();
        var node = pool.Spawn(template, Vector3.Zero, Vector3.Zero)!;
        var m = node.GetComponent<Monster>()!;
        // From here the object is given state worth losing: camp, invisibility, speed, a level 45
        // scale, death, a hidden child and a listener.
        m.camp = 2;
        m.SetInvisible(GameConfig.VISIBLE_NO, 0, true);
        m.InitAlength(3, 0);
        m.SetLevel(45);
        m.SetDead(true, false);
        node.Child("face").SetActive(false);
        m.HPChangeEvent += (_, _) => Assert.Fail("a listener of the last life");
        pool.Despawn(node);
        var again = pool.Spawn(template, Vector3.Zero, Vector3.Zero)!;
        // The pool has to hand back the very same node, or the checks below would only describe a
        // new object.
        Assert.Same(node, again);
        Assert.Equal((false, (sbyte)0, 1f, Vector3.One), (m.dead, m.Invisible, m.fadeValue, again.LocalScale));
        Assert.True(m.isAZero());
        Assert.True(again.Child("face").ActiveSelf);
        Assert.Equal(SKColors.White, again.Child("face").GetComponent<TestSprite>()!.Tint);
        // This raises the hit point event, so the failing listener from the last life would fire
        // here if it were still attached.
        m.SetHp(1);
    }

    [Fact]
    public void Score_rows_sort_by_score_highest_first()
    {
        // The integer extremes are included because comparing by subtraction would overflow and
        // put them in the wrong order.
        var rows = new[] { 10, 30, 20, int.MinValue, int.MaxValue }.Select(s => new MorvPointer { score = s }).ToList();
        rows.Sort();
        Assert.Equal([int.MaxValue, 30, 20, 10, int.MinValue], rows.Select(r => r.score));
        Assert.Equal(0, new MorvPointer { score = 5 }.CompareTo(new MorvPointer { score = 5 }));
    }
}
