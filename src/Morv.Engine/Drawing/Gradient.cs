using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>Colours along a line from 0 to 1, blended between keys: for lines along their length and particles over life.</summary>
public sealed class Gradient
{
    private readonly GradientKey[] _keys;

    public Gradient(params GradientKey[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one colour", nameof(keys));
        }

        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<GradientKey> Keys => _keys;

    /// <summary>One colour everywhere.</summary>
    public static Gradient Constant(SKColor color) => new(new GradientKey(0, color));

    /// <summary>From one colour at 0 to another at 1.</summary>
    public static Gradient Between(SKColor start, SKColor end) => new(new GradientKey(0, start), new GradientKey(1, end));

    /// <summary>The colour at t, held at the first and last keys outside them.</summary>
    public SKColor Evaluate(float t)
    {
        if (t <= _keys[0].Time)
        {
            return _keys[0].Color;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var a = _keys[i - 1];
                var b = _keys[i];
                var span = b.Time - a.Time;
                return DrawMath.Lerp(a.Color, b.Color, span <= 0 ? 1 : (t - a.Time) / span);
            }
        }

        return _keys[^1].Color;
    }
}
