namespace Morv.Client.Core.Records;

/// <summary>A skill whose effect travels.</summary>
public class MovingEffectSkill : RangeSkill
{
    /// <summary>Nothing reads or fills it.</summary>
    public int speed;

    /// <summary>Effect kind of each bullet, by bullet index.</summary>
    public new int[] EffectType { get; set; } = [];
}
