using SkiaSharp;

namespace Morv.Engine.Tweens;

/// <summary>Small interpolations that the tweens share.</summary>
internal static class TweenMath
{
    public static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + ((b - a) * t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + ((b - a) * t);

    /// <summary>Channel by channel, rounded; overshooting curves are held to the valid range of a channel.</summary>
    public static SKColor Lerp(SKColor a, SKColor b, float t) =>
        new(Channel(a.Red, b.Red, t), Channel(a.Green, b.Green, t), Channel(a.Blue, b.Blue, t), Channel(a.Alpha, b.Alpha, t));

    /// <summary>A turn in degrees brought into -180…180, so that a rotation takes the short way round.</summary>
    public static float WrapDegrees(float degrees)
    {
        var wrapped = ((degrees % 360f) + 540f) % 360f;
        return wrapped - 180f;
    }

    private static byte Channel(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + ((b - a) * t)), 0, 255);
}
