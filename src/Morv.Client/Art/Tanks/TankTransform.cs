namespace Morv.Client.Art.Tanks;

/// <summary>
/// How one body turns into another on an upgrade: the old body shrinks away while the new one pops up with a small
/// overshoot. The battle builds the transform clip (named old key, "-", new key) from these scales.
/// </summary>
public static class TankTransform
{
    /// <summary>Length of the whole transform in seconds.</summary>
    public const float Seconds = 0.6f;

    /// <summary>Seconds the old body takes to shrink away.</summary>
    public const float ShrinkSeconds = 0.35f;

    /// <summary>Second at which the new body starts to grow.</summary>
    public const float GrowFrom = 0.25f;

    // The usual back-out easing constant: about a tenth of overshoot.
    private const float Back = 1.70158f;

    /// <summary>The clip name of a transform between two class keys.</summary>
    public static string ClipName(string oldKey, string newKey) => $"{oldKey}-{newKey}";

    /// <summary>The scales of the old and the new body <paramref name="seconds"/> into the transform.</summary>
    public static (float Old, float New) ScalesAt(float seconds)
    {
        var shrink = Math.Clamp(seconds / ShrinkSeconds, 0, 1);
        var old = 1 - shrink * shrink;
        var grow = Math.Clamp((seconds - GrowFrom) / (Seconds - GrowFrom), 0, 1);
        var u = grow - 1;
        var fresh = grow <= 0 ? 0 : 1 + (Back + 1) * u * u * u + Back * u * u;
        return (old, fresh);
    }
}
