using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Battle.Widgets;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.UI.Root;
using Morv.Engine.Input;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Controls;

/// <summary>
/// The skill indicator: a range ring and an area marker that follow the tank while a ground skill is aimed, and
/// the cast when the touch ends. Nothing switches it on.
/// </summary>
public sealed partial class ActiveSkillAgent
{
    public const string SkillRangeKey = "SkillRange";
    public const string GroundEffectKey = "GroundEffect";
    public const string GroundAreaEffectKey = "GroundAreaEffect";
    public const string GroundArrowEffectKey = "GroundArrowEffect";

    /// <summary>Slack added to a cast range when a point is tested against it, world units.</summary>
    public const float RangeSlack = 0.2f;

    /// <summary>The first touch's pointer id; touches are numbered from it up.</summary>
    private const int FirstTouch = 16;

    private int m_touchId = PointerEvent.MouseLeft;

    /// <summary>Once per frame after all other work: reads the touch that aims the indicator.</summary>
    protected override void LateUpdate()
    {
        if (!m_IsSkillIndicatorOn || m_crtl is not { HasSceneObject: true } tank)
        {
            return;
        }

        var (phase, position) = ReadTouch();
        switch (phase)
        {
            case BEGIN_TOUCH:
                isAClickAfterIndicator = true;
                m_isUILayer = Runtime.Current.Ui.IsOverUi(position);
                break;
            case END_TOUCH when isAClickAfterIndicator:
                if (m_isUILayer)
                {
                    m_isUILayer = false;
                    ResetSelect();
                    return;
                }

                CastAimed(tank);
                break;
        }
    }

    /// <summary>The phase of the touch that aims: with two touches the one the store chooses, else the left button.</summary>
    private (string? Phase, Vector2 Position) ReadTouch()
    {
        var input = Runtime.Current.Input;
        var touches = input.Pointers.Keys.Where(id => id >= FirstTouch).Order().ToList();
        foreach (var e in input.Events.OfType<PointerEvent>().Where(e => e.Id >= FirstTouch && !touches.Contains(e.Id)))
        {
            touches.Add(e.Id);
        }

        m_touchId = touches.Count >= 2
            ? (DataEnvironment.m_instance?.isFirstTouchSelector ?? false) ? touches[0] : touches[1]
            : PointerEvent.MouseLeft;
        var events = input.Events.OfType<PointerEvent>().Where(e => e.Id == m_touchId).ToList();
        if (events.Count > 0)
        {
            var last = events[^1];
            var phase = last.Phase switch
            {
                PointerPhase.Down => BEGIN_TOUCH,
                PointerPhase.Move => MOVEING_TOUCH,
                _ => END_TOUCH,
            };
            return (events.Any(e => e.Phase == PointerPhase.Down) && phase != END_TOUCH ? BEGIN_TOUCH : phase, last.Position);
        }

        return input.Pointers.TryGetValue(m_touchId, out var held) ? (MOVEING_TOUCH, held) : (null, default);
    }

    /// <summary>The end of an aiming touch: the tank turns to the marked point and casts the aimed skill.</summary>
    private void CastAimed(PlayControl tank)
    {
        if (m_preparingSkill is not { } skill)
        {
            ResetSelect();
            return;
        }

        var at = tank.Node.Position;
        Vector3 point;
        if (skill.SelectTargetType is >= ActiveSkill.SELECT_GROUND_AREA and <= ActiveSkill.SELECT_GROUND_ARROW_INFINITY
            && m_SkillEffectRangeIndicator is { IsDestroyed: false } marker)
        {
            var a = marker.EulerAngles.Z * MathF.PI / 180;
            point = at + (new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * skill.EffectRange);
        }
        else
        {
            point = m_SkillEffectRangeIndicator?.Position ?? at;
        }

        TargetChoose.m_instance?.SetTargetPosition(point);
        var toward = new Vector2(point.X - at.X, point.Y - at.Y);
        if (toward != Vector2.Zero)
        {
            tank.Direction = (short)PlayControl.GetAngelFromVector2(toward);
        }

        ResetSelect();
        tank.SetMoveWithSkill(true);
        PrePareCastSkill(skill);
    }

    /// <summary>Fires at once when the tank is free or the skill has no motion; waits for a running cast to end.</summary>
    public void PrePareCastSkill(ActiveSkill skill)
    {
        if (m_crtl is not { } tank)
        {
            return;
        }

        if (tank.livingStatus < LivingObject.STATE_DEAD || skill.AnimationClipTime == 0)
        {
            Fire(skill);
        }
        else if (tank.livingStatus == LivingObject.STATE_CAST)
        {
            tank.SetNextEvent(() => Fire(skill));
        }
    }

