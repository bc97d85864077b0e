/*
 * Covers what hangs on or points at a living object: enclose effects, HP bar width, minimap
 * marker, aim arrow and target ring. The constructor installs the battle presentation, makes the
 * effect catalogue and puts the two hook parents in the store before any object is made. Effect
 * tests change an object's enclose bits and list the active effects across its own hook and its
 * free hook. Frame-driven parts advance only when a test steps the client, while bar width and
 * marker position are plain calculations.
 */
using System.Numerics;
using Morv.Client.Battle.Controls;
using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Markers;
using Morv.Client.Battle.Objects;
using Morv.Client.Tests.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle.Looks;

/// <summary>Effects on a living object's hooks, the marker's HP bar, the minimap marker and the aim arrow's run.</summary>
[Collection(CoreState.Name)]
public sealed class AttachedEffectsTests : IDisposable
{
    private readonly BattleClient _client = new();

    public AttachedEffectsTests()
    {
        BattlePresentation.Install();
        BattlePresentation.EnsureCatalogue(); // as the first battle makes it
        _client.Store.HookParent = Runtime.Current.Scenes.Active.Add("hookParent");
        _client.Store.InvisibleHookParent = Runtime.Current.Scenes.Active.Add("invisibleHookParent");
        // The parent for hidden hooks sits far outside the field, and its position is what the
        // closing test checks for.
        _client.Store.InvisibleHookParent.Position = new Vector3(10000, 10000, 0);
    }

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The template is cloned and the clone activated, so each test alters its own node and leaves
    /// the shared template as it was.
    /// </summary>
    private static LivingObject Player()
    {
        var node = Runtime.Current.Scenes.Active.Add(BattlePresentation.TankTemplate().Clone());
        node.Name = "player9";
        node.SetActive(true);
        // The bit sets are the living object's; a tank's own enclose setter only stores its byte.
        return node.AddComponent<PlayerRole>();
    }

    /// <summary>
    /// Effects can hang on either hook, so both are searched. Sorting the names keeps the
    /// comparison independent of the order in which they were attached.
    /// </summary>
    private static string[] Shown(LivingObject o) =>
        [.. o.EffectHooks!.original_enclose_transform!.Children.Concat(o.EffectHooks.correctedEncloseParent!.Children)
            .Where(c => c.ActiveSelf && !c.Name.EndsWith('~')).Select(c => c.Name).Order()];

    [Fact]
    public void Changed_enclose_bits_attach_and_remove_their_effects_and_closing_removes_all()
    {
        var player = Player();
        // Setting the field directly marks bit 0 as already applied. Going from 1 to 5 then
        // changes just bit 2, so ENCLOSE2 appears and ENCLOSE0 does not.
        player.encloseEffect = 1;
        player.SetEncloseEffect(5, 0);
        Assert.Equal(["ENCLOSE2"], Shown(player));
        // ENCLOSE2 keeps its size: it hangs on the free hook, not on the object's own.
        Assert.Single(player.EffectHooks!.correctedEncloseParent!.Children);

        // Bit 0 is dropped although its effect was never attached; that removal must leave
        // ENCLOSE2 in place.
        player.SetEncloseEffect(4, 0);
        Assert.Equal(4, player.encloseEffect);
        Assert.Equal(["ENCLOSE2"], Shown(player));

        // Slot 1 counts from 8; there is no ENCLOSE8, so nothing shows, and any aura shows nothing.
        player.SetEncloseEffect(1, 1);
        Assert.Equal(1, player.EncloseEffect2);
        Assert.Equal(["ENCLOSE2"], Shown(player));
        player.SetAura(1, 0);
        player.EffectHooks.AddAroundFieldEffectToLivingObject(LivingObjectEffectManager.AURA, "ENCLOSE0", false);
        Assert.Equal(["ENCLOSE2"], Shown(player));

        // 0x1F sets bits 0 to 4. Bit 2 was on already, so the other four are added and ENCLOSE2 is
        // not doubled.
        player.SetEncloseEffect(0x1F, 0);
        Assert.Equal(["ENCLOSE0", "ENCLOSE1", "ENCLOSE2", "ENCLOSE3", "ENCLOSE4"], Shown(player));
        _client.Frame();
        player.EffectHooks.StopAllAroundFieldEffect(true);
        Assert.Empty(Shown(player));
        // Closing also parks the free hook at the invisible parent's position, out of view.
        Assert.Equal(new Vector3(10000, 10000, 0), player.EffectHooks.correctedEncloseParent.Position);
        Assert.False(player.EffectHooks.ShowAroundField);
    }

    [Fact]
    public void A_revived_tank_shows_new_effects_again_and_a_leaving_one_takes_its_effects_along()
    {
        var player = Player();
        player.id = 9;
        _client.Store.PlayerManager.Add(player);
        player.SetEncloseEffect(4, 0);
        player.SetDead(true, false);
        Assert.Empty(Shown(player));

        player.SetDead(false, false);
        // Death removed the ENCLOSE2 effect but the stored bits stayed at 4. Going to 5 changes
        // only bit 0, so ENCLOSE0 shows alone.
        player.SetEncloseEffect(5, 0);
        var hooks = player.EffectHooks!;
        Assert.Equal((true, true), (hooks.ShowAroundField, hooks.original_enclose_transform!.ActiveSelf));
        Assert.Equal(["ENCLOSE0"], Shown(player));

        // Going from 5 to 7 adds bit 1, so there are effects on show when the player leaves the
        // registry.
        player.SetEncloseEffect(7, 0);
        _client.Store.PlayerManager.RemoveById(9);
        Assert.Empty(Shown(player));
    }

