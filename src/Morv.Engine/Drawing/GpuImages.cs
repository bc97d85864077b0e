using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// Pictures painted by code for the GPU canvas, kept as their drawing commands until first drawn: then painted
/// once on the CPU, as a picture in memory would be, handed to the GPU as a texture and let go of, so that their
/// pixels are held once, in the texture, rather than in memory as well. Textures last until the runtime resets.
/// </summary>
public static class GpuImages
{
    private static readonly Dictionary<SKImage, SKPicture> Recorded = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<SKImage, SKImage> Textures = new(ReferenceEqualityComparer.Instance);
    private static readonly Lock Gate = new();

    static GpuImages() => Runtime.Resetting += Reset;

    /// <summary>
    /// An image of a recorded picture of the given size in pixels; callable from any thread. Drawn through
    /// <see cref="ForDrawing"/> it costs the GPU one texture; elsewhere the canvas paints it as it needs.
    /// </summary>
    public static SKImage Record(SKPicture picture, SKSizeI size)
    {
        var image = SKImage.FromPicture(picture, size);
        lock (Gate)
        {
            Recorded[image] = picture;
        }

        return image;
    }

    /// <summary>
    /// The image to hand the canvas: the texture of a recorded picture when drawing on the GPU, else the image
    /// itself. With a GPU context set, only the thread that owns it may call this, as it uploads on that context.
    /// </summary>
    public static SKImage ForDrawing(SKImage image)
    {
        if (!image.IsLazyGenerated || FrameDrawer.GpuContext is not GRContext context)
        {
            return image;
        }

        lock (Gate)
        {
            if (Textures.TryGetValue(image, out var texture))
            {
                return texture;
            }

            if (!Recorded.TryGetValue(image, out var picture))
            {
                return image;
            }

            // Without a texture (a context that cannot make one) the image is drawn from its commands.
            texture = Upload(picture, image.Width, image.Height, context) ?? image;
            Textures[image] = texture;
            return texture;
        }
    }

    /// <summary>Lets go of every texture and recording; images recorded before are then drawn from their commands.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            foreach (var (image, texture) in Textures)
            {
                if (!ReferenceEquals(image, texture))
                {
                    texture.Dispose();
                }
            }

            Textures.Clear();
            Recorded.Clear();
        }
    }

    private static SKImage? Upload(SKPicture picture, int width, int height, GRContext context)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface is null)
        {
            return null;
        }

        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawPicture(picture);
        surface.Canvas.Flush();
        using var raster = surface.Snapshot();
        return raster.ToTextureImage(context);
    }
}
