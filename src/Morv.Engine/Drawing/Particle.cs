using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>One live particle: where it is, how it moves, its age and what it started as.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public SKColor Color;
}
