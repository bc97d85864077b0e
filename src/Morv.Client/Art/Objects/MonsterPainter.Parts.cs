/*
 * Draws the objects that take several layers, called from the switch in MonsterPainter.Paint. They
 * are painted around the origin of a y-up canvas, with guns and the vehicle's nose along +x, and
 * later layers cover earlier ones, so the order of calls decides what is seen. Methods with a
 * parameter s scale with it, s being half the object's size, while the turret and vehicle methods
 * use fixed world units. The turret and vehicle methods are also handed to ArtCache as separate
 * pictures, so their measures must agree with the bounds and offsets given there.
 */
using SkiaSharp;

namespace Morv.Client.Art.Objects;

/// <summary>The larger objects of the monster painter: drones, the guardian, turrets, the base, the vehicle, targets.</summary>
public static partial class MonsterPainter
{
    private static void PaintDrone(SKCanvas c, float s, SKColor color)
    {
        var theme = Theme.Default;
        foreach (var a in (ReadOnlySpan<float>)[45f, 135f, 225f, 315f])
        {
            var r = a * MathF.PI / 180;
            Ink.Circle(c, MathF.Cos(r) * s * 0.72f, MathF.Sin(r) * s * 0.72f, s * 0.22f, theme.Tread, Outline);
        }

        // The gun spans 0.1s to s along +x, and the hexagon drawn next hides its inner end. The
        // hexagon has a corner at angle 0, 0.72s out, so about 0.28s of the barrel shows.
        Ink.Box(c, s * 0.55f, 0, s * 0.9f, s * 0.3f, 0.02f, theme.Metal, Outline);
        Ink.Polygon(c, Ink.Regular(6, 0, 0, s * 0.72f, 0), Ink.Darken(color, 0.14f), Outline);
        Ink.Circle(c, 0, 0, s * 0.38f, color, Outline);
        Ink.Glint(c, -s * 0.12f, s * 0.12f, s * 0.1f);
    }

    private static void PaintGuardian(SKCanvas c, float s, SKColor color)
    {
        var theme = Theme.Default;
        Ink.Polygon(c, Ink.Star(12, 0, 0, s * 0.98f, s * 0.78f, 0), theme.Tread, Outline);
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            // Save and Restore make each turn start from the unrotated canvas, giving 45, 135, 225
            // and 315 degrees. Without them the turns would add up, and the second bar would land
            // at 180.
            c.RotateDegrees(45 + i * 90);
            Ink.Box(c, s * 0.6f, 0, s * 0.7f, s * 0.22f, 0.03f, theme.Metal, Outline);
            c.Restore();
        }

