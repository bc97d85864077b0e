namespace Morv.Engine.Tweens;

/// <summary>The part of a node's transform that a node tween changes.</summary>
public enum NodeProperty
{
    LocalPosition,

    /// <summary>The position in the world, whatever the parents.</summary>
    Position,
    LocalScale,

    /// <summary>The local Euler angles in degrees.</summary>
    LocalRotation,
}
