namespace Morv.Engine.Drawing;

/// <summary>How a sprite fills its size.</summary>
public enum SpriteDrawMode
{
    /// <summary>The picture stretched to the size.</summary>
    Simple,

    /// <summary>The borders keep their size and only the middle stretches, as panels and buttons need.</summary>
    Sliced,
}
