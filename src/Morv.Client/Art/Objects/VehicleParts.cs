namespace Morv.Client.Art.Objects;

/// <summary>The vehicle painted as its body (nose towards +x) and where the rider sits ("seat") in the body's space.</summary>
public sealed record VehicleParts(ArtSprite Body, Vector2 Seat);
