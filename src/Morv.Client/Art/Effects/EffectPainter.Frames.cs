/*
 * Paints single animation frames and bullet parts around the canvas origin, in world units. Paint
 * picks the drawing by the effect's kind and derives every position from r, half the effect's
 * size; Frames calls it once per frame through the art cache. Bullets are stacked from a white
 * body and a coloured core, which BulletBody and BulletCore also draw as separate pictures, so
 * their shapes must keep fitting together. Rays and clouds are shared with the hit sparks and the
 * boundary fog.
 */
using SkiaSharp;

namespace Morv.Client.Art.Effects;

/// <summary>The frame painting of the effect painter; t runs from 0 (first frame) to 1 (last).</summary>
public static partial class EffectPainter
{
    /// <summary>
    /// Most animated kinds follow t, while Rocket and Cloud pick a variant by frame number, and the
    /// plain bullets ignore both. Keep t within 0 to 1, since the alpha casts to byte rely on it.
    /// Frames gives the picture a half side of 1.2 r + 0.05, so anything drawn farther out is cut
    /// off.
    /// </summary>
    private static void Paint(SKCanvas c, EffectSpec entry, SKColor color, float t, int frame)
    {
        var r = entry.Size / 2;
        switch (entry.Kind)
        {
            case EffectKind.Bullet:
            case EffectKind.StarBullet:
            case EffectKind.Snow:
                // The body goes first: it covers the full radius, and the smaller core on top
                // leaves a white rim.
                PaintBulletBody(c, entry);
                PaintBulletCore(c, entry, color);
                break;
            case EffectKind.Rocket:
                PaintRocket(c, r, color, frame);
                break;
            case EffectKind.Flash:
                // The rays move outwards while shortening: they span 0.35 r to 0.85 r at t = 0 and
                // 0.75 r to 1.0 r at t = 1, as alpha falls from 255 to 105.
                PaintRays(c, r * (0.35f + 0.4f * t), r * (0.5f - 0.25f * t), color, (byte)(255 - 150 * t), 8);
                using (var core = Ink.Fill(SKColors.White.WithAlpha((byte)(230 * (1 - t)))))
                {
                    c.DrawCircle(0, 0, r * 0.35f * (1 - t * 0.7f), core);
                }

                break;
            case EffectKind.LevelUp:
                // The ring widens from 0.3 r to 0.95 r while its alpha falls from 255 to about 51,
                // so it is still faintly visible in the last frame.
                using (var ring = Ink.Stroke(color.WithAlpha((byte)(255 * (1 - t * 0.8f))), r * 0.08f))
                {
                    c.DrawCircle(0, 0, r * (0.3f + 0.65f * t), ring);
                }

                for (var i = 0; i < 3; i++)
                {
                    var x = (i - 1) * r * 0.35f;
                    // The arrows climb 0.7 r over the animation, the middle one 0.15 r ahead. Its
                    // tip ends at 0.4 r + 0.15 r + 0.2 r = 0.75 r, inside the ring's final radius.
                    var y = -r * 0.3f + r * 0.7f * t + (i == 1 ? r * 0.15f : 0);
                    var alpha = (byte)(255 * (1 - t * 0.7f));
                    Ink.Polygon(c, [new(x, y + r * 0.2f), new(x + r * 0.14f, y), new(x + r * 0.05f, y), new(x + r * 0.05f, y - r * 0.15f),
                        new(x - r * 0.05f, y - r * 0.15f), new(x - r * 0.05f, y), new(x - r * 0.14f, y)], color.WithAlpha(alpha), Outline * 0.6f);
                }

                break;
            case EffectKind.Shield:
                {
                    // One full sine wave over t, so the radius starts and ends at 0.92 r and the
                    // loop joins without a jump in size. Four frames give about 0.92, 0.96, 0.88
                    // and 0.92 r.
                    var pulse = r * (0.92f + 0.05f * MathF.Sin(t * MathF.PI * 2));
                    using var fill = Ink.Fill(color.WithAlpha(70));
                    c.DrawCircle(0, 0, pulse, fill);
                    using var edge = Ink.Stroke(color, r * 0.07f);
                    c.DrawCircle(0, 0, pulse, edge);
                    using var rim = Ink.Stroke(Theme.Default.Outline.WithAlpha(160), Outline);
                    c.DrawCircle(0, 0, pulse + r * 0.04f, rim);
                    using var shine = Ink.Stroke(SKColors.White.WithAlpha(150), r * 0.06f);
                    // The highlight is a 50 degree arc inside the edge, on the side of negative x
                    // and positive y. It scales with pulse, so it breathes along with the bubble.
                    using var arc = Ink.Path(b => b.AddArc(new SKRect(-pulse * 0.78f, -pulse * 0.78f, pulse * 0.78f, pulse * 0.78f), 110, 50));
                    c.DrawPath(arc, shine);
                    break;
                }

            case EffectKind.Barrier:
                c.Save();
                // Turns the whole ring of hexagons; with four frames the angles are 0, 10, 20 and
                // 30 degrees. The Save and Restore around it keep the turn from reaching later
                // drawing.
                c.RotateDegrees(t * 30);
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4;
                    Ink.Polygon(c, Ink.Regular(6, MathF.Cos(a) * r * 0.82f, MathF.Sin(a) * r * 0.82f, r * 0.2f, 0), color.WithAlpha(150), Outline * 0.6f);
                }

                c.Restore();
                break;
            case EffectKind.Heal:
                using (var ring = Ink.Stroke(color.WithAlpha(150), r * 0.06f))
                {
                    c.DrawCircle(0, 0, r * 0.9f, ring);
                }

                for (var i = 0; i < 4; i++)
                {
                    var a = (i * 90 + 45) * MathF.PI / 180;
                    // Each cross runs a quarter cycle ahead of the one before and drops back to
                    // its base when the remainder wraps: for i = 1 and t = 0.8, 1.05 becomes 0.05.
                    // At t = 1 all are back where they were at t = 0.
                    var rise = (t + i * 0.25f) % 1f;
                    var x = MathF.Cos(a) * r * 0.55f;
                    var y = MathF.Sin(a) * r * 0.55f + rise * r * 0.4f;
                    var s = r * 0.12f;
                    // Invariant formatting keeps the decimal point a dot; a culture that writes a
                    // comma would break the path text. The path walks the plus sign's twelve
                    // corners, with arms reaching s from its centre.
                    Ink.Svg(c, FormattableString.Invariant(
                        $"M{x - s * 0.35f} {y + s} H{x + s * 0.35f} V{y + s * 0.35f} H{x + s} V{y - s * 0.35f} H{x + s * 0.35f} V{y - s} H{x - s * 0.35f} V{y - s * 0.35f} H{x - s} V{y + s * 0.35f} H{x - s * 0.35f} Z"),
                        color.WithAlpha((byte)(255 * (1 - rise * 0.6f))), Outline * 0.5f);
                }

                break;
            case EffectKind.Ghost:
                for (var i = 0; i < 5; i++)
                {
                    // Five balls stand 72 degrees apart and turn by 72 in all, so at t = 1 each
                    // has reached its neighbour's place. The radius depends on the angle alone, so
                    // sizes match there too and the loop closes.
                    var a = (i * 72 + t * 72) * MathF.PI / 180;
                    Ink.Circle(c, MathF.Cos(a) * r * 0.6f, MathF.Sin(a) * r * 0.6f, r * (0.22f + 0.05f * MathF.Sin(a * 2)),
                        color.WithAlpha(170), Outline * 0.5f);
                }

                break;
            case EffectKind.Ice:
                for (var i = 0; i < 6; i++)
                {
                    var a = (i * 60 + t * 20) * MathF.PI / 180;
                    c.Save();
                    c.Translate(MathF.Cos(a) * r * 0.78f, MathF.Sin(a) * r * 0.78f);
                    // Turns the shard so that its long axis points away from the centre. The outer
                    // tip reaches 0.78 r + 0.2 r = 0.98 r.
                    c.RotateRadians(a);
                    Ink.Polygon(c, [new(r * 0.2f, 0), new(0, r * 0.08f), new(-r * 0.12f, 0), new(0, -r * 0.08f)], color.WithAlpha(220), Outline * 0.6f);
                    c.Restore();
                }

                using (var frost = Ink.Fill(color.WithAlpha(50)))
                {
                    c.DrawCircle(0, 0, r * 0.8f, frost);
                }

                break;
            case EffectKind.Explosion:
                PaintExplosion(c, r, t);
                break;
            case EffectKind.Cloud:
                PaintCloud(c, r, color, frame);
                break;
        }
    }

    private static void PaintRays(SKCanvas c, float inner, float length, SKColor color, byte alpha, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Spreads the rays evenly, starting at 10 degrees so that none of eight lies on an
            // axis: 10, 55, 100 and so on. The line width is a fixed 0.06 units and does not grow
            // with the effect.
            var a = (i * 360f / count + 10) * MathF.PI / 180;
            var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
            Ink.Line(c, cos * inner, sin * inner, cos * (inner + length), sin * (inner + length), color.WithAlpha(alpha), 0.06f);
        }
    }

    /// <summary>
    /// Uses theme colours only, so an effect's own tint does not alter an explosion.
    /// </summary>
    private static void PaintExplosion(SKCanvas c, float r, float t)
    {
        var theme = Theme.Default;
        // A white-yellow flash first, then orange puffs that grow, then grey smoke that fades away.
        var puff = t < 0.5f ? Ink.Mix(theme.ButtonYellow, theme.ButtonOrange, t * 2) : Ink.Mix(theme.ButtonOrange, new SKColor(0x9a, 0x9e, 0xa8), (t - 0.5f) * 2);
        // Stays opaque up to t = 0.6, then falls in a straight line to 15 percent, about 38, at t
        // = 1.
        var alpha = (byte)(255 * (t < 0.6f ? 1 : 1 - (t - 0.6f) / 0.4f * 0.85f));
        // The square root makes the burst fast at first: at t = 0.25 the size is already 0.625 r,
        // half of its growth from 0.35 r to 0.9 r.
        var size = r * (0.35f + 0.55f * MathF.Sqrt(t));
        for (var i = 0; i < 6; i++)
        {
            var a = (i * 60 + 15) * MathF.PI / 180;
            // Centre distance 0.55 and radius 0.45 add up to size, so the puffs' outer edges touch
            // that circle and the rays, starting at 1.05 times size, begin just outside it.
            var d = size * 0.55f;
            Ink.Circle(c, MathF.Cos(a) * d, MathF.Sin(a) * d, size * 0.45f, puff.WithAlpha(alpha), t < 0.7f ? Outline * 0.8f : 0);
        }

        Ink.Circle(c, 0, 0, size * 0.6f, Ink.Lighten(puff, 0.3f).WithAlpha(alpha), 0);
        if (t < 0.35f)
        {
            using var flash = Ink.Fill(SKColors.White.WithAlpha((byte)(230 * (1 - t / 0.35f))));
            c.DrawCircle(0, 0, size * 0.5f, flash);
        }

        if (t < 0.7f)
        {
            PaintRays(c, size * 1.05f, r * 0.25f, theme.ButtonYellow, (byte)(255 * (1 - t)), 8);
        }
    }

    private static void PaintCloud(SKCanvas c, float r, SKColor color, int variant)
    {
        // A fixed seed gives each variant the same shape whenever it is painted, at any density.
        // Shapes depend on the order of the draws below (angle, distance, alpha, radius), so
        // adding or moving one changes every cloud.
        var rng = new Random(17 + variant);
        for (var i = 0; i < 7; i++)
        {
            var a = rng.NextSingle() * MathF.PI * 2;
            var d = rng.NextSingle() * r * 0.5f;
            using var puff = Ink.Fill(color.WithAlpha((byte)(90 + rng.Next(60))));
            puff.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.08f);
            c.DrawCircle(MathF.Cos(a) * d, MathF.Sin(a) * d, r * (0.3f + rng.NextSingle() * 0.25f), puff);
        }
    }

    private static void PaintBulletBody(SKCanvas c, EffectSpec entry)
    {
        var r = entry.Size / 2;
        switch (entry.Kind)
        {
            case EffectKind.Snow:
                Ink.Polygon(c, Ink.Star(6, 0, 0, r, r * 0.55f), SKColors.White, Outline);
                break;
            case EffectKind.StarBullet:
                Ink.Polygon(c, Ink.Star(5, 0, 0, r, r * 0.5f), SKColors.White, Outline);
                break;
            case EffectKind.Rocket:
                // A white hull along +x (its flight) with a flame behind; the nose and fins are the core's.
                Ink.Polygon(c, [new(-r * 0.55f, r * 0.16f), new(-r * 1.0f, 0), new(-r * 0.55f, -r * 0.16f)], Theme.Default.ButtonYellow, Outline * 0.6f);
                Ink.Svg(c, FormattableString.Invariant($"M{r * 0.8f} 0 Q{r * 0.5f} {r * 0.2f} {-r * 0.58f} {r * 0.16f} L{-r * 0.58f} {-r * 0.16f} Q{r * 0.5f} {-r * 0.2f} {r * 0.8f} 0 Z"),
                    SKColors.White, Outline);
                break;
            // Every other kind gets a plain disc. BulletBody also lands here for an unknown key,
            // since it falls back to the table's first row.
            default:
                Ink.Circle(c, 0, 0, r, SKColors.White, Outline);
                break;
        }
    }

    private static void PaintBulletCore(SKCanvas c, EffectSpec entry, SKColor color)
    {
        var r = entry.Size / 2;
        switch (entry.Kind)
        {
            case EffectKind.Snow:
                Ink.Circle(c, 0, 0, r * 0.35f, color, 0);
                break;
            case EffectKind.StarBullet:
                Ink.Polygon(c, Ink.Star(5, 0, 0, r * 0.62f, r * 0.3f), color, 0);
                break;
            case EffectKind.Rocket:
                // Fins and nose use the same numbers as PaintRocket, and the nose tip meets the
                // hull's at 0.8 r. Change the shapes together, or the two-part rocket and the
                // animated one drift apart.
                Ink.Polygon(c, [new(-r * 0.4f, r * 0.12f), new(-r * 0.7f, r * 0.34f), new(-r * 0.62f, r * 0.08f)], color, Outline * 0.7f);
                Ink.Polygon(c, [new(-r * 0.4f, -r * 0.12f), new(-r * 0.7f, -r * 0.34f), new(-r * 0.62f, -r * 0.08f)], color, Outline * 0.7f);
                Ink.Svg(c, FormattableString.Invariant($"M{r * 0.8f} 0 Q{r * 0.62f} {r * 0.14f} {r * 0.4f} {r * 0.17f} L{r * 0.4f} {-r * 0.17f} Q{r * 0.62f} {-r * 0.14f} {r * 0.8f} 0 Z"),
                    color, Outline * 0.7f);
                break;
            default:
                // At 0.68 r the core leaves a white ring: a bullet of size 0.26 has radius 0.13
                // and a core of about 0.088.
                Ink.Circle(c, 0, 0, r * 0.68f, color, 0);
                Ink.Glint(c, -r * 0.22f, r * 0.22f, r * 0.2f, 150);
                break;
        }
    }

    private static void PaintRocket(SKCanvas c, float r, SKColor color, int frame)
    {
        var theme = Theme.Default;
        // The flame flickers between two lengths, with its tip at -1.0 r in frame 0 and -1.15 r in
        // any other, still within the picture's 1.2 r.
        var flame = frame == 0 ? r * 0.45f : r * 0.6f;
        Ink.Polygon(c, [new(-r * 0.55f, r * 0.16f), new(-r * 0.55f - flame, 0), new(-r * 0.55f, -r * 0.16f)], theme.ButtonYellow, Outline * 0.6f);
        // Fins are painted before the hull so that their roots disappear under it; the nose comes
        // last to cover the hull's front.
        Ink.Polygon(c, [new(-r * 0.4f, r * 0.12f), new(-r * 0.7f, r * 0.34f), new(-r * 0.62f, r * 0.08f)], color, Outline * 0.7f);
        Ink.Polygon(c, [new(-r * 0.4f, -r * 0.12f), new(-r * 0.7f, -r * 0.34f), new(-r * 0.62f, -r * 0.08f)], color, Outline * 0.7f);
        Ink.Svg(c, FormattableString.Invariant($"M{r * 0.8f} 0 Q{r * 0.5f} {r * 0.2f} {-r * 0.58f} {r * 0.16f} L{-r * 0.58f} {-r * 0.16f} Q{r * 0.5f} {-r * 0.2f} {r * 0.8f} 0 Z"),
            SKColors.White, Outline);
        Ink.Svg(c, FormattableString.Invariant($"M{r * 0.8f} 0 Q{r * 0.62f} {r * 0.14f} {r * 0.4f} {r * 0.17f} L{r * 0.4f} {-r * 0.17f} Q{r * 0.62f} {-r * 0.14f} {r * 0.8f} 0 Z"),
            color, Outline * 0.7f);
    }
}
