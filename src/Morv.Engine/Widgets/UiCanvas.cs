using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>
/// The root of a widget tree: lays its node's children out in a space 720 units high and 720 × aspect wide, with
/// the origin in the centre and y up, and draws them over the world after the cameras, in tree order.
/// </summary>
public sealed class UiCanvas : Component, Drawing.IDrawPass
{
    /// <summary>The height of the layout in units, whatever the window's size.</summary>
    public const float LayoutHeight = 720;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private Matrix3x2 _toPixels = Matrix3x2.Identity;

    /// <summary>The order canvases draw at unless told otherwise: after the world's cameras.</summary>
    public const int InterfaceOrder = 100;

    /// <summary>Canvases draw, and take pointers, in rising order: a higher one lies on top.</summary>
    public int Order { get; set; } = InterfaceOrder;

    /// <summary>The width of the layout in units: 720 × the window's aspect.</summary>
    public static float LayoutWidth => LayoutHeight * Screen.Aspect;

    /// <summary>Pixels per layout unit.</summary>
    public static float PixelsPerUnit => Screen.Height / LayoutHeight;

    internal UiRouter? Router { get; private set; }

    /// <summary>Places every active widget from the current sizes and positions; the runtime calls it each frame.</summary>
    public void Layout()
    {
        var scale = PixelsPerUnit;
        _toPixels = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f);
        var width = LayoutWidth;
        var root = new LayoutFrame(Matrix3x2.Identity, new Vector2(-width / 2, -LayoutHeight / 2), new Vector2(width, LayoutHeight));
        LayoutChildren(Node, root, 1);
    }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        var host = canvas.TotalMatrix;
        DrawChildren(Node, canvas, host);
        canvas.SetMatrix(host);
    }

    /// <summary>The top-most widget that takes pointers at a position in pixels, or null.</summary>
    public Widget? Raycast(Vector2 pixels) => RaycastChildren(Node, pixels);

    protected override void OnEnable()
    {
        Router = Runtime.Current.Ui;
        Router.Add(this);
    }

    protected override void OnDisable() => Router?.Remove(this);

    private void LayoutChildren(Node node, in LayoutFrame frame, float alpha)
    {
        var children = node.ActiveChildren;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                LayoutNode(children[i], frame, alpha);
            }
        }
    }

    private void LayoutNode(Node node, in LayoutFrame parent, float alpha)
    {
        LayoutFrame frame;
        if (node.Widget is { } widget)
        {
            widget.Canvas = this;
            widget.DrawAlpha = alpha * Math.Clamp(widget.Alpha, 0, 1);
            alpha = widget.DrawAlpha;
            frame = widget.Place(parent, _toPixels);
            widget.CallLayout();
        }
        else
        {
            // A node without a widget groups its children over its parent's whole rectangle.
            frame = parent.Place(Vector2.Zero, Vector2.One, Middle, Vector2.Zero, Node3.Of(node, Vector2.Zero));
        }

        LayoutChildren(node, frame, alpha);
    }

    private static void DrawChildren(Node node, SKCanvas canvas, SKMatrix host)
    {
        var children = node.ActiveChildren;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                DrawNode(children[i], canvas, host);
            }
        }
    }

    private static void DrawNode(Node node, SKCanvas canvas, SKMatrix host)
    {
        var widget = node.Widget;
        if (widget is null)
        {
            DrawChildren(node, canvas, host);
            return;
        }

        if (widget.DrawAlpha <= 0 || widget.Canvas is null)
        {
            return;
        }

        var matrix = SKMatrix.Concat(host, widget.PixelMatrix);
        if (widget.Enabled)
        {
            canvas.SetMatrix(matrix);
            widget.CallDraw(canvas);
        }

        if (!widget.ClipsChildren)
        {
            DrawChildren(node, canvas, host);
            return;
        }

        canvas.Save();
        canvas.SetMatrix(matrix);
        widget.CallClip(canvas);
        DrawChildren(node, canvas, host);
        canvas.Restore();
    }

    private static Widget? RaycastChildren(Node node, Vector2 pixels)
    {
        var children = node.ActiveChildren;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].ActiveSelf && RaycastNode(children[i], pixels) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static Widget? RaycastNode(Node node, Vector2 pixels)
    {
        var widget = node.Widget;
        if (widget is null)
        {
            return RaycastChildren(node, pixels);
        }

        if (!widget.BlocksRaycasts || widget.Canvas is null || (widget.ClipsChildren && !widget.ContainsPixel(pixels)))
        {
            return null;
        }

        if (RaycastChildren(node, pixels) is { } hit)
        {
            return hit;
        }

        return widget.Enabled && widget.RaycastTarget && widget.ContainsPixel(pixels) ? widget : null;
    }
}
