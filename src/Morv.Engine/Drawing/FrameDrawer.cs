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

    /// <summary>Draws the current frame again onto a new picture in memory, for captures and tests.</summary>
    public static SKImage RenderImage(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"Cannot make a {width}x{height} picture");
        surface.Canvas.Clear(SKColors.Black);
        DrawPasses(surface.Canvas, width, height);
        surface.Canvas.Flush();
        return surface.Snapshot();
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
