/*
 * Turns a horizontal pointer position into a number and paints the result. A press records its
 * pointer id, and Follow converts that pointer's local x into a fraction, which passes through
 * Normalized and then Value, where it is clamped, optionally rounded, stored and announced. Draw
 * runs the same mapping backwards, from Normalized to the handle's x. Both take their end points
 * from Ends, so the handle lands under the finger.
 */
using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> chosen by pressing or dragging along the widget from left
/// to right; with <see cref="WholeNumbers"/> it takes whole values only.
/// </summary>
public sealed class Slider : Widget
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private float _value;
    /// <summary>
    /// Id of the pointer being followed, or -1 for none; a later press replaces it, and moves from
    /// other ids are ignored.
    /// </summary>
    private int _pointer = -1;

    public Slider() => RaycastTarget = true;

    /// <summary>Raised when the value changes, with the new value.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    public SliderStyle? Style { get; set; } = SliderStyle.Default;

    public float Value
    {
        get => _value;
        set
        {
            var clamped = Clamp(value);
            // Compared after clamping and rounding, so a drag that stays within one whole number,
            // or past an end, raises nothing.
            if (clamped.Equals(_value))
            {
                return;
            }

            // Stored before the event, so a handler that reads Value sees the new number.
            _value = clamped;
            Changed?.Invoke(clamped);
        }
    }

    /// <summary>The value as a fraction of the range, from 0 to 1.</summary>
    public float Normalized
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = Min + (Math.Clamp(value, 0, 1) * (Max - Min));
    }

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetWithoutNotify(float value) => _value = Clamp(value);

    protected internal override bool TakesPointer => Interactable;

    protected internal override bool TakesDrag => Interactable;

    protected internal override void OnPointerDown(in UiPointer pointer)
    {
        _pointer = pointer.Id;
        Follow(pointer.Local);
    }

    protected internal override void OnPointerMove(in UiPointer pointer)
    {
        if (pointer.Id == _pointer)
        {
            Follow(pointer.Local);
        }
    }

    protected internal override void OnPointerUp(in UiPointer pointer) => OnPointerCancel(pointer.Id);

    protected internal override void OnPointerCancel(int id)
    {
        if (id == _pointer)
        {
            _pointer = -1;
        }
    }

    protected override void Draw(SKCanvas canvas, SKSize size, float alpha)
    {
        if (Style is not { } style)
        {
            return;
        }

        var (left, right) = Ends(size.Width);
        var middle = size.Height / 2;
        var half = style.TrackHeight / 2;
        var track = new SKRect(left - half, middle - half, right + half, middle + half);
        var x = left + ((right - left) * Normalized);
        _paint.Color = Fade(style.Track, alpha);
        canvas.DrawRoundRect(track, half, half, _paint);
        _paint.Color = Fade(style.Fill, alpha);
        // Reaches half a track height past the handle's centre, so at the minimum the fill is
        // still a full circle as wide as the track is high.
        canvas.DrawRoundRect(new SKRect(track.Left, track.Top, x + half, track.Bottom), half, half, _paint);
        _stroke.Color = Fade(style.Outline, alpha);
        _stroke.StrokeWidth = style.OutlineWidth;
        canvas.DrawRoundRect(track, half, half, _stroke);
        _paint.Color = Fade(style.Handle, alpha);
        canvas.DrawCircle(x, middle, style.HandleRadius, _paint);
        canvas.DrawCircle(x, middle, style.HandleRadius, _stroke);
    }

    protected override void OnDestroy()
    {
        _paint.Dispose();
        _stroke.Dispose();
        base.OnDestroy();
    }

    private (float Left, float Right) Ends(float width)
    {
        // Keeps the handle inside the widget: width 200 and radius 18 give ends 18 and 182. At
        // width 20 both ends meet at 10, and Follow then yields 0 rather than dividing by zero.
        var inset = Math.Min(Style?.HandleRadius ?? 0, width / 2);
        return (inset, width - inset);
    }

    private void Follow(Vector2 local)
    {
        var (left, right) = Ends(RectSize.X);
        Normalized = right > left ? (local.X - left) / (right - left) : 0;
    }

    private float Clamp(float value)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the bounds are ordered
        // first.
        var low = Math.Min(Min, Max);
        var high = Math.Max(Min, Max);
        var clamped = Math.Clamp(value, low, high);
        // Halves round to the even neighbour: 2.5 becomes 2, 3.5 becomes 4.
        return WholeNumbers ? MathF.Round(clamped) : clamped;
    }
}
