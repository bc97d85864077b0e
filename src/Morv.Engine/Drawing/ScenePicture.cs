using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>A frame drawn on the CPU into memory, whose pixels tests and captures can read.</summary>
public sealed class ScenePicture : IDisposable
{
    private ScenePicture(SKBitmap bitmap)
    {
        Bitmap = bitmap;
    }

    public SKBitmap Bitmap { get; }

    public int Width => Bitmap.Width;

    public int Height => Bitmap.Height;

    /// <summary>Draws every pass of the current frame into a picture of the given size in pixels.</summary>
    public static ScenePicture Render(int width, int height)
    {
        using var image = FrameDrawer.RenderImage(width, height);
        return FromImage(image);
    }

    /// <summary>What one camera sees, drawn into a picture of the given size.</summary>
    public static ScenePicture RenderCamera(Camera camera, int width, int height)
    {
        using var surface = FrameDrawer.CreateSurface(width, height);
        surface.Canvas.Clear(SKColors.Transparent);
        FrameDrawer.World.RenderCamera(camera, surface.Canvas, width, height);
        using var image = FrameDrawer.ToMemory(surface, width, height);
        return FromImage(image);
    }

    /// <summary>Copies an image, of the GPU or not, into readable memory.</summary>
    public static ScenePicture FromImage(SKImage image)
    {
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (!image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
        {
            bitmap.Dispose();
            throw new InvalidOperationException("Cannot read the pixels of the picture");
        }

        return new ScenePicture(bitmap);
    }

    /// <summary>The colour at a pixel from the top left.</summary>
    public SKColor At(int x, int y) => Bitmap.GetPixel(x, y);

    /// <summary>The colour where a camera drawing into this picture shows the world point.</summary>
    public SKColor At(Camera camera, Vector3 world)
    {
        var p = camera.WorldToPixel(Width, Height).MapPoint(world.X, world.Y);
        return At((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));
    }

    /// <summary>The picture as PNG bytes.</summary>
    public byte[] EncodePng()
    {
        using var data = Bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => Bitmap.Dispose();
}
