using System.Globalization;

namespace Morv.Client.Core;

/// <summary>A colour as red, green, blue and alpha on the scale 0 to 255.</summary>
public readonly record struct Rgba(float R, float G, float B, float A)
{
    /// <summary>Eight hexadecimal digits RRGGBBAA, each channel rounded to a byte.</summary>
    public string ToHexRgba() => Hex(R) + Hex(G) + Hex(B) + Hex(A);

    /// <summary>Six hexadecimal digits RRGGBB, each channel rounded to a byte.</summary>
    public string ToHexRgb() => Hex(R) + Hex(G) + Hex(B);

    private static string Hex(float channel) =>
        ((byte)Math.Clamp(MathF.Round(channel), 0, 255)).ToString("X2", CultureInfo.InvariantCulture);
}
