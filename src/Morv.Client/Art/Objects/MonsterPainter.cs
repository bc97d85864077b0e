/*
 * Produces the pictures of non-player battle objects. Get picks the colour and bounds for a look
 * and gives ArtCache a callback to Paint, which chooses the drawing by kind. Turret and Vehicle
 * bypass Paint and fetch single parts with their own keys and bounds, so that a caller can place
 * or turn them separately. Drawing goes through Ink in world units, and skill balls also borrow a
 * symbol from IconTable and IconPainter. No state is kept here: the look comes from the
 * MonsterSpec and Theme.Default.
 */
using Morv.Client.Art.Icons;
using SkiaSharp;

namespace Morv.Client.Art.Objects;

/// <summary>The one painter of monsters, boxes, turrets, the base, the vehicle and skill balls.</summary>
public static partial class MonsterPainter
{
    private static float Outline => Theme.Default.WorldOutline;

    /// <summary>
    /// The picture of a monster type (the plain look for an unknown type), in a camp colour where the type takes one.
    /// Turrets and the vehicle are shown whole; <see cref="Turret"/> and <see cref="Vehicle"/> give their parts.
    /// </summary>
    public static ArtSprite Get(int type, SKColor campColor, float density) => Get(MonsterTable.ForType(type), campColor, density);

    /// <summary>The picture of a monster look.</summary>
    public static ArtSprite Get(MonsterSpec entry, SKColor campColor, float density)
    {
        // A type without camp colour is given white whatever the camp, so its key is the same for
        // all camps and one picture serves them.
        var color = entry.CampColoured ? campColor : SKColors.White;
        // Size 1 gives 0.8, while s in Paint is 0.5. The room to spare is for what reaches past s,
        // such as a skill ball's glow at 1.3s, the base's towers at 1.1s and the outlines.
        var half = entry.Size * 0.75f + 0.05f;
        // Size and SkillIcon are not in the key, so specs that share a type and kind must agree on
        // both.
        return ArtCache.Get($"monster/{entry.Type}/{entry.Kind}/{CampColors.KeyOf(color)}", density, ArtCache.WorldPixels,
            new SKRect(-half, -half, half, half), c => Paint(c, entry, color));
    }

    /// <summary>The parts of a turret in a camp colour.</summary>
    public static TurretParts Turret(SKColor color, float density)
    {
        var key = CampColors.KeyOf(color);
        var feet = ArtCache.Get($"turret/feet", density, ArtCache.WorldPixels, new SKRect(-0.55f, -0.55f, 0.55f, 0.55f), PaintTurretFeet);
        // Only the face depends on the colour, so only its key carries one; feet and weapon are
        // shared between camps.
        var face = ArtCache.Get($"turret/face/{key}", density, ArtCache.WorldPixels, new SKRect(-0.3f, -0.3f, 0.3f, 0.3f),
            c => PaintTurretFace(c, color));
        var weapon = ArtCache.Get("turret/weapon", density, ArtCache.WorldPixels, new SKRect(-0.05f, -0.12f, 0.7f, 0.12f),
            PaintTurretWeapon);
        // The muzzle, measured from the turret's centre: the barrel box is centred at 0.32 and
        // 0.64 long, so it ends at 0.64.
        return new TurretParts(feet, face, weapon, new Vector2(0.64f, 0));
    }

    /// <summary>The parts of the vehicle.</summary>
    public static VehicleParts Vehicle(float density) =>
        new(ArtCache.Get("vehicle/body", density, ArtCache.WorldPixels, new SKRect(-0.8f, -0.65f, 0.8f, 0.65f), PaintVehicle),
            new Vector2(-0.08f, 0));

