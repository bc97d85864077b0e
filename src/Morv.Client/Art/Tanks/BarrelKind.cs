namespace Morv.Client.Art.Tanks;

/// <summary>The form of one barrel: plain gun, widening mouth, launcher, rocket pod, mortar, thruster or rotary.</summary>
public enum BarrelKind
{
    Gun,
    Wide,
    Launcher,
    Pod,
    Mortar,
    Thruster,
    Rotary,
}
