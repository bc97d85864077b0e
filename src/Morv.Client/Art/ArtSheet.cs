/*
 * Builds a contact sheet of sprites and saves it as a PNG. Write gathers the labelled sections,
 * adds up their heights to size the surface, paints the paper, then stacks the sections by passing
 * each one's returned y on as the next one's top. The height sum and PaintSection must use the
 * same spacing, or the last rows would be cut off or leave a gap. Density changes the sprites'
 * pixels, while the sheet's width stays fixed.
 */
using Morv.Client.Art.Tanks;
using SkiaSharp;

namespace Morv.Client.Art;

/// <summary>Draws every family of art onto one big picture, so that the whole look can be checked at a glance.</summary>
public static partial class ArtSheet
{
    private const int Width = 2400;
    private const int Margin = 24;
    private const int TitleHeight = 44;

    /// <summary>One labelled group of pictures on the sheet, each fitted into a square cell of the given side.</summary>
    private sealed record Section(string Title, int Cell, IReadOnlyList<(string Label, ArtSprite Sprite)> Items);

    /// <summary>Paints the sheet at a density and writes it as PNG; returns the picture's size in pixels.</summary>
    public static (int Width, int Height) Write(string path, float density = 1)
    {
        var sections = Sections(density);
        // Each section takes its title, its rows with 22 pixels of label strip under each, and a
        // closing margin: the same sum by which PaintSection moves y on.
        var height = Margin + sections.Sum(s => TitleHeight + Rows(s) * (RowHeight(s) + 22) + Margin);
        var info = new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("no surface for the sheet");
        var canvas = surface.Canvas;
        PaintPaper(canvas, height);
        var y = (float)Margin;
        foreach (var section in sections)
        {
            y = PaintSection(canvas, section, y);
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // GetFullPath gives a bare file name a directory, because CreateDirectory refuses an empty
        // one. File.Create then replaces an existing sheet.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
        return (Width, height);
    }

    /// <summary>
    /// Rows shrink to the tallest picture when it is lower than the cell. Max throws on an empty
    /// section, so each section needs at least one item.
    /// </summary>
    private static int RowHeight(Section s) => Math.Min(s.Cell, s.Items.Max(i => i.Sprite.Image.Height));

    private static int Rows(Section s)
    {
        // For 150-pixel cells this is 2352 / 158 = 14 per row, so 15 items need two rows.
        // PaintSection repeats the formula and must agree.
        var perRow = Math.Max(1, (Width - 2 * Margin) / (s.Cell + 8));
        return (s.Items.Count + perRow - 1) / perRow;
    }

    private static void PaintPaper(SKCanvas canvas, int height)
    {
        var light = Theme.Default.Light;
        canvas.Clear(light.Floor);
        using var grid = Ink.Stroke(light.Grid, 1);
        for (var x = 0; x < Width; x += 29)
        {
            canvas.DrawLine(x, 0, x, height, grid);
        }

        for (var y = 0; y < height; y += 29)
        {
            canvas.DrawLine(0, y, Width, y, grid);
        }
    }

    private static float PaintSection(SKCanvas canvas, Section section, float top)
    {
        canvas.Save();
        canvas.Translate(0, top + TitleHeight / 2f);
        // Flips y for the text call only; pictures are placed with y down.
        canvas.Scale(1, -1);
        Ink.TextLeft(canvas, section.Title, Margin, 0, 28, SKColors.White, 3);
        canvas.Restore();
        var perRow = Math.Max(1, (Width - 2 * Margin) / (section.Cell + 8));
        var y = top + TitleHeight;
        for (var i = 0; i < section.Items.Count; i++)
        {
            var (label, sprite) = section.Items[i];
            var cx = Margin + (i % perRow) * (section.Cell + 8) + section.Cell / 2f;
            var cy = y + (i / perRow) * (RowHeight(section) + 22) + RowHeight(section) / 2f;
            var img = sprite.Image;
            // Pictures are only ever shrunk: 300 by 100 in a 150 cell with 100-pixel rows gets
            // min(1, 0.5, 1) and is drawn 150 by 50.
            var scale = Math.Min(1f, Math.Min((float)section.Cell / img.Width, (float)RowHeight(section) / img.Height));
            var w = img.Width * scale;
            var h = img.Height * scale;
            canvas.DrawImage(img, new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.Save();
            canvas.Translate(cx, cy + RowHeight(section) / 2f + 10);
            canvas.Scale(1, -1);
            Ink.Text(canvas, label, 0, 0, 13, SKColors.White, 2);
            canvas.Restore();
        }

        return y + Rows(section) * (RowHeight(section) + 22) + Margin;
    }

    private static List<Section> Sections(float density)
    {
        var list = new List<Section>
        {
            new("Tank bodies", 150, TankBodies.All.Select(b => (b.Key, TankPainter.Portrait(b, CampColors.Of(b.Id % 4), density)))
                .Append((TankBodies.FallbackKey, TankPainter.Portrait(TankBodies.Fallback, CampColors.Red, density))).ToList()),
        };
        AddFamilies(list, density);
        return list;
    }

    /// <summary>
    /// Receives the list that Write measures and paints, so sections appear in the order they are
    /// added.
    /// </summary>
    static partial void AddFamilies(List<Section> list, float density);
}
