namespace Morv.Client.Art.Objects;

/// <summary>
/// A turret painted in parts: the "feet" (its base plate), the "face" (the coloured dome) and the "weapon" (the barrel,
/// pointing +x), with the barrel's gun point "0/AP0" in the weapon's space.
/// </summary>
public sealed record TurretParts(ArtSprite Feet, ArtSprite Face, ArtSprite Weapon, Vector2 GunPoint);
