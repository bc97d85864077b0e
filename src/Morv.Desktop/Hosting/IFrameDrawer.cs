using SkiaSharp;

namespace Morv.Desktop.Hosting;

/// <summary>Draws one frame of the game into the window's canvas, whose size is the picture's in pixels.</summary>
public interface IFrameDrawer
{
    void Draw(SKCanvas canvas, int width, int height);
}
