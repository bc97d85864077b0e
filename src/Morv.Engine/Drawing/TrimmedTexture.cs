using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// Where the GPU holds the painted area of a picture: the texture, the area of the picture it holds (pixels from
/// the picture's top left), where that area's top left lies in the texture, and whether the area's rim is clear.
/// </summary>
/// <param name="ClearEdge">
/// Every pixel on the rim of the area is clear, so the edges of a quad drawn from it show nothing: it needs no edge
/// smoothing, which costs the GPU a dearer way of drawing.
/// </param>
public readonly record struct TrimmedTexture(SKImage Texture, SKRectI Area, SKPointI At, bool ClearEdge);
