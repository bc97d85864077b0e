using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>
/// Something the host draws over the scene once a frame, in rising <see cref="Order"/>: the interface canvases
/// are such passes, drawn after the cameras.
/// </summary>
public interface IDrawPass
{
    int Order { get; }

    /// <summary>Draws onto a canvas of the given size in pixels; the canvas's matrix maps those pixels to the surface.</summary>
    void Draw(SKCanvas canvas, int width, int height);
}