    [Fact]
    public void A_self_skill_shows_its_motion_effect_on_the_casters_enclose_hook()
    {
        var player = Player();
        player.id = 9;
        _client.Store.PlayerManager.Add(player);
        // The broadcast names the caster and the skill by id, so player 9 and skill 70 must both
        // be registered before it is handled.
        _client.Store.ActiveSkillManager.SetLength(80);
        _client.Store.ActiveSkillManager.AddActiveSkill(new Morv.Client.Core.Records.SelfSkill { Id = 70, MotionPrepareTime = 1 }, 6);
        _client.Module.Handle_SELF_SKILL_BROADCAST_REQ(0, 9, 70);
        Assert.Equal(["MOTIONGFX1"], Shown(player));
    }

    [Fact]
    public void A_monsters_enclose_field_attaches_its_effects()
    {
        var node = Runtime.Current.Scenes.Active.Add("monster5");
        node.SetActive(true);
        var monster = node.AddComponent<Monster>();
        monster.SetAroundFIeldValue(Morv.Client.Core.GameConfig.SpriteConstant.AROUND_MARK_ENCLOSE_EFFECT, (sbyte)4);
        Assert.Equal(["ENCLOSE2"], Shown(monster));
    }

    /// <summary>
    /// The width is 12 + (length - 12) * hp / total, with the fraction dropped: 1 of 3 gives 12 +
    /// 33.3, so 45. Hit points above the total are not capped, and 150 of 100 reaches 162.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 112, 12)]
    [InlineData(50, 100, 112, 62)]
    [InlineData(100, 100, 112, 112)]
    [InlineData(1, 3, 112, 45)]
    [InlineData(150, 100, 112, 162)]
    public void The_hp_bar_runs_from_twelve_units_to_its_length(int hp, int total, int barLen, int width) =>
        Assert.Equal(width, PeopleHudManager.BarWidth(hp, total, barLen));

    /// <summary>
    /// Each axis is scaled by its ratio first and then held within 80 either way: (20, 20) with
    /// ratios 2.5 and 5 becomes (50, 100) and ends at (50, 80).
    /// </summary>
    [Theory]
    [InlineData(10, 5, 1, 1, 10, 5)]
    [InlineData(100, 0, 1, 1, 80, 0)]
    [InlineData(-100, -3, 1, 1, -80, -3)]
    [InlineData(20, 20, 2.5, 5, 50, 80)]
    public void The_minimap_marker_stays_within_the_edge(float x, float y, float rx, float ry, float mx, float my) =>
        Assert.Equal(new Vector3(mx, my, 0), TargetMove.Place(new Vector3(x, y, 0), new Vector2(rx, ry)));

    [Fact]
    public void The_aim_arrow_fills_in_steps_then_runs_and_counts_as_aimed_after_one_fill()
    {
        var arrow = Runtime.Current.Scenes.Active.Add("rocket");
        for (var i = 0; i < 5; i++)
        {
            arrow.AddChild("s" + i);
        }

        var run = arrow.AddComponent<ColorRun>();
        // An angle beyond a full turn is used on purpose; it has to read back as 10 after the run.
        run.Direction = 370;
        var lit = new List<int>();
        // The frame limit ends the loop even if the arrow never reaches step 6; the check on
        // colorStep afterwards then fails.
        for (var frame = 0; frame < 60 && run.colorStep < 6; frame++)
        {
            _client.Frame();
            // A step may last several frames, so the counts repeat and are reduced to distinct
            // values before they are compared.
            lit.Add(arrow.Children.Count(c => c.ActiveSelf));
            Assert.Equal(run.colorStep > 5, run.IsManualControl());
        }

        // One child more every step, from none to all five, then the run.
        Assert.Equal([1, 2, 3, 4, 5], lit.Distinct().ToArray());
        Assert.Equal(6, run.colorStep);
        Assert.True(run.IsManualControl());
        _client.Frames(2);
        Assert.Equal(10, run.Direction);
        Assert.Equal(10, arrow.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void A_chosen_target_gets_the_ring_of_its_side_and_a_ground_point_drops_it()
    {
        var choose = Runtime.Current.Scenes.Active.Add("choose").AddComponent<TargetChoose>();
        var enemy = Player();
        enemy.camp = 2;
        // A hurt range of 0.5 leads to a ring scale of 1, which fits a ring as wide as twice the
        // range.
        enemy.hurtRange = 0.5f;
        choose.SetSelectTarget(enemy);
        // The chooser's instance and rings are examined after one frame, so that its update has
        // had a chance to run.
        _client.Frame();
        Assert.Same(choose, TargetChoose.m_instance);
        Assert.True(choose.HasTarget() && choose.IsTarget(enemy));
        // The rings are collected by name once, so the same nodes can be checked again after the
        // target is dropped.
        var rings = Runtime.Current.Scenes.Active.Roots.Where(r => r.Name.EndsWith("Ring", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["enemyRing"], rings.Where(r => r.ActiveSelf).Select(r => r.Name).ToArray());
        Assert.Equal(new Vector3(1), rings.Single(r => r.Name == "enemyRing").LocalScale);

        // A ground point replaces the object as the target: the position is kept, and no ring
        // stays lit.
        choose.SetTargetPosition(new Vector3(2, 3, 0));
        Assert.False(choose.HasTarget());
        Assert.Equal(new Vector3(2, 3, 0), choose.GetTargetPosition());
        Assert.All(rings, r => Assert.False(r.ActiveSelf));
    }
}
