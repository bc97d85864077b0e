using System.Collections.Concurrent;
using Morv.Client.Art.Skins;
using Morv.Client.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Shop;

/// <summary>
/// A skin's picture: the skin atlas's picture of the id when the atlas holds one, else the art's own; nothing for
/// "no skin". Drawn over a tank-coloured disc so that the ornament reads as worn around a turret.
/// </summary>
public sealed class SkinImage : Widget
{
    private static readonly ConcurrentDictionary<(object Atlas, int Id), SKImage?> Decoded = new();
    private readonly SKPaint _paint = new() { IsAntialias = true };

    /// <summary>The skin shown; −1 shows nothing.</summary>
    public int SkinId { get; set; } = SkinTable.None;

    /// <summary>Whether the turret disc is drawn under the ornament.</summary>
    public bool Turret { get; set; } = true;

    /// <summary>Forgets the decoded atlas pictures.</summary>
    public static void Reset() => Decoded.Clear();

    protected override void Draw(SKCanvas canvas, SKSize size, float alpha)
    {
        if (SkinId < 0)
        {
            return;
        }

        var side = Math.Min(size.Width, size.Height);
        var box = new SKRect((size.Width - side) / 2, (size.Height - side) / 2, (size.Width + side) / 2, (size.Height + side) / 2);
        _paint.Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(alpha, 0, 1)));
        var theme = Art.Theme.Default;
        if (Turret)
        {
            using var disc = new SKPaint { IsAntialias = true, Color = theme.Metal.WithAlpha(_paint.Color.Alpha) };
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = side * 0.04f, Color = theme.Outline.WithAlpha(_paint.Color.Alpha) };
            canvas.DrawCircle(box.MidX, box.MidY, side * 0.27f, disc);
            canvas.DrawCircle(box.MidX, box.MidY, side * 0.27f, rim);
        }

        var picture = Picture(SkinId, Density(side));
        if (picture is not null)
        {
            canvas.DrawImage(GpuImages.ForDrawing(picture), box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), _paint);
        }
    }

    protected override void OnDestroy()
    {
        _paint.Dispose();
        base.OnDestroy();
    }

    /// <summary>The art's density for a picture of a side in layout units, in quarter steps so that few sizes are painted.</summary>
    private static float Density(float side) =>
        Math.Max(0.25f, MathF.Ceiling(side * UiCanvas.PixelsPerUnit / (2 * SkinPainter.Reach * Art.ArtCache.WorldPixels) * 4) / 4);

    /// <summary>
    /// The picture of a skin id: the skin bundle's when it holds one, so that every screen shows the skin as the shop
    /// and the battle do, else the art's own at a density.
    /// </summary>
    public static SKImage? Picture(int id, float density) => AtlasPicture(id) ?? SkinPainter.Get(id, density)?.Image;

    private static SKImage? AtlasPicture(int id)
    {
        if (DataEnvironment.m_instance?.SkinAtlas is not { } atlas)
        {
            return null;
        }

        return Decoded.GetOrAdd((atlas, id), key =>
        {
            var bytes = atlas.GetSprite(key.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return bytes is null ? null : SKImage.FromEncodedData(bytes);
        });
    }
}
