using SkiaSharp;

namespace Morv.Client.Services.Sharing;

/// <summary>Pictures of the frame just drawn.</summary>
public interface IScreenCapture
{
    /// <summary>The part <paramref name="area"/> (pixels, y from the top) of the last frame, or none when no frame can be had.</summary>
    SKImage? Capture(SKRectI area);
}
