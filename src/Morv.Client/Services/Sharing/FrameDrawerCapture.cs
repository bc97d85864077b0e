using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Services.Sharing;

/// <summary>Captures by drawing the frame again on the CPU at the screen's size, with the host's frame drawer.</summary>
public sealed class FrameDrawerCapture(Action<SKCanvas, int, int> drawFrame) : IScreenCapture
{
    public SKImage? Capture(SKRectI area)
    {
        var info = new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface is null)
        {
            return null;
        }

        surface.Canvas.Clear(SKColors.Black);
        drawFrame(surface.Canvas, info.Width, info.Height);
        surface.Canvas.Flush();
        var clipped = SKRectI.Intersect(area, SKRectI.Create(0, 0, info.Width, info.Height));
        return clipped.IsEmpty ? null : surface.Snapshot(clipped);
    }
}
