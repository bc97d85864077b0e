using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>A colour of a gradient at a time from 0 to 1.</summary>
public readonly record struct GradientKey(float Time, SKColor Color);
