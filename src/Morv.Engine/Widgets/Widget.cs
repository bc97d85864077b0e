using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>
/// An element of the interface: a rectangle placed in its parent's rectangle by anchors, a pivot, a size and the
/// node's local position (layout units, y up), drawn in tree order under a <see cref="UiCanvas"/>. A plain widget
/// groups its children; it can fade them (<see cref="Alpha"/>) and let pointers pass (<see cref="BlocksRaycasts"/>).
/// One widget per node.
/// </summary>
public partial class Widget : Component
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    /// <summary>The upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>The point of the widget, as a fraction of its size, that its position places.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The size in layout units, added to the span between the anchors (so with equal anchors it is the size).</summary>
    public Vector2 Size { get; set; }

    /// <summary>The pivot's offset from the anchors' reference point, in layout units; the node's local position.</summary>
    public Vector2 Position
    {
        get => new(Node.LocalPosition.X, Node.LocalPosition.Y);
        set => Node.LocalPosition = new Vector3(value, Node.LocalPosition.Z);
    }

    /// <summary>True when pointers over the widget stop at it (and reach the widget or its handling ancestor).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Fades the widget and everything below it, from 0 to 1.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>False lets pointers pass through the widget and everything below it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stretches the widget over its parent, with the given margins in layout units.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = new Vector2(-left - right, -bottom - top);
        Position = new Vector2((left - right) / 2, (bottom - top) / 2);
        Pivot = Middle;
    }

    /// <summary>Places the widget at an anchor of its parent (both anchors and the pivot at that fraction).</summary>
    public void Anchor(Vector2 anchor, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
    }

    /// <summary>Draws the widget in its own units: (0, 0) is its top left, y runs down, the size is its rectangle's.</summary>
    protected virtual void Draw(SKCanvas canvas, SKSize size, float alpha)
    {
    }

    /// <summary>Called by the layout once the rectangle is known, before the children are placed.</summary>
    protected virtual void OnLayout()
    {
    }

    protected override void OnDisable()
    {
        Canvas?.Router?.Forget(this);
        base.OnDisable();
    }

    internal void CallDraw(SKCanvas canvas) => Draw(canvas, new SKSize(RectSize.X, RectSize.Y), DrawAlpha);

    internal void CallLayout() => OnLayout();

    /// <summary>Multiplies a colour's alpha by the widget's drawn alpha.</summary>
    protected static SKColor Fade(SKColor color, float alpha) =>
        alpha >= 1 ? color : color.WithAlpha((byte)Math.Clamp(color.Alpha * alpha, 0, 255));
}