    /// <summary>Casts an aimed area or arrow skill as a ground shot.</summary>
    public void Fire(ActiveSkill skill)
    {
        m_currentSkill = skill;
        if (skill.SelectTargetType is >= ActiveSkill.SELECT_GROUND_AREA and <= ActiveSkill.SELECT_GROUND_ARROW_INFINITY)
        {
            StartCastGroundSkill(skill);
        }
    }

    /// <summary>
    /// Whether the skill of a slot may be cast now: not cooling down, learnt, paid for, and the tank alive and
    /// neither silenced, stunned nor taunted.
    /// </summary>
    public bool ReadyToCastNextSkill(int index, ActiveSkill skill)
    {
        if (TUIManage.m_instance is { } ui && ui.IsInCD(index))
        {
            return false;
        }

        if (m_crtl is not { } tank)
        {
            return false;
        }

        if (index is not (-1 or 4))
        {
            var level = index >= 0 && index < tank.skillLevels.Length ? tank.skillLevels[index] : 0;
            if (level == 0 || IsMPNotEnough(tank, skill, level))
            {
                return false;
            }
        }

        return !(tank.Silent || tank.Stun || tank.Taunt || tank.dead);
    }

    private static bool IsMPNotEnough(LivingObject tank, ActiveSkill skill, int level) =>
        level >= 1 && level <= skill.MpSpend.Length && tank.mp < skill.MpSpend[level - 1];

    /// <summary>The range ring round the tank, twice the skill's cast range across.</summary>
    public void ShowSkillCastRangeEffect(ActiveSkill skill, int index)
    {
        if (Follower(SkillRangeKey) is not { } ring)
        {
            return;
        }

        m_SkillCastRange = ring.Node;
        ring.StartFollow(2 * skill.GetCastRange(LevelOf(index)));
    }

    public void ShowAoeRange(ActiveSkill skill, int index) => ShowArea(GroundEffectKey, EnemyFinder.CIRCLESHAPE, skill, index);

    public void ShowConicAreaEffect(ActiveSkill skill, int index) => ShowArea(GroundAreaEffectKey, EnemyFinder.SECTORSHAPE, skill, index);

    public void ShowLineAreaEffect(ActiveSkill skill, int index) => ShowArea(GroundArrowEffectKey, EnemyFinder.BARSHAPE, skill, index);

    /// <summary>Whether a point lies within the skill's reach of the tank, counting the selected target's size.</summary>
    public bool IsTargetInAttackRange(ActiveSkill skill, Vector3 point, int index)
    {
        if (m_crtl is not { HasSceneObject: true } tank)
        {
            return false;
        }

        var size = TargetChoose.m_instance?.m_selectTarget?.hurtRange ?? 0;
        var d = point - tank.Node.Position;
        return new Vector2(d.X, d.Y).Length() <= skill.GetCastRange(LevelOf(index)) + size + RangeSlack;
    }

    private void ShowArea(string key, int shape, ActiveSkill skill, int index)
    {
        if (Follower(key) is not { } marker)
        {
            return;
        }

        m_SkillEffectRangeIndicator = marker.Node;
        m_preparingSkill = skill;
        var finder = marker.Node.GetComponent<EnemyFinder>() ?? marker.Node.AddComponent<EnemyFinder>();
        finder.SetShape(shape, ActiveSkill.SKILL_TARGET_CAMP_ENEMY, skill.GetCastRange(LevelOf(index)), skill.EffectRange);
        marker.StartFollow(1);
    }

    /// <summary>A pooled marker that follows the tank, or none when the pool has no such effect.</summary>
    private FollowTarget? Follower(string key)
    {
        if (m_crtl is not { HasSceneObject: true } tank
            || ResourceManager.m_instance?.InitEffectObj(key, tank.Node.Position, Vector3.Zero, null) is not { } marker)
        {
            return null;
        }

        var follow = marker.GetComponent<FollowTarget>() ?? marker.AddComponent<FollowTarget>();
        follow.SetTarget(tank.Node, 0);
        return follow;
    }

    /// <summary>The level of a slot; slot -1 (the normal attack) counts as level 1.</summary>
    private int LevelOf(int index) =>
        index == -1 ? 1 : m_crtl is { } tank && index >= 0 && index < tank.skillLevels.Length ? tank.skillLevels[index] : 1;
}
