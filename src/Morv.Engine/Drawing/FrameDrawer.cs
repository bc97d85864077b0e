using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// Draws one frame: the host calls <see cref="Draw"/> with its canvas after each tick, and every registered pass
/// draws in order, the world's cameras first and the interface over them.
/// </summary>
public static class FrameDrawer
{
    private static readonly List<IDrawPass> Passes = [];
    private static SceneRenderer s_world = new();

    static FrameDrawer()
    {
        AddBuiltIn();
        Runtime.Resetting += Reset;
    }

    /// <summary>The pass that draws the loaded scenes through their cameras.</summary>
    public static SceneRenderer World => s_world;

    /// <summary>The host's graphics context when it draws on the GPU; offscreen textures are then made on it too.</summary>
    public static GRRecordingContext? GpuContext { get; set; }

    /// <summary>The size in pixels of the last frame drawn.</summary>
    public static SKSizeI LastSize { get; private set; }

    public static IReadOnlyList<IDrawPass> All => Passes;

    /// <summary>Adds a pass; passes of equal order draw in the order they were added.</summary>
    public static void Add(IDrawPass pass)
    {
        if (Passes.Contains(pass))
        {
            return;
        }

        var at = Passes.Count;
        while (at > 0 && Passes[at - 1].Order > pass.Order)
        {
            at--;
        }

        Passes.Insert(at, pass);
    }

    public static void Remove(IDrawPass pass) => Passes.Remove(pass);

    /// <summary>Draws the frame onto the host's canvas of the given size in pixels.</summary>
    public static void Draw(SKCanvas canvas, int width, int height)
    {
        LastSize = new SKSizeI(width, height);
        DrawPasses(canvas, width, height);
    }

    /// <summary>
    /// Draws the current frame again onto a new picture in memory, for captures and tests. With a GPU context the
    /// picture is drawn there, where the render textures' pictures live, and then copied into memory.
    /// </summary>
    public static SKImage RenderImage(int width, int height)
    {
        using var surface = CreateSurface(width, height);
        surface.Canvas.Clear(SKColors.Black);
        DrawPasses(surface.Canvas, width, height);
        return ToMemory(surface, width, height);
    }

    /// <summary>An offscreen surface on the GPU context when there is one, else in memory.</summary>
    internal static SKSurface CreateSurface(int width, int height)
    {
        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul);
        return (GpuContext is { } context ? SKSurface.Create(context, false, info) : null) ?? SKSurface.Create(info)
            ?? throw new InvalidOperationException($"Cannot make a {width}x{height} picture");
    }

    /// <summary>The surface's picture in memory: its snapshot, or its pixels read back from the GPU.</summary>
    internal static SKImage ToMemory(SKSurface surface, int width, int height)
    {
        surface.Canvas.Flush();
        if (surface.Context is null)
        {
            return surface.Snapshot();
        }

        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        if (!surface.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
        {
            throw new InvalidOperationException("Cannot read the picture back from the GPU");
        }

        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>The pass that draws the interface canvases over the world.</summary>
    public static InterfacePass Interface { get; } = new();

    /// <summary>Forgets every pass but the world's and the interface's; cameras and painted sprites reset themselves with the runtime.</summary>
    public static void Reset()
    {
        Passes.Clear();
        s_world = new SceneRenderer();
        AddBuiltIn();
        GpuContext = null;
        LastSize = default;
    }

    private static void AddBuiltIn()
    {
        Passes.Add(s_world);
        Add(Interface);
    }

    private static void DrawPasses(SKCanvas canvas, int width, int height)
    {
        // A pass added while drawing (a canvas made on the fly) draws from the next frame.
        var count = Passes.Count;
        for (var i = 0; i < count && i < Passes.Count; i++)
        {
            var pass = Passes[i];
            var saved = canvas.Save();
            try
            {
                pass.Draw(canvas, width, height);
            }
            catch (Exception exception)
            {
                EngineLog.Exception($"Drawing pass {pass.GetType().Name}", exception);
            }
            finally
            {
                canvas.RestoreToCount(saved);
            }
        }
    }
}
