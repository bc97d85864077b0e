using Morv.Client.Core.Records;

namespace Morv.Client.Net;

/// <summary>The battle's consumers of the skill definitions and the class skills.</summary>
public partial interface IBattleConsumer
{
    /// <summary>The registry gets a new, empty table of <paramref name="activeSkillNumber"/> slots.</summary>
    void Handle_QUERY_ACTIVE_SKILL_RES(int activeSkillNumber, int buffNumber);

    /// <summary>Registers the skills in the order line, range, self, marks the data loaded and applies for the battle.</summary>
    void Handle_ACTIVE_SKILL_DATA_REQ(LineEffectSkill[] lineEffectSkills, RangeSkill[] rangeSkills, SelfSkill[] selfSkills);

    /// <summary><paramref name="summonerSkillID"/> is negative for none.</summary>
    void Handle_CAREER_SKILL_RES(int heroID, int baseAttackSkillID, string ability, string abilityDesc, int summonerSkillID);
}
