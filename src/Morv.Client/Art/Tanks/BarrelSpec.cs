namespace Morv.Client.Art.Tanks;

/// <summary>
/// One barrel of a turret: its direction in degrees from the nose (counter-clockwise), its sideways offset, its
/// length from the turret's centre and width (world units), its form and, for widening forms, the width of its
/// mouth. Barrels are listed in firing order:
/// barrel i carries the gun point "AP" + i.
/// </summary>
public sealed record BarrelSpec(float Angle, float Length, float Width, float Offset = 0, BarrelKind Kind = BarrelKind.Gun,
    float Mouth = 0)
{
    /// <summary>How far the barrel slides back when it fires, in world units.</summary>
    public float RecoilDistance => Kind is BarrelKind.Thruster ? 0.04f : Math.Min(0.16f, Length * 0.22f);
}
