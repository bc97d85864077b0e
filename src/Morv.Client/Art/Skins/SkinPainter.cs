/*
 * Turns a skin id into a cached picture of the ornament worn around a turret. Get looks the id up
 * in SkinTable and hands ArtCache a key, world-unit bounds and a callback to Paint, which draws in
 * two layers: the ornament chosen by the skin's pattern, then the mark of its tier on top.
 * Ring-shaped ornaments go through Around, which computes the places and calls back with position
 * and angle, while wings, horns and crown use fixed points mirrored across the x axis. No state is
 * kept here; colours come from the skin and the theme.
 */
using System.Globalization;
using SkiaSharp;

namespace Morv.Client.Art.Skins;

/// <summary>
/// The one painter of skins: the ornament around the turret, drawn for a turret of radius 0.3 world units and scaled
/// with the body, nose towards +x; VIP skins add a gold rim and gems.
/// </summary>
public static class SkinPainter
{
    /// <summary>Half the side of a skin picture in world units.</summary>
    public const float Reach = 0.62f;

    /// <summary>
    /// Ornaments are small, so callers scale this down by 0.5 to 0.7 to keep the edge from swamping
    /// the fill.
    /// </summary>
    private static float Outline => Theme.Default.WorldOutline;

    /// <summary>The picture of a skin id, or none for "no skin" and unknown ids.</summary>
    public static ArtSprite? Get(int id, float density)
    {
        // An unknown id ends here with null, so nothing is painted or cached for it. The key is
        // built from the id alone, in invariant culture so that it reads the same under any
        // locale; a new input that changes the picture would have to join the key.
        var skin = SkinTable.ForId(id);
        return skin is null
            ? null
            : ArtCache.Get($"skin/{id.ToString(CultureInfo.InvariantCulture)}", density, ArtCache.WorldPixels,
                new SKRect(-Reach, -Reach, Reach, Reach), c => Paint(c, skin));
    }

