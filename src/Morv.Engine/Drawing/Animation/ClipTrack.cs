using SkiaSharp;

namespace Morv.Engine.Drawing.Animation;

/// <summary>The keys of one property of one node of a clip; the node is a path from the animated node ("" for itself).</summary>
public sealed class ClipTrack
{
    internal ClipTrack(string path, AnimatedProperty property, Curve? values, Gradient? colors, StepKey[]? steps)
    {
        Path = path;
        Property = property;
        Values = values;
        Colors = colors;
        Steps = steps;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    /// <summary>Keys of a number, by seconds, for the transform properties.</summary>
    public Curve? Values { get; }

    /// <summary>Keys of the colour, by seconds.</summary>
    public Gradient? Colors { get; }

    /// <summary>Keys of sprites or activities, in time order.</summary>
    public IReadOnlyList<StepKey>? Steps { get; }

    public float SampleFloat(float time) => Values?.Evaluate(time) ?? 0;

    public SKColor SampleColor(float time) => Colors?.Evaluate(time) ?? SKColors.White;

    /// <summary>The value of the last step key at or before the time; the first key's before it.</summary>
    public object? SampleStep(float time)
    {
        if (Steps is not { Count: > 0 } steps)
        {
            return null;
        }

        var value = steps[0].Value;
        for (var i = 1; i < steps.Count && steps[i].Time <= time; i++)
        {
            value = steps[i].Value;
        }

        return value;
    }
}
