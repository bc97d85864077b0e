using System.Globalization;
using SkiaSharp;

namespace Morv.Client.Art.Flags;

/// <summary>
/// The one painter of all flags. A flag is a line of clauses "cmd:arg,arg,…" separated by ";", painted in order on a
/// 3:2 field; x is a share of the width, y (from the top) and sizes are shares of the height. Colours are "w"
/// (white), "k" (black) or six hex digits, with "*n" as a stripe's weight. A leading "!" paints without the field's
/// rounded frame (for flags that are not rectangles).
/// </summary>
public static partial class FlagPainter
{
    /// <summary>Width of a flag as a multiple of its height.</summary>
    public const float Aspect = 1.5f;

    /// <summary>
    /// The flag of a two-letter nation code, <paramref name="height"/> interface units high, or none for a nation
    /// without a flag.
    /// </summary>
    public static ArtSprite? Get(string? code, float height, float density)
    {
        var entry = FlagTable.SpecOf(code);
        if (entry is null)
        {
            return null;
        }

        var w = height * Aspect;
        return ArtCache.Get($"flag/{code}/{height.ToString(CultureInfo.InvariantCulture)}", density, ArtCache.InterfacePixels,
            new SKRect(0, 0, w, height), c => Paint(c, entry, w, height));
    }

    /// <summary>Paints a flag's drawing onto a y-up canvas into the box (0, 0)-(w, h).</summary>
    public static void Paint(SKCanvas canvas, string entry, float w, float h)
    {
        var framed = !entry.StartsWith('!');
        canvas.Save();
        // The flag language reads y from the top: turn the y-up canvas over inside the box.
        canvas.Translate(0, h);
        canvas.Scale(1, -1);
        var radius = h * 0.09f;
        using var frame = Ink.Path(b => b.AddRoundRect(new SKRect(0, 0, w, h), radius, radius, SKPathDirection.Clockwise));
        canvas.Save();
        if (framed)
        {
            canvas.ClipPath(frame, antialias: true);
        }

        var box = new Box(w, h);
        foreach (var clause in entry.TrimStart('!').Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = clause.IndexOf(':');
            if (colon < 0)
            {
                throw new FormatException($"flag clause without a command: {clause}");
            }

            PaintClause(canvas, box, clause[..colon], clause[(colon + 1)..].Split(','));
        }

        canvas.Restore();
        if (framed)
        {
            using var outline = Ink.Stroke(Theme.Default.Outline, Math.Max(1f, h * 0.06f));
            canvas.DrawPath(frame, outline);
        }

        canvas.Restore();
    }

    /// <summary>The field being painted: converts shares into units.</summary>
    private readonly record struct Box(float W, float H)
    {
        public SKPoint At(float x, float y) => new(x * W, y * H);
    }

    private static SKColor Colour(string text) => text switch
    {
        "w" => SKColors.White,
        "k" => new SKColor(0x10, 0x10, 0x10),
        _ => Ink.Hex(text),
    };

    private static float F(string[] a, int i, float fallback = 0) =>
        i < a.Length ? float.Parse(a[i], NumberStyles.Float, CultureInfo.InvariantCulture) : fallback;

    private static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = Ink.Fill(color);
        canvas.DrawPath(path, paint);
    }

    private static void Stripes(SKCanvas canvas, Box box, string[] args, bool horizontal)
    {
        var weights = args.Select(a => a.Contains('*') ? float.Parse(a[(a.IndexOf('*') + 1)..], CultureInfo.InvariantCulture) : 1f)
            .ToArray();
        var total = weights.Sum();
        var at = 0f;
        for (var i = 0; i < args.Length; i++)
        {
            var colour = Colour(args[i].Split('*')[0]);
            var from = at / total;
            at += weights[i];
            var to = at / total;
            using var paint = Ink.Fill(colour);
            // Each stripe overlaps the next by a hair so that no seam of the background shows between them.
            var rect = horizontal
                ? new SKRect(0, from * box.H, box.W, to * box.H + 0.3f)
                : new SKRect(from * box.W, 0, to * box.W + 0.3f, box.H);
            canvas.DrawRect(rect, paint);
        }
    }
}
