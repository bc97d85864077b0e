namespace Morv.Client.Core.Records;

/// <summary>A skill that fires bullets along lines.</summary>
public sealed class LineEffectSkill : MovingEffectSkill
{
    /// <summary>Starting speed of each bullet in percent of the bullet speed; 0 for none.</summary>
    public short[] fireSpeed = [];

    /// <summary>Bullets per shot.</summary>
    public int Number { get; set; }

    /// <summary>Direction offset in degrees of each bullet.</summary>
    public int[] Angle { get; set; } = [];

    public int HitType { get; set; }

    public int AttackHeight { get; set; }

    public int AttackWidth { get; set; }
}
