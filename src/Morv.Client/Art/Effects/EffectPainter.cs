using System.Globalization;
using SkiaSharp;

namespace Morv.Client.Art.Effects;

/// <summary>
/// The one painter of effects: the animation frames of every catalogue effect, bullets with their coloured part and
/// trail, hit sparks and shock rings.
/// </summary>
public static partial class EffectPainter
{
    private static float Outline => Theme.Default.WorldOutline;

    /// <summary>
    /// The frames of a catalogue key, painted in a colour where the effect takes one (bullets take their shooter's
    /// camp colour); empty for a key without a row.
    /// </summary>
    public static IReadOnlyList<ArtSprite> Frames(string? key, SKColor? color, float density)
    {
        var entry = EffectTable.ForKey(key);
        if (entry is null)
        {
            return [];
        }

        var tint = color ?? entry.Color;
        var half = entry.Size * 0.6f + 0.05f;
        var frames = new ArtSprite[entry.Frames];
        for (var f = 0; f < entry.Frames; f++)
        {
            var t = entry.Frames == 1 ? 0 : f / (float)(entry.Frames - 1);
            var frame = f;
            frames[f] = ArtCache.Get($"effect/{entry.Key}/{CampColors.KeyOf(tint)}/{f}", density, ArtCache.WorldPixels,
                new SKRect(-half, -half, half, half), c => Paint(c, entry, tint, t, frame));
        }

        return frames;
    }

    /// <summary>The fog puff of the boundary fog in a battle theme; three puffs of different shapes by variant.</summary>
    public static ArtSprite FogPuff(BattleTheme theme, int variant, float density) =>
        ArtCache.Get($"effect/fog/{theme.Name}/{variant.ToString(CultureInfo.InvariantCulture)}", density, ArtCache.WorldPixels,
            new SKRect(-1, -1, 1, 1), c => PaintCloud(c, 0.8f, theme.Fog, variant));

    /// <summary>The white body of a bullet (its template's main sprite).</summary>
    public static ArtSprite BulletBody(string key, float density)
    {
        var entry = EffectTable.ForKey(key) ?? EffectTable.All[0];
        var r = entry.Size / 2 + 0.05f;
        return ArtCache.Get($"bullet/{entry.Key}/body", density, ArtCache.WorldPixels, new SKRect(-r, -r, r, r),
            c => PaintBulletBody(c, entry));
    }

    /// <summary>The coloured part of a bullet (its template's child "c").</summary>
    public static ArtSprite BulletCore(string key, SKColor color, float density)
    {
        var entry = EffectTable.ForKey(key) ?? EffectTable.All[0];
        var r = entry.Size / 2 + 0.05f;
        return ArtCache.Get($"bullet/{entry.Key}/core/{CampColors.KeyOf(color)}", density, ArtCache.WorldPixels,
            new SKRect(-r, -r, r, r), c => PaintBulletCore(c, entry, color));
    }

    /// <summary>A bullet's trail: a soft streak one unit long behind the origin (along -x), to be stretched.</summary>
    public static ArtSprite Trail(SKColor color, float density) =>
        ArtCache.Get($"bullet/trail/{CampColors.KeyOf(color)}", density, ArtCache.WorldPixels, new SKRect(-1, -0.08f, 0, 0.08f),
            c =>
            {
                using var paint = Ink.Fill(SKColors.White);
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(-1, 0), new SKPoint(0, 0),
                    [color.WithAlpha(0), Ink.Lighten(color, 0.4f).WithAlpha(170)], SKShaderTileMode.Clamp);
                c.DrawRoundRect(new SKRect(-1, -0.06f, 0, 0.06f), 0.06f, 0.06f, paint);
            });

    /// <summary>Frames of hit sparks: short yellow strokes flying out and fading.</summary>
    public static IReadOnlyList<ArtSprite> Sparks(float density) =>
        [.. Enumerable.Range(0, 4).Select(f => ArtCache.Get($"effect/sparks/{f}", density, ArtCache.WorldPixels,
            new SKRect(-0.6f, -0.6f, 0.6f, 0.6f), c => PaintRays(c, 0.15f + f * 0.1f, 0.2f, Theme.Default.ButtonYellow,
                (byte)(255 - f * 55), 7)))];

    /// <summary>Frames of a shock ring that widens and fades.</summary>
    public static IReadOnlyList<ArtSprite> Ring(SKColor color, float density) =>
        [.. Enumerable.Range(0, 5).Select(f => ArtCache.Get($"effect/ring/{CampColors.KeyOf(color)}/{f}", density,
            ArtCache.WorldPixels, new SKRect(-0.8f, -0.8f, 0.8f, 0.8f), c =>
            {
                using var ring = Ink.Stroke(color.WithAlpha((byte)(230 - f * 45)), 0.09f - f * 0.012f);
                c.DrawCircle(0, 0, 0.25f + f * 0.12f, ring);
            }))];
}
