using System.Globalization;
using SkiaSharp;

namespace Morv.Client.Art.Aim;

/// <summary>
/// The aiming pictures: the auto-aim laser beam, the aimed skill's arrow (in segments that a colour run lights in
/// turn) and the selection rings under a chosen target.
/// </summary>
public static class AimPainter
{
    /// <summary>The player's child holding the laser beams; it turns to the laser's angle.</summary>
    public const string AimChild = "aim";

    /// <summary>The player's aim arrow of an aimed skill.</summary>
    public const string ArrowChild = "rocket";

    /// <summary>The three laser beams under the aim child: the middle one and the two fainter side ones.</summary>
    public static IReadOnlyList<string> Beams { get; } = ["aim/aim", "aim/aim1", "aim/aim2"];

    /// <summary>Number of segments of the aim arrow, from the tank outwards; the head comes last.</summary>
    public const int ArrowSegments = 5;

    /// <summary>Distance between arrow segments in world units.</summary>
    public const float ArrowSpacing = 0.42f;

    private static float Outline => Theme.Default.WorldOutline;

    /// <summary>
    /// A laser beam one world unit long from its pivot along +x, in a laser colour (its alpha is the beam's); the
    /// battle stretches it along x to the target's distance.
    /// </summary>
    public static ArtSprite Laser(SKColor color, float density) =>
        ArtCache.Get($"aim/laser/{CampColors.KeyOf(color)}", density, ArtCache.WorldPixels, new SKRect(0, -0.08f, 1, 0.08f), c =>
        {
            using var glow = Ink.Fill(color.WithAlpha((byte)(color.Alpha / 3)));
            c.DrawRect(new SKRect(0, -0.07f, 1, 0.07f), glow);
            using var core = Ink.Fill(color);
            c.DrawRect(new SKRect(0, -0.025f, 1, 0.025f), core);
            using var hot = Ink.Fill(SKColors.White.WithAlpha(color.Alpha));
            c.DrawRect(new SKRect(0, -0.008f, 1, 0.008f), hot);
        });

    /// <summary>The dot at the laser's end on the target.</summary>
    public static ArtSprite LaserDot(SKColor color, float density) =>
        ArtCache.Get($"aim/laserdot/{CampColors.KeyOf(color)}", density, ArtCache.WorldPixels, new SKRect(-0.15f, -0.15f, 0.15f, 0.15f),
            c =>
            {
                using var glow = Ink.Fill(color.WithAlpha((byte)(color.Alpha / 2)));
                c.DrawCircle(0, 0, 0.14f, glow);
                Ink.Circle(c, 0, 0, 0.06f, SKColors.White, 0);
            });

    /// <summary>
    /// One segment of the aim arrow: a white chevron pointing +x, tinted by the colour run; segment i sits at
    /// x = (i + 1) × <see cref="ArrowSpacing"/> from the tank.
    /// </summary>
    public static ArtSprite ArrowSegment(float density) =>
        ArtCache.Get("aim/arrow/segment", density, ArtCache.WorldPixels, new SKRect(-0.2f, -0.24f, 0.2f, 0.24f), c =>
            Ink.Polygon(c, [new(0.14f, 0), new(-0.06f, 0.2f), new(-0.16f, 0.2f), new(0.02f, 0), new(-0.16f, -0.2f), new(-0.06f, -0.2f)],
                SKColors.White, Outline));

    /// <summary>The head of the aim arrow: a white triangle pointing +x.</summary>
    public static ArtSprite ArrowHead(float density) =>
        ArtCache.Get("aim/arrow/head", density, ArtCache.WorldPixels, new SKRect(-0.24f, -0.3f, 0.3f, 0.3f), c =>
            Ink.Polygon(c, [new(0.26f, 0), new(-0.2f, 0.26f), new(-0.12f, 0), new(-0.2f, -0.26f)], SKColors.White, Outline));

    /// <summary>The place of arrow segment i (the head is segment <see cref="ArrowSegments"/> − 1) along the arrow.</summary>
    public static Vector2 ArrowPosition(int index) => new((index + 1) * ArrowSpacing, 0);

    /// <summary>The ring under a selected target: green for a friend, red for an enemy; radius in world units.</summary>
    public static ArtSprite SelectionRing(bool friend, float radius, float density)
    {
        var color = friend ? Theme.Default.BarGreen : Theme.Default.ButtonRed;
        var r = radius + 0.12f;
        return ArtCache.Get($"aim/ring/{(friend ? "friend" : "enemy")}/{radius.ToString(CultureInfo.InvariantCulture)}", density,
            ArtCache.WorldPixels, new SKRect(-r, -r, r, r), c =>
            {
                using var shade = Ink.Fill(color.WithAlpha(50));
                c.DrawCircle(0, 0, radius, shade);
                using var dark = Ink.Stroke(Theme.Default.Outline, 0.12f);
                using var dash = SKPathEffect.CreateDash([radius * 0.5f, radius * 0.22f], 0);
                dark.PathEffect = dash;
                c.DrawCircle(0, 0, radius, dark);
                using var ring = Ink.Stroke(color, 0.07f);
                ring.PathEffect = dash;
                c.DrawCircle(0, 0, radius, ring);
            });
    }

    /// <summary>The soft round shadow under tanks and objects (as in the battle pictures).</summary>
    public static ArtSprite Shadow(float radius, float density)
    {
        var r = radius + 0.05f;
        return ArtCache.Get($"aim/shadow/{radius.ToString(CultureInfo.InvariantCulture)}", density, ArtCache.WorldPixels,
            new SKRect(-r, -r, r, r), c =>
            {
                using var shade = Ink.Fill(new SKColor(0x23, 0x2a, 0x38, 40));
                c.DrawCircle(0, 0, radius, shade);
            });
    }
}
