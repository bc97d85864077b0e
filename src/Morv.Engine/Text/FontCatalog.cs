using Morv.Engine.Scenes;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Morv.Engine.Text;

/// <summary>
/// The system's fonts as the text engine uses them: one main face in regular and bold, and for every character the
/// main face lacks, the face the system offers for it. Faces and their shapers are made once and kept.
/// </summary>
public static class FontCatalog
{
    private static readonly Dictionary<(int Codepoint, bool Bold), SKTypeface> Fallbacks = [];
    private static readonly Dictionary<SKTypeface, SKShaper> Shapers = [];
    private static readonly Dictionary<SKTypeface, SKFont> Probes = [];
    private static SKTypeface? s_regular;
    private static SKTypeface? s_bold;

    static FontCatalog() => Runtime.Resetting += Reset;

    /// <summary>The family asked for first; null takes the system's default.</summary>
    public static string? PreferredFamily { get; set; }

    /// <summary>The main face in the given weight.</summary>
    public static SKTypeface Main(bool bold)
    {
        if (bold)
        {
            return s_bold ??= Match(PreferredFamily ?? Main(false).FamilyName, SKFontStyle.Bold) ?? Main(false);
        }

        return s_regular ??= Match(PreferredFamily, SKFontStyle.Normal) ?? SKTypeface.Default;
    }

    /// <summary>True when the face draws the character itself rather than a missing-glyph box.</summary>
    public static bool Covers(SKTypeface typeface, int codepoint)
    {
        if (!Probes.TryGetValue(typeface, out var probe))
        {
            probe = new SKFont(typeface, 12);
            Probes[typeface] = probe;
        }

        return probe.ContainsGlyph(codepoint);
    }

    /// <summary>The face to draw a character with: the main one when it covers it, else the system's match.</summary>
    public static SKTypeface For(int codepoint, bool bold)
    {
        var main = Main(bold);
        if (Covers(main, codepoint))
        {
            return main;
        }

        if (Fallbacks.TryGetValue((codepoint, bold), out var found))
        {
            return found;
        }

        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var matched = SKFontManager.Default.MatchCharacter(main.FamilyName, style, null, codepoint);
        found = matched is not null && Covers(matched, codepoint) ? Keep(matched) : main;
        Fallbacks[(codepoint, bold)] = found;
        return found;
    }

    /// <summary>The shaper of a face, made on first use.</summary>
    public static SKShaper Shaper(SKTypeface typeface)
    {
        if (!Shapers.TryGetValue(typeface, out var shaper))
        {
            shaper = new SKShaper(typeface);
            Shapers[typeface] = shaper;
        }

        return shaper;
    }

    /// <summary>Drops every cached face and shaper; the next text looks them up afresh.</summary>
    public static void Reset()
    {
        foreach (var shaper in Shapers.Values)
        {
            shaper.Dispose();
        }

        foreach (var probe in Probes.Values)
        {
            probe.Dispose();
        }

        Shapers.Clear();
        Probes.Clear();
        Fallbacks.Clear();
        s_regular = null;
        s_bold = null;
        PreferredFamily = null;
        TextShaper.ResetCount();
    }

    private static SKTypeface? Match(string? family, SKFontStyle style) =>
        SKFontManager.Default.MatchFamily(family, style);

    // The same family comes back as a new object from each match; keep one per family and style so that runs of
    // different characters in one face share one shaper.
    private static SKTypeface Keep(SKTypeface matched)
    {
        foreach (var known in Fallbacks.Values)
        {
            if (known.FamilyName == matched.FamilyName && known.FontWeight == matched.FontWeight
                && known.FontSlant == matched.FontSlant)
            {
                return known;
            }
        }

        return matched;
    }
}
