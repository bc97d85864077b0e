using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>
/// A button: it shows a normal, hover, pressed or disabled look and raises <see cref="Clicked"/> when a pointer that
/// went down on it is released over it. Several pointers may hold it at once; it clicks once, when the last lets go
/// over it. Without a style it draws nothing itself and its children are its look.
/// </summary>
public class Button : Widget
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly List<int> _holders = new(2);
    private readonly HashSet<int> _over = new(2);
    private bool _interactable = true;

    public Button() => RaycastTarget = true;

    /// <summary>Raised on a click.</summary>
    public event Action? Clicked;

    public ButtonStyle? Style { get; set; } = ButtonStyle.Default;

    /// <summary>False shows the disabled look and ignores pointers (they still stop at the button).</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                _holders.Clear();
                _over.Clear();
            }
        }
    }

    /// <summary>The look the button shows now.</summary>
    public ButtonLook Look => !Interactable ? ButtonLook.Disabled
        : _over.Count > 0 ? ButtonLook.Pressed
        : IsHovered ? ButtonLook.Hover
        : ButtonLook.Normal;

    /// <summary>True while at least one pointer holds the button.</summary>
    public bool IsHeld => _holders.Count > 0;

    /// <summary>Takes away every action bound to the click, and binds the given one alone when it is not null.</summary>
    public void SetAction(Action? action)
    {
        Clicked = null;
        if (action is not null)
        {
            Clicked += action;
        }
    }

    /// <summary>Clicks as a pointer would.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClicked();
            Clicked?.Invoke();
        }
    }

    /// <summary>What the button itself does on a click, before the bound actions run.</summary>
    protected virtual void OnClicked()
    {
    }

    protected internal override bool TakesPointer => Interactable;

    protected override Vector2 ChildOffset => Look == ButtonLook.Pressed ? new Vector2(0, Style?.Depth ?? 0) : Vector2.Zero;

    protected internal override void OnPointerDown(in UiPointer pointer)
    {
        if (!_holders.Contains(pointer.Id))
        {
            _holders.Add(pointer.Id);
        }

        _over.Add(pointer.Id);
    }

    protected internal override void OnPointerMove(in UiPointer pointer)
    {
        if (!_holders.Contains(pointer.Id))
        {
            return;
        }

        if (pointer.Over)
        {
            _over.Add(pointer.Id);
        }
        else
        {
            _over.Remove(pointer.Id);
        }
    }

    protected internal override void OnPointerUp(in UiPointer pointer)
    {
        if (!_holders.Remove(pointer.Id))
        {
            return;
        }

        _over.Remove(pointer.Id);
        if (pointer.Over && _holders.Count == 0)
        {
            Click();
        }
    }

    protected internal override void OnPointerCancel(int id)
    {
        _holders.Remove(id);
        _over.Remove(id);
    }

    protected override void OnDisable()
    {
        _holders.Clear();
        _over.Clear();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        _paint.Dispose();
        _stroke.Dispose();
        base.OnDestroy();
    }

    protected override void Draw(SKCanvas canvas, SKSize size, float alpha)
    {
        if (Style is not { } style)
        {
            return;
        }

        var look = Look;
        var face = look switch
        {
            ButtonLook.Hover => style.HoverFace,
            ButtonLook.Pressed => style.PressedFace,
            ButtonLook.Disabled => style.DisabledFace,
            _ => style.Face,
        };
        var half = style.OutlineWidth / 2;
        var radius = Math.Min(style.CornerRadius, size.Height / 2);
        var sink = look == ButtonLook.Pressed ? style.Depth : 0;
        var whole = new SKRect(half, half, size.Width - half, size.Height - half);
        var top = new SKRect(whole.Left, whole.Top + sink, whole.Right, whole.Bottom - style.Depth + sink);

        _paint.Color = Fade(style.Edge, alpha);
        canvas.DrawRoundRect(whole, radius, radius, _paint);
        _paint.Color = Fade(face, alpha);
        canvas.DrawRoundRect(top, radius, radius, _paint);
        if (style.OutlineWidth > 0)
        {
            _stroke.Color = Fade(style.Outline, alpha);
            _stroke.StrokeWidth = style.OutlineWidth;
            canvas.DrawRoundRect(whole, radius, radius, _stroke);
        }
    }
}
