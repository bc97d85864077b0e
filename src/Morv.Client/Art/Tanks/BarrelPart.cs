namespace Morv.Client.Art.Tanks;

/// <summary>
/// One painted barrel: its picture points along +x from its pivot (the barrel's root); the battle places it at
/// <see cref="Mount"/> in the turret's space, turned by <see cref="Angle"/> degrees, and slides it back along its own
/// x by <see cref="BarrelSpec.RecoilDistance"/> × <see cref="TankBodySpec.RecoilShare"/> after a shot.
/// </summary>
public sealed record BarrelPart(BarrelSpec Entry, ArtSprite Sprite, Vector2 Mount, float Angle, Vector2 GunPoint, string GunPointName);
