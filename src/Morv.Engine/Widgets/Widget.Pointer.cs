namespace Morv.Engine.Widgets;

/// <summary>What a widget does with pointers, the wheel and hovering; plain widgets do nothing.</summary>
public partial class Widget
{
    /// <summary>True for widgets that take pointers that go down on them or on their children.</summary>
    protected internal virtual bool TakesPointer => false;

    /// <summary>True for widgets that want the dragging of a pointer (a scroll view, a slider, a stick).</summary>
    protected internal virtual bool TakesDrag => false;

    /// <summary>True when the mouse cursor is over the widget (and no other widget holds the mouse).</summary>
    public bool IsHovered { get; private set; }

    internal void SetHovered(bool hovered)
    {
        if (hovered != IsHovered)
        {
            IsHovered = hovered;
            OnHoverChanged(hovered);
        }
    }

    protected internal virtual void OnPointerDown(in UiPointer pointer)
    {
    }

    protected internal virtual void OnPointerMove(in UiPointer pointer)
    {
    }

    protected internal virtual void OnPointerUp(in UiPointer pointer)
    {
    }

    /// <summary>The pointer was taken away: released elsewhere by the system, or handed to a scroll view.</summary>
    protected internal virtual void OnPointerCancel(int id)
    {
    }

    protected virtual void OnHoverChanged(bool hovered)
    {
    }

    /// <summary>The wheel turned over the widget; true when it used the turn.</summary>
    protected internal virtual bool OnWheel(Vector2 delta) => false;
}
