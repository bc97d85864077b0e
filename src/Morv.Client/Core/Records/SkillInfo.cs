namespace Morv.Client.Core.Records;

/// <summary>The description of one skill of a tank class, or of the summoner skill.</summary>
public sealed class SkillInfo
{
    public const int SKILL_ACTIVE = 0;
    public const int SKILL_PASSIVE = 1;
    public const int SKILL_AURA = 2;

    public string? Key { get; set; }

    public int IconId { get; set; }

    public string? Name { get; set; }

    public string? Description { get; set; }

    public string[] LevelDesc { get; set; } = [];

    /// <summary>Skill id; the registry returns it for the summoner skill slot.</summary>
    public int Id { get; set; }

    public int MaxLevel { get; set; }

    public int SkillType { get; set; }

    public int[] PlayerLevelLimit { get; set; } = [];

    public int[] ItemLimits { get; set; } = [];

    public int[] ItemNumLimits { get; set; } = [];

    public bool inChanSkillInterval { get; set; }

    /// <summary>The skill id that this slot casts.</summary>
    public int switchID { get; set; }

    public void NextSkill(int skillID, int interval)
    {
        switchID = skillID;
        inChanSkillInterval = interval > 0;
    }
}
