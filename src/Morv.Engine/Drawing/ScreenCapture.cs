using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// Pictures of the screen or of one camera as PNG. The frame is drawn again on the CPU at the size of the last
/// frame, so a capture taken at the end of a frame (a routine waiting for the end of the frame) shows that frame.
/// </summary>
public static class ScreenCapture
{
    /// <summary>The whole frame, or the part of it in pixels from the top left.</summary>
    public static SKImage CaptureImage(SKRectI? area = null)
    {
        var size = FrameDrawer.LastSize;
        var width = size.Width > 0 ? size.Width : Screen.Width;
        var height = size.Height > 0 ? size.Height : Screen.Height;
        var frame = FrameDrawer.RenderImage(width, height);
        if (area is not { } part)
        {
            return frame;
        }

        using (frame)
        {
            var clipped = SKRectI.Intersect(part, new SKRectI(0, 0, width, height));
            if (clipped.IsEmpty)
            {
                throw new ArgumentOutOfRangeException(nameof(area), $"{part} lies outside the {width}x{height} frame");
            }

            return frame.Subset(clipped) ?? throw new InvalidOperationException($"Cannot cut {clipped} from the frame");
        }
    }

    /// <summary>The frame, or a part of it, as PNG bytes.</summary>
    public static byte[] CapturePng(SKRectI? area = null)
    {
        using var image = CaptureImage(area);
        return Encode(image);
    }

    /// <summary>What one camera sees, drawn at the given size, as PNG bytes.</summary>
    public static byte[] CaptureCameraPng(Camera camera, int width, int height)
    {
        using var picture = ScenePicture.RenderCamera(camera, width, height);
        return picture.EncodePng();
    }

    /// <summary>Saves the frame as a PNG file, making its folder; the file is replaced whole or not at all.</summary>
    public static void SavePng(string path, SKRectI? area = null)
    {
        var bytes = CapturePng(area);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    private static byte[] Encode(SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("Cannot encode the picture as PNG");
        return data.ToArray();
    }
}
