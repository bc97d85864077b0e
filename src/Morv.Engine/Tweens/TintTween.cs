using Morv.Engine.Drawing;
using SkiaSharp;

namespace Morv.Engine.Tweens;

/// <summary>Changes a renderer's tint to a colour, or only its alpha to fade it in or out.</summary>
public sealed class TintTween : Tweener
{
    private readonly Renderer _renderer;
    private readonly SKColor _end;
    private readonly bool _alphaOnly;
    private SKColor _start;

    public TintTween(Renderer renderer, SKColor end, float duration, bool alphaOnly)
        : base(duration, null, renderer)
    {
        _renderer = renderer;
        _end = end;
        _alphaOnly = alphaOnly;
    }

    protected override void Begin() => _start = _renderer.Tint;

    protected override void Apply(float eased)
    {
        var colour = TweenMath.Lerp(_start, _end, eased);
        _renderer.Tint = _alphaOnly ? _renderer.Tint.WithAlpha(colour.Alpha) : colour;
    }
}
