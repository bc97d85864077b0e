using SkiaSharp;

namespace Morv.Client.Art.Tanks;

/// <summary>
/// A tank body painted in one colour, part by part so that the battle can scroll the treads, turn the turret and
/// kick the barrels: treads (animation frames), hull, turret face, barrels and auto guns, with the marker positions
/// and a portrait of the whole for menus. The hull is the body's face ("face/face/c"), the turret and barrels sit
/// under "weapon", the auto guns under "auto"; all parts share the body's origin, nose towards +x.
/// </summary>
public sealed record TankParts(
    TankBodySpec Body,
    SKColor Color,
    IReadOnlyList<ArtSprite> TreadFrames,
    ArtSprite Hull,
    ArtSprite Turret,
    IReadOnlyList<BarrelPart> Barrels,
    IReadOnlyList<AutoGunPart> AutoGuns,
    Vector2 NamePosition,
    Vector2 HpPosition,
    ArtSprite Portrait);
