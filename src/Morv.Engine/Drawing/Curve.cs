namespace Morv.Engine.Drawing;

/// <summary>A number that changes along a line, straight between keys: sizes over a particle's life, keyframed values.</summary>
public sealed class Curve
{
    private readonly CurveKey[] _keys;

    public Curve(params CurveKey[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key", nameof(keys));
        }

        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>The time of the last key.</summary>
    public float End => _keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>From one value at 0 to another at 1.</summary>
    public static Curve Linear(float start, float end) => new(new CurveKey(0, start), new CurveKey(1, end));

    /// <summary>The value at t, held at the first and last keys outside them.</summary>
    public float Evaluate(float t)
    {
        if (t <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var a = _keys[i - 1];
                var b = _keys[i];
                var span = b.Time - a.Time;
                return span <= 0 ? b.Value : a.Value + ((b.Value - a.Value) * (t - a.Time) / span);
            }
        }

        return _keys[^1].Value;
    }
}
