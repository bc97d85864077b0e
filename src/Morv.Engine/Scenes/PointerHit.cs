namespace Morv.Engine.Scenes;

/// <summary>What a pointer did over a world object: its id, where it is on the screen and in the world, and how far it moved.</summary>
/// <param name="ScreenPosition">Window pixels from the top left.</param>
/// <param name="ScreenDelta">Pixels moved since the pointer's last event.</param>
public readonly record struct PointerHit(int PointerId, Vector2 ScreenPosition, Vector2 WorldPosition, Vector2 ScreenDelta);
