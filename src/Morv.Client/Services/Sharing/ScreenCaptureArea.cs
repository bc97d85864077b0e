using SkiaSharp;

namespace Morv.Client.Services.Sharing;

/// <summary>Which part of the screen a shared screenshot shows.</summary>
public static class ScreenCaptureArea
{
    /// <summary>Pixels left out at the bottom and at the top of a picture that is not full screen.</summary>
    public const int Band = 100;

    /// <summary>The whole screen, or the screen without a band at the bottom and at the top; y counts from the top.</summary>
    public static SKRectI For(int width, int height, bool fullscreen) =>
        fullscreen || height <= 2 * Band
            ? SKRectI.Create(0, 0, width, height)
            : SKRectI.Create(0, Band, width, height - (2 * Band));
}
