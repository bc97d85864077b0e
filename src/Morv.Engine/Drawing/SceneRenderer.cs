using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// The world's drawing pass: every enabled camera, by depth, clears its viewport and draws the renderers of the
/// loaded scenes whose node layer it sees and whose bounds meet its view, by sorting layer, order and tree order.
/// </summary>
public sealed partial class SceneRenderer : IDrawPass
{
    /// <summary>The order of the world among the frame's passes; the interface draws above it.</summary>
    public const int WorldOrder = 0;

    private readonly List<Camera> _cameras = [];
    private readonly SKPaint _clearPaint = new() { BlendMode = SKBlendMode.Src };
    private Entry[] _entries = new Entry[256];
    private int _entryCount;
    private long[] _keys = new long[256];
    private int[] _order = new int[256];

    public int Order => WorldOrder;

    /// <summary>How many renderers the last camera drew; culled and masked ones are not counted.</summary>
    public int LastDrawnCount { get; private set; }

    /// <summary>How many renderers were drawn in the last frame over all cameras.</summary>
    public int FrameDrawnCount { get; private set; }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        Collect();
        FrameDrawnCount = 0;

        // Offscreen cameras first, so that what shows their textures this frame shows the fresh picture.
        var pending = Camera.PendingOnce;
        for (var i = 0; i < pending.Count; i++)
        {
            if (!pending[i].IsDestroyed && pending[i].TargetTexture is not null)
            {
                RenderToTexture(pending[i]);
            }
        }

        pending.Clear();
        SortCameras();
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is not null)
            {
                RenderToTexture(camera);
            }
        }

        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is null)
            {
                RenderGathered(camera, canvas, width, height);
                FrameDrawnCount += LastDrawnCount;
            }
        }
    }

    /// <summary>Draws what one camera sees onto a canvas of the given pixel size, whatever its target.</summary>
    public void RenderCamera(Camera camera, SKCanvas canvas, int width, int height)
    {
        Collect();
        RenderGathered(camera, canvas, width, height);
    }

    private void RenderGathered(Camera camera, SKCanvas canvas, int width, int height)
    {
        var saved = canvas.Save();
        var baseMatrix = canvas.TotalMatrix;
        var pixels = camera.PixelRectFor(width, height);
        canvas.ClipRect(pixels);
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            _clearPaint.Color = camera.BackgroundColor;
            canvas.DrawRect(pixels, _clearPaint);
        }

        var view = SKMatrix.Concat(baseMatrix, camera.WorldToPixel(width, height));
        var count = Select(camera, camera.ViewFor(width, height));
        for (var i = 0; i < count; i++)
        {
            DrawEntry(canvas, view, ref _entries[_order[i]]);
        }

        LastDrawnCount = count;
        if (camera.Node.GetComponent<OutlineEffect>() is { IsActiveAndEnabled: true } outline)
        {
            DrawOutline(canvas, baseMatrix, view, count, outline);
        }

        canvas.RestoreToCount(saved);
        camera.HasRendered = true;
    }

    private static void DrawEntry(SKCanvas canvas, in SKMatrix view, ref Entry entry)
    {
        var saved = canvas.Save();
        canvas.SetMatrix(entry.World ? view : SKMatrix.Concat(view, entry.Model));
        try
        {
            entry.Renderer.Render(canvas);
        }
        catch (Exception exception)
        {
            EngineLog.Exception($"{entry.Renderer.GetType().Name}.Draw on {entry.Renderer.Node.Path}", exception);
        }

        canvas.RestoreToCount(saved);
    }

    private void RenderToTexture(Camera camera)
    {
        var texture = camera.TargetTexture!;
        if (texture.IsDisposed)
        {
            return;
        }

        var canvas = texture.BeginDraw();
        RenderGathered(camera, canvas, texture.Width, texture.Height);
        texture.EndDraw();
    }

    private void SortCameras()
    {
        _cameras.Clear();
        var all = Camera.AllEnabled;
        for (var i = 0; i < all.Count; i++)
        {
            // Insertion keeps cameras of equal depth in the order they were switched on.
            var camera = all[i];
            var at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            _cameras.Insert(at, camera);
        }
    }
}
