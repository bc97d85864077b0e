using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>One picture to pack into an atlas: its name, size in points, pivot, sliced borders and painter.</summary>
public sealed record AtlasPiece(string Name, float Width, float Height, Action<SKCanvas> Paint, Vector2? Pivot = null, SKRect Border = default);
