/*
 * Paints a small battle scene from finished pictures, once per theme and density, and caches it as
 * one sprite. Preview sets an area in world units with its origin at the lower left and y up;
 * PaintPreview then works from back to front, so the order of its calls decides what covers what.
 * Tank assembles a whole tank with its name, flag and health bar, and Place sets down pictures
 * that need no turning. Anything turned or stretched saves and restores the canvas around itself.
 */
using Morv.Client.Art.Aim;
using Morv.Client.Art.Effects;
using Morv.Client.Art.Flags;
using Morv.Client.Art.Ground;
using Morv.Client.Art.Objects;
using Morv.Client.Art.Tanks;
using SkiaSharp;

namespace Morv.Client.Art;

/// <summary>A small battlefield made of the finished pictures, to judge them together as a player sees them.</summary>
public static partial class ArtSheet
{
    private const float PreviewWidth = 14f;
    private const float PreviewHeight = 6.5f;

    /// <summary>
    /// The theme's name is the only part of the key that varies, so two themes must not share a
    /// name, or the second would show the first one's picture.
    /// </summary>
    private static ArtSprite Preview(BattleTheme theme, float density) =>
        ArtCache.Get($"sheet/preview/{theme.Name}", density, ArtCache.WorldPixels,
            new SKRect(0, 0, PreviewWidth, PreviewHeight), c => PaintPreview(c, theme, density));

    private static void PaintPreview(SKCanvas c, BattleTheme theme, float density)
    {
        c.Save();
        // Clips to the scene's area, as ground tiles may reach past its edge. The clip lasts until
        // the Restore at the end of the method.
        using var clip = Ink.Path(b => b.AddRect(new SKRect(0, 0, PreviewWidth, PreviewHeight), SKPathDirection.Clockwise));
        c.ClipPath(clip);
        Place(c, GroundPainter.BackTile(theme, density), 0, 0);
        Place(c, GroundPainter.BackTile(theme, density), 4.19f, 0);
        // The step must be positive for the loop to end. The last column starts below x = 14 and
        // may run over the edge, where the clip cuts it.
        for (var x = 1.5f; x < PreviewWidth; x += GroundPainter.FloorTileSize)
        {
            Place(c, GroundPainter.FloorTile(theme, density), x, 0);
            Place(c, GroundPainter.FloorTile(theme, density), x, GroundPainter.FloorTileSize);
        }

        Place(c, GroundPainter.Face(2, theme, density), 9.2f, 4.6f);
        Place(c, GroundPainter.Face(0, theme, density), 4.2f, 1.6f);
        Place(c, GroundPainter.Face(4, theme, density), 12.6f, 1.4f);
        Place(c, GroundPainter.Face(3, theme, density), 12.6f, 4.6f);
        foreach (var (type, x, y) in new[] { (0, 3.1f, 5.2f), (0, 10.4f, 1.5f), (1, 6.6f, 5.4f), (2, 2.4f, 3.4f), (3, 8.2f, 0.9f), (33, 2.4f, 1.4f) })
        {
            Place(c, MonsterPainter.Get(type, CampColors.Red, density), x, y);
        }

        Tank(c, "twin", CampColors.Blue, 6.4f, 3.2f, 20, 15, "FR", "Marlow", density);
        Tank(c, "triple", CampColors.Red, 9.2f, 2.7f, 200, 170, "DE", "Juno", density);
        foreach (var (x, y) in new[] { (7.6f, 3.6f), (8.2f, 3.7f) })
        {
            c.Save();
            c.Translate(x, y);
            // Ten degrees roughly follows the line through the two bullets, which rises 0.1 over
            // 0.6. Only the trail is turned; body and core are placed upright over it.
            c.RotateDegrees(10);
            EffectPainter.Trail(CampColors.Blue, density).Draw(c);
            c.Restore();
            Place(c, EffectPainter.BulletBody("MOVINGEFFECTSUMMONED0", density), x, y);
            Place(c, EffectPainter.BulletCore("MOVINGEFFECTSUMMONED0", CampColors.Blue, density), x, y);
        }

        // Index 2 needs this effect to have at least three frames.
        Place(c, EffectPainter.Frames("HIT0", null, density)[2], 8.8f, 3.3f);
        Place(c, EffectPainter.Frames("ENCLOSE0", null, density)[0], 6.4f, 3.2f);
        c.Save();
        c.Translate(9.2f, 2.7f);
        c.RotateDegrees(200);
        // Stretches the one-unit beam to 3.2 units. Coming after the rotation, the scale acts
        // along the beam and leaves its thickness alone; the far end lies near (6.2, 1.6).
        c.Scale(3.2f, 1);
        AimPainter.Laser(new SKColor(225, 22, 0, 143), density).Draw(c);
        c.Restore();
        var turret = MonsterPainter.Turret(CampColors.Red, density);
        Place(c, turret.Feet, 11.4f, 3.2f);
        c.Save();
        c.Translate(11.4f, 3.2f);
        // Only the weapon turns. It is drawn between feet and face, so the face covers it where
        // they overlap.
        c.RotateDegrees(150);
        turret.Weapon.Draw(c);
        c.Restore();
        Place(c, turret.Face, 11.4f, 3.2f);
        Place(c, MonsterPainter.Get(8, CampColors.Blue, density), 1.2f, 4.9f);
        c.Restore();
    }

