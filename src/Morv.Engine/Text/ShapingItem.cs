using SkiaSharp;

namespace Morv.Engine.Text;

/// <summary>A logical stretch of one paragraph in one face, size, colour and direction level, with its shaped glyphs.</summary>
internal sealed class ShapingItem(int start, int end, SKTypeface typeface, float size, SKColor? color, bool bold, byte level)
{
    public int Start { get; } = start;

    public int End { get; set; } = end;

    public SKTypeface Typeface { get; } = typeface;

    public float Size { get; } = size;

    public SKColor? Color { get; } = color;

    public bool Bold { get; } = bold;

    public byte Level { get; } = level;

    public bool RightToLeft => (Level & 1) == 1;

    /// <summary>Glyph ids in visual order.</summary>
    public ushort[] Glyphs { get; set; } = [];

    public int[] Clusters { get; set; } = [];

    public float[] Advances { get; set; } = [];

    public SKPoint[] Offsets { get; set; } = [];

    public bool SameLook(SKTypeface typeface, float size, SKColor? color, bool bold, byte level) =>
        Typeface == typeface && Size.Equals(size) && Color == color && Bold == bold && Level == level;

    public SKFont MakeFont()
    {
        var font = new SKFont(Typeface, Size)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,

            // A family without a bold face is drawn emboldened.
            Embolden = Bold && Typeface.FontWeight < (int)SKFontStyleWeight.SemiBold,
        };
        return font;
    }
}
