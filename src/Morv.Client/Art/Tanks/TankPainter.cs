using SkiaSharp;

namespace Morv.Client.Art.Tanks;

/// <summary>The one painter of every tank body: reads a body's data and paints its parts once per colour and density.</summary>
public static partial class TankPainter
{
    /// <summary>Tread animation frames: the links move by a third of their spacing per frame.</summary>
    public const int TreadFrameCount = 3;

    private const float AutoGunRadius = 0.11f;

    private static float Outline => Theme.Default.WorldOutline;

    /// <summary>The parts of the body of a class key (the plain body for an unknown key) in a colour.</summary>
    public static TankParts Paint(string? key, SKColor color, float density) => Paint(TankBodies.ForKey(key), color, density);

    /// <summary>The parts of a body in a camp's colour.</summary>
    public static TankParts PaintCamp(TankBodySpec body, int camp, float density) =>
        Paint(body, CampColors.Of(camp), density);

    /// <summary>The parts of a body in a colour (the camp's, or a skin's tint).</summary>
    public static TankParts Paint(TankBodySpec body, SKColor color, float density)
    {
        var prefix = $"tank/{body.Key}/{CampColors.KeyOf(color)}";
        var reach = Reach(body);
        var treads = new ArtSprite[TreadFrameCount];
        for (var f = 0; f < TreadFrameCount; f++)
        {
            var frame = f;
            treads[f] = ArtCache.Get($"{prefix}/treads{f}", density, ArtCache.WorldPixels, Square(reach),
                c => PaintTreads(c, body, frame / (float)TreadFrameCount));
        }

        var hull = ArtCache.Get($"{prefix}/hull", density, ArtCache.WorldPixels, Square(reach), c => PaintHull(c, body, color));
        var turret = ArtCache.Get($"{prefix}/turret", density, ArtCache.WorldPixels, Square(body.TurretRadius + 0.05f),
            c => PaintTurret(c, body, color));
        var barrels = new List<BarrelPart>(body.Barrels.Count);
        for (var i = 0; i < body.Barrels.Count; i++)
        {
            barrels.Add(PaintBarrelPart(body, i, density));
        }

        var autos = AutoGunMounts(body)
            .Select((m, i) => new AutoGunPart(TankChildren.AutoGun(i), AutoGun(color, density), m.Mount, m.Angle))
            .ToList();
        var portrait = ArtCache.Get($"{prefix}/portrait", density, ArtCache.WorldPixels, Square(reach),
            c => PaintWhole(c, body, color));
        var top = Math.Max(reach * 0.9f, 0.62f);
        return new TankParts(body, color, treads, hull, turret, barrels, autos,
            new Vector2(0, top + 0.14f), new Vector2(0, -top - 0.1f), portrait);
    }

    /// <summary>The picture of a whole tank in a colour: what the menus, the upgrade offer and the sheet show.</summary>
    public static ArtSprite Portrait(TankBodySpec body, SKColor color, float density) =>
        ArtCache.Get($"tank/{body.Key}/{CampColors.KeyOf(color)}/portrait", density, ArtCache.WorldPixels,
            Square(Reach(body)), c => PaintWhole(c, body, color));

    /// <summary>A small auto gun: a round mount with one short barrel pointing +x.</summary>
    public static ArtSprite AutoGun(SKColor color, float density) =>
        ArtCache.Get($"tank/autogun/{CampColors.KeyOf(color)}", density, ArtCache.WorldPixels,
            new SKRect(-0.16f, -0.16f, 0.34f, 0.16f), c => PaintAutoGun(c, color));

    /// <summary>Paints the whole body, all parts in their places at rest, onto a canvas in world units.</summary>
    public static void PaintWhole(SKCanvas canvas, TankBodySpec body, SKColor color)
    {
        PaintTreads(canvas, body, 0);
        PaintHull(canvas, body, color);
        foreach (var barrel in body.Barrels)
        {
            canvas.Save();
            var (mount, _) = MountOf(barrel);
            canvas.Translate(mount.X, mount.Y);
            canvas.RotateDegrees(barrel.Angle);
            PaintBarrel(canvas, barrel);
            canvas.Restore();
        }

        PaintTurret(canvas, body, color);
        foreach (var (mount, angle) in AutoGunMounts(body))
        {
            canvas.Save();
            canvas.Translate(mount.X, mount.Y);
            canvas.RotateDegrees(angle);
            PaintAutoGun(canvas, color);
            canvas.Restore();
        }
    }

