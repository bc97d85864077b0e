namespace Morv.LocalHost.Content;

/// <summary>The figure a skin's picture shows in its second colour on a disc of its first.</summary>
internal enum SkinMotif
{
    Band,
    Rings,
    Star,
    Stars,
    Stripes,
    Dots,
    Checks,
    Camo,
    Bolt,
    Wave,
    Flame,
    Leaves,
    Moon,
    Sun,
    Gem,
    Cloud,
    Face,
    Ears,
    Rainbow,
    Circuit,
    Crown,
    Rocket,
}