    /// <summary>Paints a monster look around the origin of a canvas in world units.</summary>
    public static void Paint(SKCanvas c, MonsterSpec entry, SKColor color)
    {
        // Half the size, the radius that most drawings scale by. Turret, AutoGun and Vehicle
        // ignore it and keep fixed measures, so for them Size changes only the bounds in Get.
        var s = entry.Size / 2;
        var theme = Theme.Default;
        switch (entry.Kind)
        {
            case MonsterKind.Crate:
                PaintCrate(c, s, theme.Crate);
                break;
            case MonsterKind.GoldCrate:
                PaintCrate(c, s, theme.Gold);
                // PaintCrate has restored the canvas by now, so the star stands upright on the
                // tilted crate.
                Ink.Polygon(c, Ink.Star(5, 0, 0, s * 0.45f, s * 0.2f), SKColors.White, Outline * 0.7f);
                break;
            case MonsterKind.GemPink:
                Ink.Polygon(c, Ink.Regular(5, 0, 0, s, 100), theme.GemPink, Outline);
                // An outline of 0 makes Ink.Shape skip the stroke, leaving a plain light facet. It
                // is shifted up and left, the side where the glints of the other objects sit.
                Ink.Polygon(c, Ink.Regular(5, -s * 0.08f, s * 0.08f, s * 0.5f, 100), Ink.Lighten(theme.GemPink, 0.35f), 0);
                Ink.Line(c, -s * 0.2f, s * 0.45f, s * 0.25f, -s * 0.5f, SKColors.White.WithAlpha(150), Outline * 0.8f);
                break;
            case MonsterKind.GemTeal:
                Ink.Polygon(c, [new(0, s), new(s * 0.62f, s * 0.35f), new(s * 0.5f, -s * 0.7f), new(-s * 0.2f, -s),
                    new(-s * 0.62f, -s * 0.2f), new(-s * 0.45f, s * 0.6f)], theme.GemTeal, Outline);
                Ink.Polygon(c, [new(-s * 0.1f, s * 0.65f), new(s * 0.3f, s * 0.2f), new(0, -s * 0.5f), new(-s * 0.3f, s * 0.1f)],
                    Ink.Lighten(theme.GemTeal, 0.45f), 0);
                break;
            case MonsterKind.Drone:
                PaintDrone(c, s, color);
                break;
            case MonsterKind.Guardian:
                PaintGuardian(c, s, color);
                break;
            case MonsterKind.Turret:
                // Feet, weapon, face: the face must come last to hide the barrel's inner end.
                PaintTurretFeet(c);
                PaintTurretWeapon(c);
                PaintTurretFace(c, color);
                break;
            case MonsterKind.Base:
                PaintBase(c, s, color);
                break;
            case MonsterKind.AutoGun:
                c.Save();
                // Enlarges the outline along with the shapes: the barrel ends at 0.3 * 1.2 = 0.36,
                // and the line is 0.6 * 1.2 = 0.72 of the usual width.
                c.Scale(1.2f);
                Ink.Box(c, 0.15f, 0, 0.3f, 0.09f, 0.02f, theme.Metal, Outline * 0.6f);
                Ink.Circle(c, 0, 0, 0.11f, color, Outline * 0.6f);
                c.Restore();
                break;
            case MonsterKind.Vehicle:
                PaintVehicle(c);
                break;
            case MonsterKind.MoveTarget:
                PaintMoveTarget(c, s);
                break;
            case MonsterKind.Marker:
                PaintMarker(c, s);
                break;
            case MonsterKind.Mine:
                Ink.Polygon(c, Ink.Star(8, 0, 0, s, s * 0.72f), theme.Tread, Outline);
                Ink.Circle(c, 0, 0, s * 0.55f, Ink.Lighten(theme.Tread, 0.15f), Outline);
                Ink.Circle(c, 0, 0, s * 0.2f, theme.ButtonRed, Outline * 0.7f);
                break;
            case MonsterKind.SkillBall:
                PaintSkillBall(c, s, entry.SkillIcon);
                break;
            default:
                // Reached by Plain and by any kind without a case above, so a new kind shows as a
                // grey box until it gets one.
                Ink.Box(c, 0, 0, s * 1.6f, s * 1.6f, s * 0.3f, theme.ButtonGrey, Outline);
                break;
        }
    }

    private static void PaintCrate(SKCanvas c, float s, SKColor wood)
    {
        c.Save();
        // With y up, a negative angle turns clockwise. The tilt covers box, inner panel and cross
        // together, so they stay aligned.
        c.RotateDegrees(-12);
        Ink.Box(c, 0, 0, s * 1.7f, s * 1.7f, s * 0.22f, wood, Outline);
        Ink.Box(c, 0, 0, s * 1.25f, s * 1.25f, s * 0.1f, Ink.Darken(wood, 0.06f), Outline * 0.5f);
        Ink.Line(c, -s * 0.5f, -s * 0.5f, s * 0.5f, s * 0.5f, Ink.Darken(wood, 0.4f), Outline * 0.9f);
        Ink.Line(c, -s * 0.5f, s * 0.5f, s * 0.5f, -s * 0.5f, Ink.Darken(wood, 0.4f), Outline * 0.9f);
        c.Restore();
    }

    private static void PaintSkillBall(SKCanvas c, float s, int icon)
    {
        var theme = Theme.Default;
        using (var glow = Ink.Fill(theme.Gold.WithAlpha(70)))
        {
            c.DrawCircle(0, 0, s * 1.3f, glow);
        }

        Ink.Circle(c, 0, 0, s, theme.PanelInner, Outline);
        using (var ring = Ink.Stroke(theme.Gold, s * 0.12f))
        {
            c.DrawCircle(0, 0, s * 0.86f, ring);
        }

        c.Save();
        // Brings the icon's box from 50 units to 0.6s, and the margin in IconPainter.Paint to
        // about 0.56s. Even the corners of that square, about 0.8s out, stay within the gold ring,
        // whose inner edge is at 0.8s.
        c.Scale(s * 0.012f);
        var entry = IconTable.ForKey(IconTable.Skill(icon));
        // The with expression copies the record, so the table's row keeps its square plate.
        // Without a plate, Paint draws the symbol in Face, hence white, and does not shrink it to
        // 0.66. An icon id without a row gives a white question mark, as the fallback's text is
        // copied too.
        IconPainter.Paint(c, entry with { Plate = IconPlate.None, Face = SKColors.White });
        c.Restore();
        // Drawn after Restore, because its measures are in world units, and last, so that it lies
        // over the symbol.
        Ink.Glint(c, -s * 0.4f, s * 0.45f, s * 0.16f, 120);
    }
}
