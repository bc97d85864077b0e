using SkiaSharp;

namespace Morv.Desktop.Tests.Windowing;

/// <summary>A picture of one window, taken from the X display's screen.</summary>
internal sealed class Screenshot : IDisposable
{
    private readonly SKBitmap _bitmap;

    private Screenshot(SKBitmap bitmap)
    {
        _bitmap = bitmap;
    }

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    public static Screenshot Take(string display, string window)
    {
        var geometry = Tools.Run(display, "xdotool", "getwindowgeometry", "--shell", window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture));
        // One file per picture: test classes on other displays take theirs at the same time in this process.
        var file = Path.Combine(Path.GetTempPath(), $"morv-window-{Environment.ProcessId}-{Guid.NewGuid():N}.png");
        Tools.Run(display, "import", "-silent", "-window", "root", "-crop",
            $"{geometry["WIDTH"]}x{geometry["HEIGHT"]}+{geometry["X"]}+{geometry["Y"]}", "+repage", file);
        using var data = File.OpenRead(file);
        var bitmap = SKBitmap.Decode(data) ?? throw new InvalidDataException("The screenshot could not be read");
        File.Delete(file);
        return new Screenshot(bitmap);
    }

    public SKColor this[int x, int y] => _bitmap.GetPixel(x, y);

    /// <summary>The columns from the left of the given band that hold a pixel of the colour (near enough for smoothing).</summary>
    public (int First, int Last)? InkColumns(SKRectI band, SKColor ink)
    {
        int? first = null, last = null;
        for (var x = band.Left; x < band.Right; x++)
        {
            for (var y = band.Top; y < band.Bottom; y++)
            {
                if (Near(this[x, y], ink, 60))
                {
                    first ??= x;
                    last = x;
                    break;
                }
            }
        }

        return first is null ? null : (first.Value, last!.Value);
    }

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = SKImage.FromBitmap(_bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    public static bool Near(SKColor a, SKColor b, int tolerance = 8) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    public void Dispose() => _bitmap.Dispose();
}
