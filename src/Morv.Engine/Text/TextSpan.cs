using SkiaSharp;

namespace Morv.Engine.Text;

/// <summary>A stretch of plain text with the colour and size its markup gave it; null keeps the label's own.</summary>
public readonly record struct TextSpan(int Start, int Length, SKColor? Color, float? Size, bool Bold)
{
    public int End => Start + Length;
}