    /// <summary>
    /// Both hull and aim are angles in the scene, in degrees counter-clockwise from +x. The shadow
    /// is placed before the canvas turns, so its offset stays the same whatever the hull's angle.
    /// </summary>
    private static void Tank(SKCanvas c, string key, SKColor color, float x, float y, float hull, float aim, string flag,
        string name, float density)
    {
        var parts = TankPainter.Paint(key, color, density);
        Place(c, AimPainter.Shadow(0.62f, density), x + 0.06f, y - 0.08f);
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(hull);
        parts.TreadFrames[0].Draw(c);
        parts.Hull.Draw(c);
        // The canvas is already turned by the hull's angle, so only the difference is added: 20 +
        // (15 - 20) leaves the barrels and turret at 15.
        c.RotateDegrees(aim - hull);
        foreach (var barrel in parts.Barrels)
        {
            c.Save();
            // Mount and angle are relative to the turned turret. Each barrel restores the canvas
            // so that the next starts from the same frame, and the turret is drawn last, over the
            // barrels.
            c.Translate(barrel.Mount.X, barrel.Mount.Y);
            c.RotateDegrees(barrel.Angle);
            barrel.Sprite.Draw(c);
            c.Restore();
        }

        parts.Turret.Draw(c);
        c.Restore();
        // From here on the tank's rotation is undone, so bar, name and flag stay upright.
        Ink.Box(c, x + parts.HpPosition.X, y + parts.HpPosition.Y, 0.8f, 0.13f, 0.065f, Theme.Default.Panel, Theme.Default.WorldOutline * 0.6f);
        Ink.Box(c, x + parts.HpPosition.X - 0.1f, y + parts.HpPosition.Y, 0.58f, 0.08f, 0.04f, color, 0);
        Ink.Text(c, name, x + 0.18f, y + parts.NamePosition.Y, 0.24f, color, 0.03f);
        var flagSprite = FlagPainter.Get(flag, 16, density)!;
        c.Save();
        c.Translate(x - 0.52f, y + parts.NamePosition.Y - 0.11f);
        // Brings the flag from interface units to world units: a size of 16 becomes 0.224, close
        // to the name's text size of 0.24.
        c.Scale(0.014f);
        flagSprite.Draw(c);
        c.Restore();
    }

    private static void Place(SKCanvas c, ArtSprite sprite, float x, float y)
    {
        c.Save();
        c.Translate(x, y);
        sprite.Draw(c);
        c.Restore();
    }
}
