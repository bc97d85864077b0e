using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>
/// A switch that a click turns on or off, alone or in a <see cref="ToggleGroup"/>. It draws a box with a check by
/// its style; a <see cref="Graphic"/> node, when given, is shown exactly while the toggle is on.
/// </summary>
public sealed class Toggle : Button
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPaint _line = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
    private bool _isOn;
    private ToggleGroup? _group;

    public Toggle() => base.Style = null;

    /// <summary>Raised when the toggle turns on or off, with its new state.</summary>
    public event Action<bool>? Changed;

    public new ToggleStyle? Style { get; set; } = ToggleStyle.Default;

    /// <summary>A node shown while the toggle is on, such as a check mark of the screen's own art.</summary>
    public Node? Graphic { get; set; }

    /// <summary>Draws the box at the right edge, for a caption that reads right to left.</summary>
    public bool BoxAtRight { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
            {
                return;
            }

            _isOn = value;
            Graphic?.SetActive(value);
            if (value)
            {
                _group?.TurnedOn(this);
            }

            Changed?.Invoke(value);
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn)
            {
                _group?.TurnedOn(this);
            }
        }
    }

    /// <summary>Sets the state without raising <see cref="Changed"/>.</summary>
    public void SetWithoutNotify(bool on)
    {
        var changed = Changed;
        Changed = null;
        IsOn = on;
        Changed = changed;
    }

    protected override void OnDestroy()
    {
        Group = null;
        _paint.Dispose();
        _line.Dispose();
        base.OnDestroy();
    }

    protected override void Draw(SKCanvas canvas, SKSize size, float alpha)
    {
        if (Style is not { } style)
        {
            return;
        }

        var side = Math.Min(style.BoxSize, size.Height);
        var left = BoxAtRight ? size.Width - side : 0;
        var box = new SKRect(left, (size.Height - side) / 2, left + side, (size.Height + side) / 2);
        _paint.Color = Fade(Look == ButtonLook.Hover ? style.HoverBox : style.Box, Look == ButtonLook.Disabled ? alpha * 0.5f : alpha);
        canvas.DrawRoundRect(box, style.CornerRadius, style.CornerRadius, _paint);
        _line.Color = Fade(style.Outline, alpha);
        _line.StrokeWidth = style.OutlineWidth;
        canvas.DrawRoundRect(box, style.CornerRadius, style.CornerRadius, _line);
        if (!IsOn)
        {
            return;
        }

        var start = new SKPoint(box.Left + (side * 0.22f), box.Top + (side * 0.52f));
        var bend = new SKPoint(box.Left + (side * 0.42f), box.Top + (side * 0.72f));
        var end = new SKPoint(box.Left + (side * 0.78f), box.Top + (side * 0.28f));
        _line.Color = Fade(style.Check, alpha);
        _line.StrokeWidth = side * 0.16f;
        canvas.DrawLine(start, bend, _line);
        canvas.DrawLine(bend, end, _line);
    }

    protected override void OnClicked()
    {
        if (IsOn && _group is { AllowSwitchOff: false })
        {
            return;
        }

        IsOn = !IsOn;
    }
}