    /// <summary>Half the side of a square that holds every part of the body.</summary>
    public static float Reach(TankBodySpec body)
    {
        var hull = MathF.Sqrt(body.HullLength * body.HullLength + (body.HullWidth + 0.4f) * (body.HullWidth + 0.4f)) / 2;
        var barrels = body.Barrels.Count == 0
            ? 0
            : body.Barrels.Max(b => b.Length + Math.Max(b.Width, b.Mouth) / 2 + MathF.Abs(b.Offset));
        return MathF.Max(hull, barrels) + 0.06f;
    }

    private static SKRect Square(float half) => new(-half, -half, half, half);

    private static BarrelPart PaintBarrelPart(TankBodySpec body, int index, float density)
    {
        var barrel = body.Barrels[index];
        var half = Math.Max(barrel.Width * 1.25f, barrel.Mouth) / 2 + 0.05f;
        var sprite = ArtCache.Get(
            $"tank/barrel/{barrel.Kind}/{barrel.Length:0.###}/{barrel.Width:0.###}/{barrel.Mouth:0.###}", density,
            ArtCache.WorldPixels, new SKRect(-0.05f, -half, barrel.Length + 0.05f, half), c => PaintBarrel(c, barrel));
        var (mount, muzzle) = MountOf(barrel);
        return new BarrelPart(barrel, sprite, mount, barrel.Angle, muzzle, TankChildren.GunPoint(index));
    }

    /// <summary>Where a barrel's root and muzzle sit in the turret's space: the sideways offset turned with it.</summary>
    private static (Vector2 Mount, Vector2 Muzzle) MountOf(BarrelSpec barrel)
    {
        var a = barrel.Angle * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var side = new Vector2(-dir.Y, dir.X);
        var mount = side * barrel.Offset;
        return (mount, mount + dir * barrel.Length);
    }

    private static IEnumerable<(Vector2 Mount, float Angle)> AutoGunMounts(TankBodySpec body)
    {
        var radius = Math.Min(body.HullLength, body.HullWidth) / 2 - 0.02f;
        for (var i = 0; i < body.AutoGuns; i++)
        {
            var angle = 60f + 360f * i / body.AutoGuns;
            var a = angle * MathF.PI / 180f;
            yield return (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, angle);
        }
    }

    private static void PaintTurret(SKCanvas canvas, TankBodySpec body, SKColor color)
    {
        var r = body.TurretRadius;
        Ink.Circle(canvas, 0, 0, r, color, Outline);
        Ink.Glint(canvas, -r * 0.32f, r * 0.32f, r * 0.28f);
        if (body.Tier >= 3)
        {
            using var ring = Ink.Stroke(Ink.Darken(color, 0.18f), r * 0.12f);
            canvas.DrawCircle(0, 0, r * 0.6f, ring);
        }

        if (body.Tier >= 4)
        {
            Ink.Polygon(canvas, Ink.Star(5, 0, 0, r * 0.32f, r * 0.14f), body.AccentColor == Theme.Default.Outline
                ? Theme.Default.Gold
                : body.AccentColor, Outline * 0.6f);
        }
    }

    private static void PaintAutoGun(SKCanvas canvas, SKColor color)
    {
        Ink.Box(canvas, 0.15f, 0, 0.3f, 0.09f, 0.02f, Theme.Default.Metal, Outline * 0.8f);
        Ink.Circle(canvas, 0, 0, AutoGunRadius, Ink.Darken(color, 0.1f), Outline * 0.8f);
        Ink.Glint(canvas, -0.035f, 0.035f, 0.03f);
    }
}
