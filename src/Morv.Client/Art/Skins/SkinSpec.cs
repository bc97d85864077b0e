using SkiaSharp;

namespace Morv.Client.Art.Skins;

/// <summary>
/// One skin: its id (the skin atlas names its picture by the id in decimal), tier, ornament and colours. The
/// ornament turns with the turret; the tint shades the tank's own colour while the skin is worn.
/// </summary>
public sealed record SkinSpec(int Id, SkinTier Tier, SkinPattern Pattern, SKColor Primary, SKColor Secondary)
{
    /// <summary>Share of the skin's colour mixed into the tank's camp colour.</summary>
    public const float TintShare = 0.3f;

    /// <summary>The tank colour while this skin is worn: the camp colour, shaded towards the skin.</summary>
    public SKColor Tint(SKColor campColor) => Ink.Mix(campColor, Primary, TintShare);
}
