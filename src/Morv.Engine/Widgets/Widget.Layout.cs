using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>Where the last layout put the widget, and the conversions between pixels and its units.</summary>
public partial class Widget
{
    private Matrix3x2 _toPixels = Matrix3x2.Identity;
    private Matrix3x2 _fromPixels = Matrix3x2.Identity;

    // The inverse is made when a pointer asks for it: most widgets are laid out every frame and never pointed at.
    private bool _fromPixelsStale;

    /// <summary>The canvas that laid the widget out last; null before its first layout.</summary>
    public UiCanvas? Canvas { get; internal set; }

    /// <summary>The laid-out size in layout units.</summary>
    public Vector2 RectSize { get; private set; }

    /// <summary>The alpha the widget is drawn with: its own times its ancestors'.</summary>
    public float DrawAlpha { get; internal set; } = 1;

    /// <summary>The matrix from the widget's drawing units (top left, y down) to pixels.</summary>
    public SKMatrix PixelMatrix { get; private set; } = SKMatrix.Identity;

    /// <summary>The widget's rectangle in window pixels (its bounds when turned).</summary>
    public SKRect PixelBounds => PixelMatrix.MapRect(new SKRect(0, 0, RectSize.X, RectSize.Y));

    /// <summary>Moves the children by this many drawing units (y down); a pressed button sinks its content so.</summary>
    protected virtual Vector2 ChildOffset => Vector2.Zero;

    /// <summary>True when the widget clips what its children draw and where they can be hit to its rectangle.</summary>
    protected internal virtual bool ClipsChildren => false;

    /// <summary>Clips the children's drawing, in the widget's drawing units; called only when it clips.</summary>
    protected virtual void Clip(SKCanvas canvas) => canvas.ClipRect(new SKRect(0, 0, RectSize.X, RectSize.Y), antialias: true);

    internal void CallClip(SKCanvas canvas) => Clip(canvas);

    /// <summary>Turns a position in pixels into the widget's drawing units (top left, y down).</summary>
    public Vector2 PixelsToLocal(Vector2 pixels)
    {
        if (_fromPixelsStale)
        {
            _fromPixelsStale = false;
            if (!Matrix3x2.Invert(_toPixels, out _fromPixels))
            {
                _fromPixels = new Matrix3x2(float.NaN, 0, 0, float.NaN, 0, 0);
            }
        }

        return Vector2.Transform(pixels, _fromPixels);
    }

    /// <summary>Turns a point of the widget's drawing units into pixels.</summary>
    public Vector2 LocalToPixels(Vector2 local) => Vector2.Transform(local, _toPixels);

    /// <summary>True when a position in pixels lies on the widget's rectangle.</summary>
    public bool ContainsPixel(Vector2 pixels)
    {
        var local = PixelsToLocal(pixels);
        return local.X >= 0 && local.Y >= 0 && local.X <= RectSize.X && local.Y <= RectSize.Y;
    }

    internal LayoutFrame Place(in LayoutFrame parent, Matrix3x2 canvasToPixels)
    {
        var frame = parent.Place(AnchorMin, AnchorMax, Pivot, Size, Node3.Of(Node, Vector2.Zero));
        RectSize = Vector2.Max(frame.Size, Vector2.Zero);

        // Drawing units start at the top left and run down, so text and pictures stand upright.
        var down = new Matrix3x2(1, 0, 0, -1, frame.Min.X, frame.Min.Y + frame.Size.Y);
        _toPixels = down * frame.ToCanvas * canvasToPixels;
        _fromPixelsStale = true;

        PixelMatrix = new SKMatrix(_toPixels.M11, _toPixels.M21, _toPixels.M31, _toPixels.M12, _toPixels.M22,
            _toPixels.M32, 0, 0, 1);
        var offset = ChildOffset;
        if (offset == Vector2.Zero)
        {
            return frame;
        }

        var shifted = Matrix3x2.CreateTranslation(offset.X, -offset.Y) * frame.ToCanvas;
        return frame with { ToCanvas = shifted };
    }
}