        // Starting at 22.5 degrees puts flat sides, not corners, at 0, 45, 90 and so on. The four
        // bars therefore come out square to a side, at about 0.65s, and end at 0.95s.
        Ink.Polygon(c, Ink.Regular(8, 0, 0, s * 0.7f, 22.5f), Ink.Darken(color, 0.18f), Outline);
        Ink.Circle(c, 0, 0, s * 0.42f, color, Outline);
        Ink.Polygon(c, Ink.Star(5, 0, 0, s * 0.22f, s * 0.1f), theme.Gold, Outline * 0.6f);
    }

    /// <summary>
    /// Takes no camp colour, which lets one cached picture serve all camps.
    /// </summary>
    private static void PaintTurretFeet(SKCanvas c)
    {
        var theme = Theme.Default;
        Ink.Polygon(c, Ink.Regular(8, 0, 0, 0.48f, 22.5f), theme.Tread, Outline);
        Ink.Polygon(c, Ink.Regular(8, 0, 0, 0.38f, 22.5f), Ink.Lighten(theme.Tread, 0.22f), Outline * 0.6f);
        foreach (var a in (ReadOnlySpan<float>)[0f, 90f, 180f, 270f])
        {
            var r = a * MathF.PI / 180;
            // At 0.42 the studs sit in the dark rim, between the inner octagon's flat side at
            // about 0.35 and the outer one's at about 0.44.
            Ink.Circle(c, MathF.Cos(r) * 0.42f, MathF.Sin(r) * 0.42f, 0.035f, theme.Metal, Outline * 0.5f);
        }
    }

    private static void PaintTurretFace(SKCanvas c, SKColor color)
    {
        Ink.Circle(c, 0, 0, 0.25f, color, Outline);
        Ink.Circle(c, 0, 0, 0.12f, Ink.Darken(color, 0.16f), Outline * 0.5f);
        Ink.Glint(c, -0.08f, 0.08f, 0.06f);
    }

    private static void PaintTurretWeapon(SKCanvas c)
    {
        var metal = Theme.Default.Metal;
        // Starts at the turret's centre so that the face, radius 0.25, covers the inner end
        // whichever way the weapon is turned. Its far end, 0.64, is the offset Turret returns;
        // change both together.
        Ink.Box(c, 0.32f, 0, 0.64f, 0.17f, 0.025f, metal, Outline);
        Ink.Box(c, 0.6f, 0, 0.08f, 0.21f, 0.02f, Ink.Darken(metal, 0.08f), Outline);
    }

    private static void PaintBase(SKCanvas c, float s, SKColor color)
    {
        var theme = Theme.Default;
        var wall = Ink.Darken(color, 0.2f);
        Ink.Box(c, 0, 0, s * 1.8f, s * 1.8f, s * 0.2f, wall, Outline);
        Ink.Box(c, 0, 0, s * 1.42f, s * 1.42f, s * 0.14f, Ink.Lighten(color, 0.1f), Outline);
        // Battlements along every side, then a tower at each corner.
        for (var i = -2; i <= 2; i++)
        {
            // The steps run from -0.6s to 0.6s, leaving the corners to the towers. A block covers
            // 0.72s to 0.88s outwards, between the floor's edge at 0.71s and the wall's at 0.9s.
            foreach (var (x, y) in new[] { (i * s * 0.3f, s * 0.8f), (i * s * 0.3f, -s * 0.8f), (s * 0.8f, i * s * 0.3f), (-s * 0.8f, i * s * 0.3f) })
            {
                Ink.Box(c, x, y, s * 0.16f, s * 0.16f, s * 0.03f, Ink.Darken(wall, 0.15f), Outline * 0.6f);
            }
        }

        foreach (var (x, y) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
        {
            // Towers reach 0.86s + 0.24s = 1.1s, past the nominal half size but inside the bounds
            // Get allows.
            Ink.Circle(c, x * s * 0.86f, y * s * 0.86f, s * 0.24f, wall, Outline);
            Ink.Circle(c, x * s * 0.86f, y * s * 0.86f, s * 0.12f, theme.Tread, Outline * 0.6f);
        }

        Ink.Circle(c, 0, 0, s * 0.42f, color, Outline);
        Ink.Polygon(c, Ink.Star(5, 0, 0, s * 0.3f, s * 0.13f), theme.Gold, Outline);
        Ink.Glint(c, -s * 0.14f, s * 0.16f, s * 0.08f);
    }

    private static void PaintVehicle(SKCanvas c)
    {
        var theme = Theme.Default;
        foreach (var (x, y) in new[] { (0.42f, 0.42f), (0.42f, -0.42f), (-0.42f, 0.42f), (-0.42f, -0.42f) })
        {
            // Drawn before the body, whose side lies at 0.42: of a wheel spanning 0.33 to 0.51,
            // only the outer 0.09 stays visible.
            Ink.Box(c, x, y, 0.34f, 0.18f, 0.06f, theme.Tread, Outline);
        }

        Ink.Svg(c, "M0.72 0.22 L0.72 -0.22 Q0.7 -0.4 0.5 -0.42 L-0.62 -0.42 Q-0.72 -0.42 -0.72 -0.3 L-0.72 0.3 "
            + "Q-0.72 0.42 -0.62 0.42 L0.5 0.42 Q0.7 0.4 0.72 0.22 Z", theme.ButtonOrange, Outline);
        Ink.Box(c, 0.38f, 0, 0.2f, 0.56f, 0.06f, new SKColor(0x8c, 0xc8, 0xf5), Outline * 0.8f);
        // Centred on the point Vehicle returns with the body picture, so the two must move
        // together.
        Ink.Circle(c, -0.08f, 0, 0.2f, Ink.Darken(theme.ButtonOrange, 0.35f), Outline * 0.8f);
        Ink.Circle(c, 0.68f, 0.3f, 0.05f, theme.ButtonYellow, Outline * 0.5f);
        Ink.Circle(c, 0.68f, -0.3f, 0.05f, theme.ButtonYellow, Outline * 0.5f);
        Ink.Box(c, -0.6f, 0, 0.1f, 0.6f, 0.03f, theme.Metal, Outline * 0.6f);
    }

    private static void PaintMoveTarget(SKCanvas c, float s)
    {
        var theme = Theme.Default;
        using (var fill = Ink.Fill(theme.BarGreen.WithAlpha(90)))
        {
            c.DrawCircle(0, 0, s, fill);
        }

        foreach (var (r, col) in new[] { (s, theme.BarGreen), (s * 0.62f, SKColors.White), (s * 0.28f, theme.BarGreen) })
        {
            // A wide dark stroke under a narrower coloured one leaves a dark edge of 0.035s on
            // both sides. The factor 0.9 keeps the outermost ring within s: 0.9s + 0.08s = 0.98s.
            using var ring = Ink.Stroke(theme.Outline, s * 0.16f);
            c.DrawCircle(0, 0, r * 0.9f, ring);
            using var inner = Ink.Stroke(col, s * 0.09f);
            c.DrawCircle(0, 0, r * 0.9f, inner);
        }
    }

    private static void PaintMarker(SKCanvas c, float s)
    {
        var theme = Theme.Default;
        using (var dash = Ink.Stroke(theme.Gold, s * 0.1f))
        using (var effect = SKPathEffect.CreateDash([s * 0.3f, s * 0.18f], 0))
        {
            // The effect has to live until the circle is drawn. Ink.Stroke's round caps add 0.05s
            // to both ends of a dash, so the 0.18s gap looks like 0.08s.
            dash.PathEffect = effect;
            c.DrawCircle(0, 0, s * 0.9f, dash);
        }

        Ink.Polygon(c, [new(0, -s * 0.1f), new(s * 0.32f, s * 0.42f), new(-s * 0.32f, s * 0.42f)], theme.Gold, Outline);
        Ink.Circle(c, 0, -s * 0.35f, s * 0.14f, theme.Gold, Outline);
    }
}
