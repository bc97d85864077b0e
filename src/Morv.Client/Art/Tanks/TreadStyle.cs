namespace Morv.Client.Art.Tanks;

/// <summary>How a tank's treads look: two side treads of some width, or four short pads at the corners.</summary>
public enum TreadStyle
{
    Standard,
    Narrow,
    Wide,
    Quad,
    Heavy,
}
