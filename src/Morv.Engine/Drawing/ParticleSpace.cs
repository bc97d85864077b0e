namespace Morv.Engine.Drawing;

/// <summary>Whether live particles move with their emitter or stay where they were born in the world.</summary>
public enum ParticleSpace
{
    Local,
    World,
}