    /// <summary>Paints a skin's ornament around the origin.</summary>
    public static void Paint(SKCanvas c, SkinSpec skin)
    {
        var p = skin.Primary;
        var s = skin.Secondary;
        // Base distance of the ornaments, just outside the 0.3 turret. Offsets and lengths add to
        // it and must stay within Reach: a flame tip lies at 0.36 + 0.22 = 0.58, inside 0.62.
        const float r = 0.36f;
        switch (skin.Pattern)
        {
            case SkinPattern.Halo:
                // The wide dark ring goes first, so the 0.06 ring drawn over its 0.11 leaves an
                // edge of 0.025 on both sides.
                using (var ring = Ink.Stroke(Theme.Default.Outline, 0.11f))
                {
                    c.DrawCircle(0, 0, r + 0.08f, ring);
                }

                using (var ring = Ink.Stroke(p, 0.06f))
                {
                    c.DrawCircle(0, 0, r + 0.08f, ring);
                }

                break;
            case SkinPattern.Stars:
                Around(c, 6, r + 0.1f, (x, y, _) => Ink.Polygon(c, Ink.Star(5, x, y, 0.09f, 0.04f), p, Outline * 0.7f));
                break;
            case SkinPattern.Spikes:
                Around(c, 10, r + 0.02f, (x, y, a) => Ink.Polygon(c, Ray(x, y, a, 0.16f, 0.06f), s, Outline * 0.7f));
                break;
            case SkinPattern.Flames:
                Around(c, 7, r, (x, y, a) =>
                {
                    Ink.Polygon(c, Ray(x, y, a, 0.22f, 0.09f), p, Outline * 0.7f);
                    // The inner flame shares the outer one's base point and must follow it, or the
                    // larger shape would cover it.
                    Ink.Polygon(c, Ray(x, y, a, 0.12f, 0.045f), s, 0);
                });
                break;
            case SkinPattern.Leaves:
                Around(c, 8, r + 0.06f, (x, y, a) =>
                {
                    // Moves the origin to the ornament's place and turns +x outwards, so the shape
                    // can be written in local coordinates. Without the matching Restore the next
                    // one would start from this place instead of the centre.
                    c.Save();
                    c.Translate(x, y);
                    c.RotateRadians(a);
                    Ink.Svg(c, "M-0.1 0 Q0 0.08 0.12 0 Q0 -0.08 -0.1 0 Z", p, Outline * 0.6f);
                    c.Restore();
                });
                break;
            case SkinPattern.Gear:
                Around(c, 12, r + 0.04f, (x, y, a) =>
                {
                    c.Save();
                    c.Translate(x, y);
                    c.RotateRadians(a);
                    Ink.Box(c, 0, 0, 0.12f, 0.08f, 0.015f, p, Outline * 0.6f);
                    c.Restore();
                });
                break;
            case SkinPattern.Wings:
                // One list of points serves both sides: the sign flips y, mirroring the wing
                // across the nose line.
                foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
                {
                    Ink.Polygon(c, [new(-0.1f, side * r * 0.9f), new(-0.5f, side * 0.58f), new(-0.36f, side * 0.44f), new(-0.52f, side * 0.4f),
                        new(-0.3f, side * 0.32f)], p, Outline * 0.7f);
                }

                break;
            case SkinPattern.Bubbles:
                // The radius varies with the angle between 0.04 and 0.065, so the bubbles look
                // uneven yet come out the same on each painting: at 20° it is about 0.056, at 180°
                // it is 0.04.
                Around(c, 9, r + 0.07f, (x, y, a) => Ink.Circle(c, x, y, 0.04f + 0.025f * MathF.Abs(MathF.Sin(a * 2)), s.WithAlpha(220),
                    Outline * 0.6f));
                break;
            case SkinPattern.Bolts:
                Around(c, 4, r + 0.1f, (x, y, a) =>
                {
                    c.Save();
                    c.Translate(x, y);
                    c.RotateRadians(a);
                    Ink.Polygon(c, [new(0.1f, 0.03f), new(-0.02f, 0.06f), new(0.02f, 0), new(-0.1f, -0.03f), new(0.02f, -0.06f), new(-0.02f, 0)],
                        p, Outline * 0.6f);
                    c.Restore();
                });
                break;
            case SkinPattern.Petals:
                Around(c, 8, r + 0.06f, (x, y, a) =>
                {
                    c.Save();
                    c.Translate(x, y);
                    c.RotateRadians(a);
                    using var path = Ink.Path(b => b.AddOval(new SKRect(-0.1f, -0.06f, 0.1f, 0.06f), SKPathDirection.Clockwise));
                    Ink.Shape(c, path, s, Outline * 0.6f);
                    c.Restore();
                });
                break;
            case SkinPattern.Horns:
                foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
                {
                    Ink.Polygon(c, [new(0.08f, side * 0.3f), new(0.44f, side * 0.5f), new(-0.08f, side * 0.36f)], s, Outline * 0.7f);
                }

                break;
            case SkinPattern.Crown:
                Ink.Polygon(c, [new(-0.28f, -0.16f), new(-0.34f, 0.16f), new(-0.44f, -0.06f), new(-0.52f, 0.12f), new(-0.46f, -0.2f)], p,
                    Outline * 0.7f);
                // The same points with y negated, so the two zigzags cross behind the turret and
                // this one lies on top.
                Ink.Polygon(c, [new(-0.28f, 0.16f), new(-0.34f, -0.16f), new(-0.44f, 0.06f), new(-0.52f, -0.12f), new(-0.46f, 0.2f)], p,
                    Outline * 0.7f);
                break;
        }

        // Runs after the ornament so that the mark stays visible over it. Coin skins match neither
        // branch and get no mark.
        if (skin.Tier == SkinTier.Vip)
        {
            using var rim = Ink.Stroke(Theme.Default.Gold, 0.035f);
            c.DrawCircle(0, 0, r - 0.02f, rim);
            Around(c, 4, r - 0.02f, (x, y, _) => Ink.Circle(c, x, y, 0.035f, Theme.Default.GemPink, Outline * 0.5f));
        }
        else if (skin.Tier == SkinTier.Veteran)
        {
            Ink.Polygon(c, Ink.Star(5, -0.46f, 0, 0.07f, 0.03f), Theme.Default.Metal, Outline * 0.5f);
        }
    }

    /// <summary>
    /// Calls paint count times, evenly spaced on a circle about the origin, passing x, y and the
    /// outward angle in radians.
    /// </summary>
    private static void Around(SKCanvas c, int count, float radius, Action<float, float, float> paint)
    {
        for (var i = 0; i < count; i++)
        {
            // The half step keeps the nose direction clear: four items land at 45°, 135°, 225° and
            // 315°, and an odd count puts its middle item exactly at the rear.
            var a = (i + 0.5f) * 2 * MathF.PI / count;
            paint(MathF.Cos(a) * radius, MathF.Sin(a) * radius, a);
        }
    }

    /// <summary>
    /// Triangle with its base centred on (x, y) and its tip pointing along the angle a. The width
    /// is measured to each side, so the base is twice as wide: 0.06 gives 0.12.
    /// </summary>
    private static SKPoint[] Ray(float x, float y, float a, float length, float width)
    {
        var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
        return [new(x - sin * width, y + cos * width), new(x + cos * length, y + sin * length), new(x + sin * width, y - cos * width)];
    }
}
