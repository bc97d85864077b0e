namespace Morv.Wire.Tests;

/// <summary>Turns hand-written hexadecimal with spaces into bytes.</summary>
public static class Hex
{
    /// <summary>Parses "0A 0b0C" into { 0x0A, 0x0B, 0x0C }.</summary>
    public static byte[] Parse(string text) => Convert.FromHexString(text.Replace(" ", "", StringComparison.Ordinal));
}
