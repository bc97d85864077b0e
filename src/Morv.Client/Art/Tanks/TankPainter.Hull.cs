/*
 * Paints the layers of a tank that lie under its barrels and turret: the treads, then the hull
 * with its accent, centred on the origin with the nose towards +x. Paint calls PaintTreads once
 * per animation frame with a growing phase and PaintHull once, each into its own sprite, while
 * PaintWhole runs both on one canvas. Treads must come first there, because the hull covers their
 * inner edges. HullPath supplies the outline that PaintHull fills before PaintAccent decorates it.
 */
using SkiaSharp;

namespace Morv.Client.Art.Tanks;

/// <summary>Hull and tread painting of the tank painter.</summary>
public static partial class TankPainter
{
    /// <summary>
    /// Widths are in world units. The widest, 0.2, ends 0.15 beyond the hull's side, within the 0.2
    /// per side that Reach allows; a much wider tread needs a larger allowance there.
    /// </summary>
    private static float TreadWidth(TreadStyle style) => style switch
    {
        TreadStyle.Narrow => 0.12f,
        TreadStyle.Wide => 0.18f,
        TreadStyle.Heavy => 0.2f,
        TreadStyle.Quad => 0.16f,
        _ => 0.15f,
    };

    private static void PaintTreads(SKCanvas canvas, TankBodySpec body, float phase)
    {
        var tw = TreadWidth(body.Treads);
        // Tucks each tread's inner edge 0.05 under the hull. With a hull width of 0.8 and a tread
        // of 0.15, y is 0.425 and the tread spans 0.35 to 0.5.
        var y = body.HullWidth / 2 + tw / 2 - 0.05f;
        var length = body.HullLength * 1.08f;
        if (body.Treads == TreadStyle.Quad)
        {
            // Pads of 0.4 of the length, centred at 0.3 of it either way, end where a full tread
            // would and leave a gap of 0.2 of the length between them.
            var pad = length * 0.4f;
            foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
            {
                foreach (var sy in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    Tread(canvas, sx * (length - pad) / 2, sy * y, pad, tw, phase, false);
                }
            }

            return;
        }

        var heavy = body.Treads == TreadStyle.Heavy;
        Tread(canvas, 0, y, length, tw, phase, heavy);
        Tread(canvas, 0, -y, length, tw, phase, heavy);
    }

    private static void Tread(SKCanvas canvas, float cx, float cy, float length, float width, float phase, bool heavy)
    {
        var theme = Theme.Default;
        var rect = new SKRect(cx - length / 2, cy - width / 2, cx + length / 2, cy + width / 2);
        var radius = width * 0.45f;
        // One path serves as fill, clip and outline, so the three edges coincide.
        using var shape = Ink.Path(b => b.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise));
        using (var fill = Ink.Fill(theme.Tread))
        {
            canvas.DrawPath(shape, fill);
        }

        // Links: light bars across the tread, shifted by the phase so that frames in turn roll the tread.
        const float spacing = 0.085f;
        // The clip must be undone before the outline is drawn, or the outer half of that stroke
        // would be cut away.
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using (var link = Ink.Stroke(Ink.Lighten(theme.Tread, 0.28f), spacing * 0.38f))
        {
            link.StrokeCap = SKStrokeCap.Butt;
            var inset = heavy ? width * 0.08f : width * 0.18f;
            // Starting one spacing early keeps the left end filled at any phase from 0 to 1. At
            // phase 1/3 the first bars lie 0.057 before the edge and 0.028 after it. A phase of 1
            // would look like 0, so the frames loop without a jump.
            for (var x = rect.Left - spacing + phase * spacing; x < rect.Right + spacing; x += spacing)
            {
                if (heavy)
                {
                    canvas.DrawLine(x, rect.Top + inset, x, cy - inset * 0.6f, link);
                    // Heavy treads carry two rows of bars, the second shifted by half a spacing,
                    // with a gap of 1.2 insets along the middle.
                    canvas.DrawLine(x + spacing / 2, cy + inset * 0.6f, x + spacing / 2, rect.Bottom - inset, link);
                }
                else
                {
                    canvas.DrawLine(x, rect.Top + inset, x, rect.Bottom - inset, link);
                }
            }
        }

        canvas.Restore();
        using var outline = Ink.Stroke(theme.Outline, Outline);
        canvas.DrawPath(shape, outline);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. Round and spiked hulls take the smaller
    /// half-size, so they stay regular on an oblong body.
    /// </summary>
    private static SKPath HullPath(TankBodySpec body)
    {
        var l = body.HullLength / 2;
        var w = body.HullWidth / 2;
        return body.Hull switch
        {
            HullShape.Hexagon => Ink.PolygonPath([new(l, 0), new(l * 0.5f, w), new(-l * 0.5f, w), new(-l, 0), new(-l * 0.5f, -w), new(l * 0.5f, -w)]),
            HullShape.Octagon => Ink.PolygonPath(Octagon(l, w)),
            HullShape.Diamond => Ink.PolygonPath([new(l, 0), new(l * 0.2f, w), new(-l * 0.75f, w * 0.8f), new(-l, 0), new(-l * 0.75f, -w * 0.8f), new(l * 0.2f, -w)]),
            HullShape.Round => Ink.Path(b => b.AddCircle(0, 0, Math.Min(l, w), SKPathDirection.Clockwise)),
            HullShape.Wedge => Ink.PolygonPath([new(l, w * 0.35f), new(l, -w * 0.35f), new(l * 0.3f, -w), new(-l, -w * 0.85f), new(-l, w * 0.85f), new(l * 0.3f, w)]),
            HullShape.Spiked => Ink.PolygonPath(Ink.Regular(6, 0, 0, Math.Min(l, w) * 0.86f, 0)),
            _ => RoundRect(l, w, body.Hull switch { HullShape.Long => 0.09f, HullShape.Wide => 0.14f, _ => 0.12f }),
        };
    }

