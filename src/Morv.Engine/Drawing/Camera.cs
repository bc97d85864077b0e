using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// An orthographic camera looking down the z axis at the x-y plane. It draws the renderers whose node layer is in
/// its culling mask into its viewport of the screen, or into its target texture, following its node's drawn
/// (smoothed) position.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>A culling mask that takes every layer.</summary>
    public const int Everything = -1;

    private static readonly List<Camera> EnabledCameras = [];
    private static readonly List<Camera> Pending = [];

    private float _orthographicSize = 5;

    static Camera()
    {
        Runtime.Resetting += ResetAll;
    }

    /// <summary>Half of the visible height, in world units; the zoom of the camera.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = MathF.Max(0.001f, value);
    }

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    /// <summary>Bit n set: the camera draws nodes of layer n.</summary>
    public int CullingMask { get; set; } = Everything;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public SKColor BackgroundColor { get; set; } = new(0x1b, 0x20, 0x2b);

    /// <summary>The part of the target drawn into, from 0 to 1 on both axes, from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>True once the camera has drawn since it was last switched on.</summary>
    public bool HasRendered { get; internal set; }

    /// <summary>The cameras that draw this frame, in the order they were switched on.</summary>
    public static IReadOnlyList<Camera> AllEnabled => EnabledCameras;

    /// <summary>The first enabled camera drawing to the screen, by depth; null when there is none.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var camera in EnabledCameras)
            {
                if (camera.TargetTexture is null && (best is null || camera.Depth < best.Depth))
                {
                    best = camera;
                }
            }

            return best;
        }
    }

    /// <summary>Cameras with a texture that were switched off before they drew once; they draw once more.</summary>
    internal static List<Camera> PendingOnce => Pending;

    /// <summary>The width of the target in pixels: the texture's, or the screen's.</summary>
    public int TargetWidth => TargetTexture?.Width ?? Screen.Width;

    public int TargetHeight => TargetTexture?.Height ?? Screen.Height;

    /// <summary>The viewport in pixels of the target, from the top left.</summary>
    public SKRect PixelRect => PixelRectFor(TargetWidth, TargetHeight);

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height <= 0 ? 1 : rect.Width / rect.Height;
        }
    }

    /// <summary>The rectangle of the world that the camera shows, upright (Top is the smaller y).</summary>
    public SKRect WorldView => ViewFor(TargetWidth, TargetHeight);

    public SKRect PixelRectFor(int width, int height)
    {
        var v = Viewport;
        return new SKRect(v.X * width, (1 - v.Y - v.Height) * height, (v.X + v.Width) * width, (1 - v.Y) * height);
    }

    /// <summary>The matrix from world units to pixels of a target of the given size.</summary>
    public SKMatrix WorldToPixel(int width, int height)
    {
        var rect = PixelRectFor(width, height);
        var scale = rect.Height / (2 * _orthographicSize);
        var position = Node.RenderPosition;
        var turn = Node.EulerAngles.Z;
        var m = SKMatrix.CreateTranslation(-position.X, -position.Y);
        if (turn != 0)
        {
            m = SKMatrix.Concat(SKMatrix.CreateRotationDegrees(-turn), m);
        }

        m = SKMatrix.Concat(SKMatrix.CreateScale(scale, -scale), m);
        return SKMatrix.Concat(SKMatrix.CreateTranslation(rect.MidX, rect.MidY), m);
    }

    /// <summary>The world rectangle seen in a target of the given size.</summary>
    public SKRect ViewFor(int width, int height)
    {
        var rect = PixelRectFor(width, height);
        if (!WorldToPixel(width, height).TryInvert(out var inverse))
        {
            return SKRect.Empty;
        }

        return DrawMath.MapBounds(inverse, rect);
    }

    /// <summary>A world point as pixels of the target from its top left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = WorldToPixel(TargetWidth, TargetHeight).MapPoint(world.X, world.Y);
        return new Vector3(p.X, p.Y, world.Z - Node.RenderPosition.Z);
    }

    /// <summary>Pixels of the target from its top left as a world point at the depth z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        if (!WorldToPixel(TargetWidth, TargetHeight).TryInvert(out var inverse))
        {
            return Node.RenderPosition;
        }

        var p = inverse.MapPoint(screen.X, screen.Y);
        return new Vector3(p.X, p.Y, Node.RenderPosition.Z + screen.Z);
    }

    /// <summary>A world point as a place in the viewport, 0 to 1 on both axes from the bottom left.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var screen = WorldToScreenPoint(world);
        var rect = PixelRect;
        return new Vector3((screen.X - rect.Left) / rect.Width, (rect.Bottom - screen.Y) / rect.Height, screen.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var rect = PixelRect;
        return ScreenToWorldPoint(new Vector3(
            rect.Left + (viewport.X * rect.Width),
            rect.Bottom - (viewport.Y * rect.Height),
            viewport.Z));
    }

    /// <summary>True when the camera draws nodes of the layer.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    internal static void ResetAll()
    {
        EnabledCameras.Clear();
        Pending.Clear();
    }

    protected override void OnEnable()
    {
        HasRendered = false;
        Pending.Remove(this);
        EnabledCameras.Add(this);
    }

    protected override void OnDisable()
    {
        EnabledCameras.Remove(this);

        // A texture keeps the picture of its camera: a camera switched off at once still gives it one picture.
        if (TargetTexture is not null && !HasRendered && !IsDestroyed)
        {
            Pending.Add(this);
        }
    }

    protected override void OnDestroy() => Pending.Remove(this);
}
