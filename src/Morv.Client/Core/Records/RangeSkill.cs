namespace Morv.Client.Core.Records;

/// <summary>A skill with a cast range per level.</summary>
public class RangeSkill : ActiveSkill
{
    /// <summary>Cast range per skill level; nothing fills it.</summary>
    public float[] CastRange { get; set; } = [];

    /// <summary>The range at a level from 1 to the table's length; 0 outside it.</summary>
    public override float GetCastRange(int skillLevel)
        => skillLevel >= 1 && skillLevel <= CastRange.Length ? CastRange[skillLevel - 1] : 0;
}
