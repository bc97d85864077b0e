namespace Morv.Client.Art.Tanks;

/// <summary>One auto gun riding on a hull: its picture (pointing +x) and its place in the body's space.</summary>
public sealed record AutoGunPart(string Name, ArtSprite Sprite, Vector2 Mount, float RestAngle);
