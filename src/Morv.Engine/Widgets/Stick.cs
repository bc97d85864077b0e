using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>
/// An on-screen stick. A press treats the finger as a first drag: it reports the input (<see cref="Moved"/>) and then
/// <see cref="Pressed"/>; every drag reports the input again; the release sets the input to zero and raises
/// <see cref="Released"/>. The input runs right and up, is zero inside the dead zone and at most 1 long.
/// </summary>
public sealed class Stick : Widget
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private int _pointer = -1;

    public Stick() => RaycastTarget = true;

    /// <summary>Raised on a press, after the first <see cref="Moved"/>.</summary>
    public event Action? Pressed;

    /// <summary>Raised with the input on the press and on every drag.</summary>
    public event Action<Vector2>? Moved;

    /// <summary>Raised when the finger lets go (or is taken away).</summary>
    public event Action? Released;

    public StickMode Mode { get; set; } = StickMode.Fixed;

    /// <summary>How far the knob travels from the base's centre for an input of 1, in layout units; 0 takes half the width.</summary>
    public float Range { get; set; }

    /// <summary>Inputs shorter than this (0 to 1) count as zero.</summary>
    public float DeadZone { get; set; } = 0.1f;

    public StickStyle? Style { get; set; } = StickStyle.Default;

    /// <summary>The current input: right and up, length 0 to 1.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>The input's direction, length 1, or zero when there is none.</summary>
    public Vector2 Direction => Value == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(Value);

    /// <summary>The input's length, from 0 to 1.</summary>
    public float Magnitude => Value.Length();

    public bool IsHeld => _pointer >= 0;

    /// <summary>Where the base stands, in the stick's drawing units (top left, y down).</summary>
    public Vector2 BaseCentre { get; private set; }

    /// <summary>A node moved with the knob, when the screen draws its own knob.</summary>
    public Node? Knob { get; set; }

    private float Reach => Range > 0 ? Range : Math.Max(1, RectSize.X / 2);

    protected internal override bool TakesPointer => true;

    protected internal override bool TakesDrag => true;

    protected internal override void OnPointerDown(in UiPointer pointer)
    {
        if (IsHeld)
        {
            return;
        }

        _pointer = pointer.Id;
        BaseCentre = Mode == StickMode.Floating ? pointer.Local : RectSize / 2;
        Follow(pointer.Local);
        Pressed?.Invoke();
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
        if (id != _pointer)
        {
            return;
        }

        _pointer = -1;
        Value = Vector2.Zero;
        BaseCentre = RectSize / 2;
        MoveKnob();
        Released?.Invoke();
    }

    protected override void OnLayout()
    {
        if (!IsHeld)
        {
            BaseCentre = RectSize / 2;
        }
    }

    protected override void OnDisable()
    {
        OnPointerCancel(_pointer);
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

        var fade = IsHeld ? alpha : alpha * style.IdleAlpha;
        var centre = new SKPoint(BaseCentre.X, BaseCentre.Y);
        _paint.Color = Fade(style.Base, fade);
        canvas.DrawCircle(centre, Reach, _paint);
        var knob = new SKPoint(centre.X + (Value.X * Reach), centre.Y - (Value.Y * Reach));
        _paint.Color = Fade(style.Knob, fade);
        canvas.DrawCircle(knob, style.KnobRadius, _paint);
        if (style.OutlineWidth > 0)
        {
            _stroke.Color = Fade(style.Outline, fade);
            _stroke.StrokeWidth = style.OutlineWidth;
            canvas.DrawCircle(knob, style.KnobRadius, _stroke);
        }
    }

    private void Follow(Vector2 local)
    {
        var offset = (local - BaseCentre) / Reach;
        var input = new Vector2(offset.X, -offset.Y);
        var length = input.Length();
        Value = length < DeadZone ? Vector2.Zero : length > 1 ? input / length : input;
        MoveKnob();
        Moved?.Invoke(Value);
    }

    private void MoveKnob()
    {
        if (Knob is not null)
        {
            var centre = (BaseCentre - (RectSize / 2)) * new Vector2(1, -1);
            Knob.LocalPosition = new Vector3(centre + (Value * Reach), Knob.LocalPosition.Z);
        }
    }
}
