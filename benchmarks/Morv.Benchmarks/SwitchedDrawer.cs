using Morv.Desktop.Hosting;
using SkiaSharp;

namespace Morv.Benchmarks;

/// <summary>The game's drawing, which can be left out of frames (the window then shows a cleared picture).</summary>
internal sealed class SwitchedDrawer(IFrameDrawer drawer) : IFrameDrawer
{
    public bool On { get; set; } = true;

    public void Draw(SKCanvas canvas, int width, int height)
    {
        if (On)
        {
            drawer.Draw(canvas, width, height);
        }
    }
}
