using System.Globalization;
using SkiaSharp;

namespace Morv.Client.Art.Icons;

/// <summary>The one painter of all icons: a plate (badge or chunky button face) and a symbol, in a 100-unit box.</summary>
public static partial class IconPainter
{
    private const float Line = 5f;

    /// <summary>The icon of a key (the plain fallback for an unknown key), <paramref name="size"/> interface units wide.</summary>
    public static ArtSprite Get(string? key, float size, float density) => Get(IconTable.ForKey(key), size, density);

    /// <summary>The icon of a table entry, <paramref name="size"/> interface units wide, pivot in the middle.</summary>
    public static ArtSprite Get(IconSpec icon, float size, float density) =>
        ArtCache.Get($"icon/{icon.Key}/{size.ToString(CultureInfo.InvariantCulture)}", density, ArtCache.InterfacePixels,
            new SKRect(-size / 2, -size / 2, size / 2, size / 2), c =>
            {
                c.Scale(size / 100f);
                Paint(c, icon);
            });

    /// <summary>Paints an icon into the box (-50, -50)-(50, 50) of a y-up canvas.</summary>
    public static void Paint(SKCanvas canvas, IconSpec icon)
    {
        // A margin inside the box keeps the outline's outer half and its soft edge within the picture.
        canvas.Save();
        canvas.Scale(0.94f);
        PaintPlate(canvas, icon.Plate, icon.Face);
        canvas.Save();
        if (icon.Plate != IconPlate.None)
        {
            canvas.Scale(0.66f);
            if (icon.Plate == IconPlate.Square)
            {
                canvas.Translate(0, 4);
            }
        }

        PaintGlyph(canvas, icon.Glyph, icon.Plate == IconPlate.None ? icon.Face : SKColors.White, icon.Text);
        canvas.Restore();
        canvas.Restore();
    }

    private static void PaintPlate(SKCanvas canvas, IconPlate plate, SKColor face)
    {
        var outline = Theme.Default.Outline;
        switch (plate)
        {
            case IconPlate.Round:
                Ink.Circle(canvas, 0, 0, 46, face, Line);
                using (var shine = Ink.Fill(SKColors.White.WithAlpha(60)))
                {
                    canvas.DrawOval(new SKPoint(0, 20), new SKSize(30, 16), shine);
                }

                break;
            case IconPlate.Square:
                // A chunky button: a darker lip below the face, and a pale band across the face's upper half.
                Ink.Box(canvas, 0, -3, 90, 88, 18, Ink.Darken(face, 0.3f), Line);
                Ink.Box(canvas, 0, 2, 90, 82, 18, face, 0);
                using (var shine = Ink.Fill(SKColors.White.WithAlpha(55)))
                {
                    canvas.DrawRoundRect(new SKRect(-38, 10, 38, 38), 12, 12, shine);
                }

                using (var s = Ink.Stroke(outline, Line))
                {
                    canvas.DrawRoundRect(new SKRect(-45, -47, 45, 43), 18, 18, s);
                }

                break;
        }
    }
}
