using SkiaSharp;

namespace Morv.Client.Battle.Objects;

/// <summary>A sprite that keeps a colour of its own when its object's colours are reset (a fixed or a friend-or-foe one).</summary>
public interface IOwnColour
{
    /// <summary>The colour for an object in the local tank's camp (<paramref name="friend"/>) or another.</summary>
    SKColor Colour(bool friend);
}
