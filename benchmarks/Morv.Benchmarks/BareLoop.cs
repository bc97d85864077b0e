/*
 * Measures what the window and sprite drawing cost with no game behind them. `Run` opens an
 * uncapped window through `BenchWindow`, and the host's frame-start callback feeds a
 * `FrameSampler` and asks the window to close once it is full. `Draw` moves, wraps and paints the
 * sprites from images made in the constructor, so a frame prepares no pictures. The figures go to
 * standard output in the three-word form that `Driver` parses.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Morv.Desktop.CommandLine;
using Morv.Desktop.Hosting;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Benchmarks;

/// <summary>
/// The yardstick: the same window with no game in it, drawing a floor and a number of turning sprites from images
/// made once, each frame. Prints its median frame and its resident memory as "= name value" lines.
/// </summary>
internal sealed class BareLoop : IFrameDrawer, IDisposable
{
    private const int WarmUpSeconds = 3;
    private const int Frames = 2000;
    private const float Tile = 64;

    private readonly SKImage[] _images;
    private readonly SKShader _floor;
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPaint _floorPaint = new();
    private readonly Vector2[] _at;
    private readonly Vector2[] _velocity;
    private readonly float[] _turn;

    private BareLoop(int sprites)
    {
        // A fixed seed gives each run the same places, speeds and angles, which keeps runs
        // comparable.
        var random = new Random(5);
        _images = [Square(new SKColor(80, 140, 230), 64), Square(new SKColor(50, 60, 80), 40), Square(new SKColor(230, 120, 60), 48), Square(SKColors.White, 16)];
        // The shader keeps its own reference to the image's pixels, so the tile can be disposed
        // once the shader is made.
        using (var tile = Square(new SKColor(0xd9, 0xdc, 0xe1), Tile))
        {
            _floor = tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
        }

        _floorPaint.Shader = _floor;
        _at = new Vector2[sprites];
        _velocity = new Vector2[sprites];
        _turn = new float[sprites];
        for (var i = 0; i < sprites; i++)
        {
            _at[i] = new Vector2(random.Next(1280), random.Next(720));
            // The upper bound of `Next` is exclusive, so 61 allows 60; after the division a sprite
            // moves at most one pixel a frame along each axis.
            _velocity[i] = new Vector2(random.Next(-60, 61), random.Next(-60, 61)) / 60f;
            _turn[i] = random.Next(360);
        }
    }

    public static int Run(int sprites)
    {
        var options = new DesktopOptions { NoFrameCap = true, DataFolder = Directory.CreateTempSubdirectory("morv-bench-bare-").FullName };
        using var host = BenchWindow.Open(options);
        if (host is null)
        {
            return 1;
        }

        // Declared after the host, so it is disposed first, while the window is still open.
        using var loop = new BareLoop(sprites);
        var sampler = new FrameSampler(Frames);
        var warm = Stopwatch.StartNew();
        host.FrameStarting = () =>
        {
            // The count test keeps a sampler that already holds frames from being started again.
            if (!sampler.Running && sampler.Count == 0 && warm.Elapsed.TotalSeconds > WarmUpSeconds)
            {
                sampler.Start();
            }

            sampler.OnFrameStart(host);
            if (sampler.Full)
            {
                host.RequestClose();
            }
        };
        host.Run(loop);
        using var self = Process.GetCurrentProcess();
        // Invariant culture matches the parsing in `Driver`, whatever the machine's locale.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"= frame-median {sampler.Frame(0.5):R}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"= resident {self.WorkingSet64}"));
        if (Environment.GetEnvironmentVariable("MORV_BENCH_PROFILE") is { Length: > 0 })
        {
            MemoryMap.Print();
        }

        Runtime.Reset();
        Directory.Delete(options.DataFolder, recursive: true);
        return 0;
    }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        canvas.DrawRect(0, 0, width, height, _floorPaint);
        for (var i = 0; i < _at.Length; i++)
        {
            // Motion is counted in frames, not time: a faster machine moves the sprites faster but
            // does the same work in each frame.
            var at = _at[i] + _velocity[i];
            // C#'s remainder keeps the sign of its left side, so the size is added first: at width
            // 1280, -0.5 becomes 1279.5 and 1280.5 becomes 0.5.
            _at[i] = new Vector2((at.X + width) % width, (at.Y + height) % height);
            _turn[i] += 1;
            var image = _images[i % _images.Length];
            canvas.Save();
            // Translating before rotating, with a target rectangle centred on the origin, turns
            // each sprite about its own middle.
            canvas.Translate(_at[i].X, _at[i].Y);
            canvas.RotateDegrees(_turn[i]);
            canvas.DrawImage(image, new SKRect(0, 0, image.Width, image.Height),
                new SKRect(-image.Width / 2f, -image.Height / 2f, image.Width / 2f, image.Height / 2f), SpriteDrawing.Sampling, _paint);
            canvas.Restore();
        }
    }

    public void Dispose()
    {
        foreach (var image in _images)
        {
            image.Dispose();
        }

        _floor.Dispose();
        _paint.Dispose();
        _floorPaint.Dispose();
    }

    private static SKImage Square(SKColor color, float size)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)size, (int)size, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        using var fill = new SKPaint { Color = color, IsAntialias = true };
        using var edge = new SKPaint { Color = new SKColor(0x23, 0x2a, 0x38), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        // The 3-pixel edge reaches 1.5 pixels outside its path, so the inset of 2 keeps it within
        // the image.
        surface.Canvas.DrawRoundRect(2, 2, size - 4, size - 4, 6, 6, fill);
        surface.Canvas.DrawRoundRect(2, 2, size - 4, size - 4, 6, 6, edge);
        return surface.Snapshot();
    }
}
