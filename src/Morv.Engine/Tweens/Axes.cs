namespace Morv.Engine.Tweens;

/// <summary>The axes of a vector that a tween changes; the others keep whatever they hold while it runs.</summary>
[Flags]
public enum Axes
{
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