    private static SKPath RoundRect(float l, float w, float radius) =>
        Ink.Path(b => b.AddRoundRect(new SKRect(-l, -w, l, w), radius, radius, SKPathDirection.Clockwise));

    private static SKPoint[] Octagon(float l, float w)
    {
        // The same cut on both axes gives 45-degree corners. Half-sizes 0.5 and 0.4 give a cut of
        // 0.168, so one corner runs from (0.5, 0.232) to (0.332, 0.4).
        var c = Math.Min(l, w) * 0.42f;
        return [new(l, w - c), new(l - c, w), new(-l + c, w), new(-l, w - c), new(-l, -w + c), new(-l + c, -w), new(l - c, -w), new(l, -w + c)];
    }

    private static void PaintHull(SKCanvas canvas, TankBodySpec body, SKColor color)
    {
        // The turret uses the undarkened colour, so this shade sets it off from the hull.
        var hullColor = Ink.Darken(color, 0.14f);
        if (body.Hull == HullShape.Spiked)
        {
            var r = Math.Min(body.HullLength, body.HullWidth) / 2;
            // Painted before the hull: the star's tips reach 1.18 r and show past the hexagon,
            // whose corners end at 0.86 r.
            Ink.Polygon(canvas, Ink.Star(body.Tier >= 4 ? 10 : 8, 0, 0, r * 1.18f, r * 0.78f, 0), Theme.Default.Tread, Outline);
        }

        using (var path = HullPath(body))
        {
            Ink.Shape(canvas, path, hullColor, Outline);
        }

        PaintAccent(canvas, body, hullColor);
    }

    private static void PaintAccent(SKCanvas canvas, TankBodySpec body, SKColor hullColor)
    {
        var l = body.HullLength / 2;
        var w = body.HullWidth / 2;
        // Up to tier 1 the body's own accent colour is ignored in favour of a darker hull shade.
        var accent = body.Tier <= 1 ? Ink.Darken(hullColor, 0.2f) : body.AccentColor;
        var thin = Outline * 0.7f;
        // An accent without a case here leaves the hull bare.
        switch (body.Accent)
        {
            case HullAccent.Stripe:
                Ink.Box(canvas, -l * 0.72f, 0, l * 0.16f, w * 1.5f, 0.02f, accent, thin);
                break;
            case HullAccent.Rivets:
                foreach (var (x, y) in new[] { (l * 0.72f, w * 0.7f), (l * 0.72f, -w * 0.7f), (-l * 0.72f, w * 0.7f), (-l * 0.72f, -w * 0.7f) })
                {
                    Ink.Circle(canvas, x, y, 0.035f, accent, thin);
                }

                break;
            case HullAccent.Chevron:
                using (var chevron = Ink.Stroke(accent, 0.05f))
                {
                    // Both strokes meet at -0.55 l, ahead of their outer ends, so the chevron
                    // points to the nose.
                    canvas.DrawLine(-l * 0.85f, w * 0.55f, -l * 0.55f, 0, chevron);
                    canvas.DrawLine(-l * 0.55f, 0, -l * 0.85f, -w * 0.55f, chevron);
                }

                break;
            case HullAccent.Ring:
                using (var ring = Ink.Stroke(accent, 0.045f))
                {
                    // The stroke's inner edge lies 0.0475 outside the turret's radius, so the
                    // turret painted later does not hide the ring.
                    canvas.DrawCircle(0, 0, body.TurretRadius + 0.07f, ring);
                }

                break;
            case HullAccent.Star:
                Ink.Polygon(canvas, Ink.Star(5, -l * 0.7f, 0, 0.09f, 0.04f, 180), accent, thin);
                break;
            case HullAccent.Panels:
                Ink.Box(canvas, -l * 0.7f, w * 0.55f, l * 0.3f, w * 0.38f, 0.02f, accent, thin);
                Ink.Box(canvas, -l * 0.7f, -w * 0.55f, l * 0.3f, w * 0.38f, 0.02f, accent, thin);
                break;
            case HullAccent.Vents:
                using (var vent = Ink.Stroke(accent, 0.035f))
                {
                    for (var i = -1; i <= 1; i++)
                    {
                        canvas.DrawLine(-l * 0.9f, i * w * 0.35f, -l * 0.62f, i * w * 0.35f, vent);
                    }
                }

                break;
        }
    }
}
