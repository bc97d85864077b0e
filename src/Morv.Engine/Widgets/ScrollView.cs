using Morv.Engine.Scenes;

namespace Morv.Engine.Widgets;

/// <summary>
/// A window onto a larger <see cref="Content"/> widget: dragging moves the content and lets it coast on after the
/// release, the wheel moves it in steps, and it never leaves the window (a shorter content stays at the top left).
/// The view clips its content. Buttons inside it give a pointer over to it once the pointer is dragged.
/// </summary>
public sealed class ScrollView : Widget
{
    private int _pointer = -1;
    private Vector2 _last;
    private Vector2 _pending;

    public ScrollView() => RaycastTarget = true;

    /// <summary>The widget moved by scrolling: a child of the view, usually anchored at its top.</summary>
    public Widget? Content { get; set; }

    /// <summary>The size of the content in layout units (its size beyond its anchors' span).</summary>
    public Vector2 ContentSize
    {
        get => Content?.Size ?? Vector2.Zero;
        set
        {
            if (Content is { } content)
            {
                content.Size = value;
                Clamp();
            }
        }
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>True lets the content coast on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the coasting speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Layout units moved by one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 60;

    /// <summary>The coasting speed of the content, in layout units per second, y up.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _pointer >= 0;

    protected internal override bool ClipsChildren => true;

    protected internal override bool TakesPointer => true;

    protected internal override bool TakesDrag => true;

    /// <summary>Keeps the content inside the view; the layout calls it every frame, and so does every move.</summary>
    /// <remarks>
    /// Content that sits in a viewport filling the view (rather than straight under it) is kept inside only when it
    /// is scrolled: between moves its owner may place it outside, to slide it in.
    /// </remarks>
    public void Clamp() => Clamp(throughViewport: false);

    private void Clamp(bool throughViewport)
    {
        if (Content is not { } content || !(content.Node.Parent == Node || (throughViewport && InViewport(content))))
        {
            return;
        }

        var (low, high) = Range(content);
        var position = content.Position;
        var clamped = new Vector2(
            Horizontal ? Math.Clamp(position.X, low.X, high.X) : position.X,
            Vertical ? Math.Clamp(position.Y, low.Y, high.Y) : position.Y);
        if (clamped != position)
        {
            content.Position = clamped;
            Velocity = new Vector2(clamped.X != position.X ? 0 : Velocity.X, clamped.Y != position.Y ? 0 : Velocity.Y);
        }
    }

    /// <summary>Moves the content by an offset in layout units (y up), kept inside the view.</summary>
    public void ScrollBy(Vector2 offset)
    {
        if (Content is not { } content)
        {
            return;
        }

        content.Position += new Vector2(Horizontal ? offset.X : 0, Vertical ? offset.Y : 0);
        Clamp(throughViewport: true);
    }

    // A child of the view spread over the whole of it, with the same pivot, measures the content as the view does.
    private bool InViewport(Widget content) =>
        content.Node.Parent is { } viewport && viewport.Parent == Node && viewport.GetComponent<Widget>() is { } frame &&
        frame.RectSize == RectSize && frame.Pivot == Pivot && frame.Position == Vector2.Zero;

    protected override void OnLayout() => Clamp();

    protected override void Update()
    {
        var seconds = Time.UnscaledDeltaTime;
        if (seconds <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            // The speed follows the drag, smoothed over the last few frames.
            Velocity = Vector2.Lerp(Velocity, _pending / seconds, 0.8f);
            _pending = Vector2.Zero;
            return;
        }

        if (!Inertia || Velocity == Vector2.Zero)
        {
            return;
        }

        ScrollBy(Velocity * seconds);
        Velocity *= MathF.Pow(DecelerationRate, seconds);
        if (Velocity.Length() < 1)
        {
            Velocity = Vector2.Zero;
        }
    }

    protected internal override void OnPointerDown(in UiPointer pointer)
    {
        _pointer = pointer.Id;
        _last = pointer.Local;
        _pending = Vector2.Zero;
        Velocity = Vector2.Zero;
    }

    protected internal override void OnPointerMove(in UiPointer pointer)
    {
        if (pointer.Id != _pointer)
        {
            return;
        }

        // Drawing units run down; the content's position runs up.
        var delta = pointer.Local - _last;
        _last = pointer.Local;
        var offset = new Vector2(delta.X, -delta.Y);
        _pending += offset;
        ScrollBy(offset);
    }

    protected internal override void OnPointerUp(in UiPointer pointer) => OnPointerCancel(pointer.Id);

    protected internal override void OnPointerCancel(int id)
    {
        if (id == _pointer)
        {
            _pointer = -1;
            if (!Inertia)
            {
                Velocity = Vector2.Zero;
            }
        }
    }

    protected internal override bool OnWheel(Vector2 delta)
    {
        if (Content is null)
        {
            return false;
        }

        // Away from the user shows what lies above, or before in a sideways view: the content moves down, or right.
        var step = Vertical ? new Vector2(-delta.X, -delta.Y) : new Vector2(delta.Y - delta.X, 0);
        ScrollBy(step * WheelStep);
        return true;
    }

    private (Vector2 Low, Vector2 High) Range(Widget content)
    {
        var size = RectSize;
        var viewMin = -Pivot * size;
        var viewMax = viewMin + size;
        var anchorLow = viewMin + (content.AnchorMin * size);
        var anchorHigh = viewMin + (content.AnchorMax * size);
        var contentSize = anchorHigh - anchorLow + content.Size;
        var origin = anchorLow + ((anchorHigh - anchorLow) * content.Pivot) - (content.Pivot * contentSize);

        // Taller content may move from showing its bottom to showing its top; shorter content stays at the top.
        var lowY = viewMax.Y - contentSize.Y - origin.Y;
        var highY = contentSize.Y >= size.Y ? viewMin.Y - origin.Y : lowY;
        var highX = viewMin.X - origin.X;
        var lowX = contentSize.X >= size.X ? viewMax.X - contentSize.X - origin.X : highX;
        return (new Vector2(lowX, lowY), new Vector2(highX, highY));
    }
}
