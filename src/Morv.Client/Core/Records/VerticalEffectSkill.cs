namespace Morv.Client.Core.Records;

/// <summary>An effect that falls on a spot.</summary>
public sealed class VerticalEffectSkill : RangeSkill
{
    /// <summary>The effect kind.</summary>
    public new int EffectType { get; set; }
}
