using Morv.Client.Core.Records;

namespace Morv.Client.Core;

/// <summary>The user profile; this part holds the summoner skill of the current tank class.</summary>
public sealed partial class Summoner
{
    /// <summary>The description of the summoner skill in the skill slot 4; set by the class-skill answer.</summary>
    public SkillInfo? summonSkillInfo;
}
