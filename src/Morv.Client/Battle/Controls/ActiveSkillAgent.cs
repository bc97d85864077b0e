using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Controls;

/// <summary>
/// Casts the local tank's skills: every shot without an auto-aim target becomes a ground shot in the tank's
/// direction; it also holds a skill indicator (aim a ground skill by dragging a range marker) that stays off.
/// </summary>
public sealed partial class ActiveSkillAgent : Component
{
    public const string BEGIN_TOUCH = "0";
    public const string MOVEING_TOUCH = "1";
    public const string END_TOUCH = "2";

    /// <summary>The tank whose skills are cast.</summary>
    public PlayControl? m_crtl;
    public Node? m_Transform;
    public bool m_IsSkillIndicatorOn;
    public bool isAClickAfterIndicator;
    public Node? m_SkillEffectRangeIndicator;
    public Node? m_SkillCastRange;
    public bool m_isUILayer;
    public ActiveSkill? m_currentSkill;
    public ActiveSkill? m_preparingSkill;

    /// <summary>The tank, as the older name of the same field.</summary>
    public PlayControl? m_caster => m_crtl;

    public void Init(PlayControl playControl)
    {
        m_crtl = playControl;
        m_Transform = playControl.HasSceneObject ? playControl.Node : null;
    }

    /// <summary>Sends a ground shot of the tank's current counter and facing.</summary>
    /// <returns>Whether a request went out.</returns>
    public bool StartCastGroundSkill(ActiveSkill? activeSkill) =>
        m_crtl is { } caster && activeSkill is not null && SendAttackMessage(caster.bulletId, activeSkill, caster.Direction, null);

    /// <summary>Only skills aimed at the ground (selection 4 to 7) send anything; the target is not read.</summary>
    public bool SendAttackMessage(sbyte bulletid, ActiveSkill activeSkill, short direction, LivingObject? target)
    {
        _ = target;
        return activeSkill.SelectTargetType is >= ActiveSkill.SELECT_GROUND and <= ActiveSkill.SELECT_GROUND_ARROW_INFINITY
            && NotifyGroundSkillCast(bulletid, activeSkill.Id, 0, 0, direction);
    }

    /// <summary>
    /// Sends the ground-skill request without a wait entry: nothing waits for its answer, and the shot's counter is
    /// not advanced here (the server's broadcast of the shot does that). The request carries no target point.
    /// </summary>
    public bool NotifyGroundSkillCast(int index, int skillID, short x, short y, short direction)
    {
        _ = (x, y);
        var message = GameMessageFactory.Construct_GROUND_SKILL_REQ(direction, (byte)index, (short)skillID);
        return (m_crtl?.m_client ?? GlobalManage.m_globaManage?.GameClient)?.Send(message, false) ?? false;
    }

    /// <summary>Takes the indicator away and gives the tank back its controls.</summary>
    public void ResetSelect()
    {
        m_IsSkillIndicatorOn = false;
        isAClickAfterIndicator = false;
        ClearSelectEffect();
        if (m_crtl is { } tank)
        {
            tank.m_isControlable = true;
        }

        if (DataEnvironment.m_instance is { } store)
        {
            store.isFirstTouchSelector = false;
        }
    }

    /// <summary>Puts the indicator's area marker back to the pool and hides its range ring, both at their own size.</summary>
    public void ClearSelectEffect()
    {
        if (m_SkillEffectRangeIndicator is { IsDestroyed: false } marker && marker.ActiveSelf)
        {
            marker.LocalScale = Vector3.One;
            ResourceManager.StopParticle(marker, false, 0);
        }

        if (m_SkillCastRange is { IsDestroyed: false } ring && ring.ActiveSelf)
        {
            ring.LocalScale = Vector3.One;
            ring.SetActive(false);
        }
    }

    public void NotifySelfSkillCast(int skillIndex, int skillID)
    {
    }
}
