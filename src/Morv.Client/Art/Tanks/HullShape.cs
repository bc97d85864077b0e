namespace Morv.Client.Art.Tanks;

/// <summary>The outline of a tank's hull, seen from above with the nose towards +x.</summary>
public enum HullShape
{
    Square,
    Long,
    Wide,
    Hexagon,
    Octagon,
    Diamond,
    Round,
    Wedge,
    Spiked,
}
