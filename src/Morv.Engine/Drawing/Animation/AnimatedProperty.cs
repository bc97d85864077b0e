namespace Morv.Engine.Drawing.Animation;

/// <summary>A property of a node that a clip can key: parts of its transform, its sprite, its colour, its activity.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>The turn about z in degrees.</summary>
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>The sprite of the node's sprite renderer; keys hold from their time on.</summary>
    Sprite,

    /// <summary>The tint of the node's renderer, alpha included.</summary>
    Color,

    /// <summary>Whether the node is active; keys hold from their time on.</summary>
    Active,
}
