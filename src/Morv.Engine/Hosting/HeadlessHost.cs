using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Hosting;

/// <summary>
/// Runs the game without a window: a fresh runtime, frames of a fixed length on a clock moved by hand, scripted
/// pointers and keys, and pictures of the frame on request, drawn on the CPU.
/// </summary>
public sealed partial class HeadlessHost
{
    /// <summary>The height of the interface's layout in units; its width follows the screen's shape.</summary>
    public const float LayoutHeight = 720;

    /// <summary>Creates the host and starts the runtime afresh on its platform, at the screen size given.</summary>
    public HeadlessHost(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight, float density = 1, IPlatform? platform = null)
    {
        Platform = platform ?? new HeadlessPlatform();
        Runtime = Runtime.Reset(Platform);
        Screen.Set(width, height, density);
    }

    public IPlatform Platform { get; }

    public Runtime Runtime { get; }

    public ManualClock Clock { get; } = new();

    /// <summary>Seconds of one frame; 60 frames a second by default.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60;

    /// <summary>Draws a frame onto a canvas of the given pixel size: the frame's passes, unless a test sets another.</summary>
    public Action<SKCanvas, int, int>? Draw { get; set; } = Drawing.FrameDrawer.Draw;

    /// <summary>Frames run since the host started.</summary>
    public long Frames { get; private set; }

    /// <summary>Runs whole frames: the clock moves by one frame, the runtime ticks, then the end of the frame.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Runtime.Tick(FrameSeconds);
            Runtime.EndFrame();
            Frames++;
        }
    }

    /// <summary>Runs frames until at least the given seconds have passed.</summary>
    public void Advance(double seconds)
    {
        var frames = (int)Math.Ceiling((seconds / FrameSeconds) - 1e-9);
        Step(Math.Max(1, frames));
    }

    /// <summary>Runs frames until the condition holds, at most for the given seconds of game time; false when it never did.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Draws the current frame into a new picture of the screen's size.</summary>
    public SKImage Picture()
    {
        var info = new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"Cannot make a {info.Width}x{info.Height} picture");
        surface.Canvas.Clear(SKColors.Black);
        try
        {
            Draw?.Invoke(surface.Canvas, info.Width, info.Height);
        }
        catch (Exception exception)
        {
            EngineLog.Exception("Drawing a headless frame", exception);
        }

        surface.Canvas.Flush();
        return surface.Snapshot();
    }

    /// <summary>Draws the current frame and saves it as a PNG file, making its folder when missing.</summary>
    public void SavePicture(string path)
    {
        using var image = Picture();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("The picture could not be encoded as PNG");
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
