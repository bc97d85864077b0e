using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;

namespace Morv.Client.Battle.Controls;

/// <summary>Casts the local tank's skills: ground shots in the tank's direction, and the selection it may hold.</summary>
public sealed class ActiveSkillAgent
{
    /// <summary>The tank whose skills are cast.</summary>
    public PlayControl? m_caster;

    /// <summary>The skill chosen for an indicator, or none.</summary>
    public ActiveSkill? m_selectSkill;

    /// <summary>Whether the dormant skill indicator is used; it stays off.</summary>
    public const bool UseIndicator = false;

    public void Init(PlayControl caster)
    {
        m_caster = caster;
        ResetSelect();
    }

    /// <summary>Forgets the chosen skill.</summary>
    public void ResetSelect() => m_selectSkill = null;

    /// <summary>
    /// Sends a ground shot in the caster's direction with its bullet counter, for skills aimed at the ground
    /// (target selection 4 to 7); other skills send nothing.
    /// </summary>
    /// <returns>Whether a request went out.</returns>
    public bool StartCastGroundSkill(ActiveSkill? skill)
    {
        if (m_caster is not { } caster || skill is null
            || skill.SelectTargetType is < ActiveSkill.SELECT_GROUND or > ActiveSkill.SELECT_GROUND_ARROW_INFINITY)
        {
            return false;
        }

        var message = GameMessageFactory.Construct_GROUND_SKILL_REQ(caster.Direction, (byte)caster.bulletId, skill.Id);
        return (caster.m_client ?? GlobalManage.m_globaManage?.GameClient)?.Send(message, false) ?? false;
    }
}
