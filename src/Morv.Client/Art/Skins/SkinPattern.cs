namespace Morv.Client.Art.Skins;

/// <summary>The ornament a skin puts around the turret.</summary>
public enum SkinPattern
{
    Halo,
    Stars,
    Spikes,
    Flames,
    Leaves,
    Gear,
    Wings,
    Bubbles,
    Bolts,
    Petals,
    Horns,
    Crown,
}
