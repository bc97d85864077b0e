using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// Tinted copies of recorded pictures. A sprite drawn through a colour filter reaches the GPU in a batch of its own;
/// a copy painted once in the tint's colour sits on a texture page like any picture and is drawn in a batch with
/// its neighbours, its alpha carried by the paint.
/// </summary>
public static partial class GpuImages
{
    /// <summary>Draws of one picture in one colour after which a copy in that colour is made.</summary>
    private const int DrawsBeforeCopy = 30;

    /// <summary>Tinted copies held at most; colours asked for beyond them are drawn through the filter.</summary>
    private const int MaxTintedCopies = 256;

    /// <summary>Picture and colour pairs counted at most; a tint that keeps changing must not grow the count for ever.</summary>
    private const int MaxCounted = 4096;

    private static readonly Dictionary<TintKey, TintEntry> Tints = [];
    private static int s_tintedCopies;

    /// <summary>
    /// A recorded picture multiplied by an opaque colour, itself recorded, once that picture has been drawn in that
    /// colour often enough to be worth a copy; null off the GPU, for images that are not recorded pictures, for a
    /// colour still counted, and when enough copies are held already. Called from the thread that draws.
    /// </summary>
    public static SKImage? Tinted(SKImage image, SKColor colour)
    {
        colour = colour.WithAlpha(255);
        if (colour == SKColors.White || !image.IsLazyGenerated || FrameDrawer.GpuContext is not GRContext)
        {
            return null;
        }

        lock (Gate)
        {
            var key = new TintKey(image, colour);
            Tints.TryGetValue(key, out var entry);
            if (entry.Copy is not null || !Recorded.TryGetValue(image, out var picture))
            {
                return entry.Copy;
            }

            if (entry.Draws + 1 < DrawsBeforeCopy || s_tintedCopies >= MaxTintedCopies)
            {
                if (Tints.Count >= MaxCounted && entry.Draws == 0)
                {
                    ForgetCounts();
                }

                Tints[key] = entry with { Draws = entry.Draws + 1 };
                return null;
            }

            var copy = Record(TintedPicture(picture, image, colour), new SKSizeI(image.Width, image.Height));
            Tints[key] = new TintEntry(entry.Draws + 1, copy);
            s_tintedCopies++;
            return copy;
        }
    }

    private static SKPicture TintedPicture(SKPicture picture, SKImage image, SKColor colour)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, image.Width, image.Height));
        using var filter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };

        // Through a layer the filter meets the finished picture, as it does when the picture is drawn with it.
        canvas.SaveLayer(paint);
        canvas.DrawPicture(picture);
        canvas.Restore();
        return recorder.EndRecording();
    }

    /// <summary>Drops the counts of colours that have no copy; the copies stay.</summary>
    private static void ForgetCounts()
    {
        foreach (var (key, entry) in Tints)
        {
            if (entry.Copy is null)
            {
                Tints.Remove(key);
            }
        }
    }

    private static void ResetTints()
    {
        Tints.Clear();
        s_tintedCopies = 0;
    }

    /// <summary>A picture, by reference, and a colour.</summary>
    private readonly struct TintKey(SKImage image, SKColor colour) : IEquatable<TintKey>
    {
        private readonly SKImage _image = image;
        private readonly SKColor _colour = colour;

        public bool Equals(TintKey other) => ReferenceEquals(_image, other._image) && _colour == other._colour;

        public override bool Equals(object? obj) => obj is TintKey other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(_image), _colour);
    }

    private readonly record struct TintEntry(int Draws, SKImage? Copy);
}
