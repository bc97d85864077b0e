using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>Conversions between the scene's 3-D transforms and the canvas's 2-D matrices.</summary>
public static class DrawMath
{
    /// <summary>The x-y part of a row-vector world matrix as a canvas matrix (z is dropped: the view looks down z).</summary>
    public static SKMatrix ToCanvas(in Matrix4x4 m) => new(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1);

    /// <summary>The smallest upright rectangle holding the rectangle turned by the matrix.</summary>
    public static SKRect MapBounds(in SKMatrix matrix, SKRect rect)
    {
        var a = matrix.MapPoint(rect.Left, rect.Top);
        var b = matrix.MapPoint(rect.Right, rect.Top);
        var c = matrix.MapPoint(rect.Left, rect.Bottom);
        var d = matrix.MapPoint(rect.Right, rect.Bottom);
        return new SKRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>Multiplies two colours channel by channel, as a tint does.</summary>
    public static SKColor Multiply(SKColor a, SKColor b) => new(
        (byte)(a.Red * b.Red / 255),
        (byte)(a.Green * b.Green / 255),
        (byte)(a.Blue * b.Blue / 255),
        (byte)(a.Alpha * b.Alpha / 255));

    /// <summary>Blends two colours; t = 0 gives a, 1 gives b.</summary>
    public static SKColor Lerp(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new SKColor(
            (byte)MathF.Round(a.Red + ((b.Red - a.Red) * t)),
            (byte)MathF.Round(a.Green + ((b.Green - a.Green) * t)),
            (byte)MathF.Round(a.Blue + ((b.Blue - a.Blue) * t)),
            (byte)MathF.Round(a.Alpha + ((b.Alpha - a.Alpha) * t)));
    }
}
