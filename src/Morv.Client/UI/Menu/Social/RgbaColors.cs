/*
 * Turns configuration colours, whose float channels already run from 0 to 255, into SKColor
 * values.
 */
using Morv.Client.Core;
using SkiaSharp;

namespace Morv.Client.UI.Menu;

/// <summary>The configuration's colours as drawing colours.</summary>
public static class RgbaColors
{
    public static SKColor ToSk(this Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Rounds, then clamps, so the cast cannot wrap: 254.6 and 300 both give 255, -3 gives 0.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel), 0, 255);
}
