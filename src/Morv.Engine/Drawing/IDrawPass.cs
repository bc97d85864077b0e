using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>One step of the frame's drawing, such as the world or the interface over it; passes draw by order.</summary>
public interface IDrawPass
{
    /// <summary>Lower orders draw first; the world's cameras draw at <see cref="SceneRenderer.WorldOrder"/>.</summary>
    int Order { get; }

    /// <summary>Draws onto the frame; width and height are the picture's size in pixels.</summary>
    void Draw(SKCanvas canvas, int width, int height);
}
