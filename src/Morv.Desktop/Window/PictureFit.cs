namespace Morv.Desktop.Window;

/// <summary>
/// Where the game's picture sits in the window. Between the narrowest and the widest shape the layout supports,
/// the picture fills the window and the layout widens; beyond them the picture keeps the nearest shape and bars
/// fill the rest (left and right for a window too wide, top and bottom for one too narrow).
/// </summary>
public readonly record struct PictureFit(int X, int Y, int Width, int Height)
{
    /// <summary>The narrowest shape the layout is made for: 4 to 3.</summary>
    public const float MinAspect = 4f / 3f;

    /// <summary>The widest shape: 2.4 to 1, as tall phones held sideways.</summary>
    public const float MaxAspect = 2.4f;

    public static PictureFit Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var aspect = (float)windowWidth / windowHeight;
        if (aspect > MaxAspect)
        {
            var width = Math.Max(1, (int)MathF.Round(windowHeight * MaxAspect));
            return new PictureFit((windowWidth - width) / 2, 0, width, windowHeight);
        }

        if (aspect < MinAspect)
        {
            var height = Math.Max(1, (int)MathF.Round(windowWidth / MinAspect));
            return new PictureFit(0, (windowHeight - height) / 2, windowWidth, height);
        }

        return new PictureFit(0, 0, windowWidth, windowHeight);
    }
}
