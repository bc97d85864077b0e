/*
 * Fills the art sheet's list of sections with the pictures the painters make, so that they can be
 * looked over side by side. AddFamilies puts the three composed previews first and appends a
 * section for each family, pairing every picture with a label. Table-driven sections take their
 * rows from the same tables the painters use, so a new row shows up without a change here. PartsOf
 * splits a painted tank into its layers, and Skinned composes a body with a skin through ArtCache.
 * One density is passed to every painter.
 */
using Morv.Client.Art.Aim;
using Morv.Client.Art.Effects;
using Morv.Client.Art.Flags;
using Morv.Client.Art.Ground;
using Morv.Client.Art.Icons;
using Morv.Client.Art.Objects;
using Morv.Client.Art.Skins;
using Morv.Client.Art.Tanks;
using Morv.Client.Art.Ui;
using SkiaSharp;

namespace Morv.Client.Art;

/// <summary>The sheet's sections beyond the tank bodies.</summary>
public static partial class ArtSheet
{
    /// <summary>
    /// Changes the given list in place. The light preview is painted first and is 14 units of 100
    /// pixels wide, so a density above about 5.85 passes ArtCache.MaxSide (8192) and throws before
    /// any section is added.
    /// </summary>
    static partial void AddFamilies(List<Section> list, float density)
    {
        // The indices 0, 1 and 2 must rise in this order: each insert lands behind the one before,
        // which leaves light, dark and menu ahead of whatever the list already held.
        list.Insert(0, new Section("Battle preview", 1400, [("light", Preview(Theme.Default.Light, density))]));
        list.Insert(1, new Section("Battle preview, dark", 1400, [("dark", Preview(Theme.Default.Dark, density))]));
        list.Insert(2, new Section("Menu preview", 1300, [("menu", MenuPreview(density))]));
        var basic = TankBodies.All[0];
        // Camps 0 to 4 wear the same body, so only the colour differs between them; the layers of
        // one many-barrelled tank follow.
        list.Add(new Section("Camps and parts", 110, [
            .. Enumerable.Range(0, 5).Select(camp => ($"camp {camp}", TankPainter.Portrait(basic, CampColors.Of(camp), density))),
            .. PartsOf(TankPainter.Paint(TankBodies.ForKey("tripletwin"), CampColors.Blue, density)),
        ]));
        list.Add(new Section("Skins", 110, SkinTable.All
            .Select(s => ($"{s.Id} {s.Tier}", Skinned(s, density))).ToList()));
        var turret = MonsterPainter.Turret(CampColors.Blue, density);
        var vehicle = MonsterPainter.Vehicle(density);
        // The remainder spreads the table over four camp colours, so type 5 gets camp 1. The
        // turret and the vehicle come as several pictures, which is why they were painted above
        // and are listed layer by layer.
        list.Add(new Section("Monsters, turrets, base, vehicle, skill balls", 130, [
            .. MonsterTable.All.Select(m => ($"{m.Type} {m.Kind}", MonsterPainter.Get(m, CampColors.Of(m.Type % 4), density))),
            ("unknown", MonsterPainter.Get(-5, CampColors.Red, density)),
            ("turret feet", turret.Feet), ("turret face", turret.Face), ("turret weapon", turret.Weapon), ("vehicle body", vehicle.Body),
        ]));
        // Only bullets get a camp colour; other kinds pass null. The replacement shortens the
        // label alone, so the first frame of MOVINGEFFECTSUMMONED0 reads "BULLET0 0" while the
        // painter still gets the full key.
        list.Add(new Section("Effects", 110, [
            .. EffectTable.All.SelectMany(e => EffectPainter.Frames(e.Key, e.Kind is EffectKind.Bullet ? CampColors.Blue : null, density)
                .Select((f, i) => ($"{e.Key.Replace("MOVINGEFFECTSUMMONED", "BULLET", StringComparison.Ordinal)} {i}", f))),
            .. EffectPainter.Sparks(density).Select((f, i) => ($"sparks {i}", f)),
            .. EffectPainter.Ring(CampColors.Red, density).Select((f, i) => ($"ring {i}", f)),
            ("bullet body", EffectPainter.BulletBody("MOVINGEFFECTSUMMONED0", density)),
            ("bullet c", EffectPainter.BulletCore("MOVINGEFFECTSUMMONED0", CampColors.Red, density)),
            ("trail", EffectPainter.Trail(CampColors.Blue, density)),
            .. Enumerable.Range(0, 3).Select(v => ($"fog light {v}", EffectPainter.FogPuff(Theme.Default.Light, v, density))),
            .. Enumerable.Range(0, 3).Select(v => ($"fog dark {v}", EffectPainter.FogPuff(Theme.Default.Dark, v, density))),
        ]));
        // Two themes with faces 0 to 5 give twelve pictures, labelled by theme name, before the
        // floor and back tiles.
        list.Add(new Section("Ground, both themes", 160, [
            .. new[] { Theme.Default.Light, Theme.Default.Dark }.SelectMany(t => Enumerable.Range(0, 6)
                .Select(f => ($"{t.Name} face {f}", GroundPainter.Face(f, t, density)))),
            ("floor light", GroundPainter.FloorTile(Theme.Default.Light, density)),
            ("floor dark", GroundPainter.FloorTile(Theme.Default.Dark, density)),
            ("floor white", GroundPainter.FloorTileWhite(density)),
            ("back light", GroundPainter.BackTile(Theme.Default.Light, density)),
            ("back dark", GroundPainter.BackTile(Theme.Default.Dark, density)),
        ]));
        // The laser colours carry their own alpha, from which the painter derives the glow: 143 /
        // 3 gives 47 around the beam, and 141 / 2 gives 70 around the dot.
        list.Add(new Section("Aim", 110, [
            ("laser", AimPainter.Laser(new SKColor(225, 22, 0, 143), density)),
            ("laser dot", AimPainter.LaserDot(new SKColor(0, 255, 196, 141), density)),
            ("arrow segment", AimPainter.ArrowSegment(density)),
            ("arrow head", AimPainter.ArrowHead(density)),
            ("ring friend", AimPainter.SelectionRing(true, 0.6f, density)),
            ("ring enemy", AimPainter.SelectionRing(false, 0.6f, density)),
            ("shadow", AimPainter.Shadow(0.5f, density)),
        ]));
        list.Add(new Section("Interface", 200, [
            .. Enum.GetValues<ButtonLook>().Select(l => ($"button {l}", UiPainter.Button(Theme.Default.ButtonBlue, 180, 70, l, density))),
            ("panel", UiPainter.Panel(180, 120, false, density)),
            ("panel inset", UiPainter.Panel(180, 120, true, density)),
            ("bar track", UiPainter.BarTrack(180, 22, density)),
            ("bar fill", UiPainter.BarFill(Theme.Default.BarGreen, 180, 22, density)),
            ("level fill", UiPainter.BarFill(Theme.Default.BarYellow, 180, 22, density)),
            ("pip lit", UiPainter.Pip(IconTable.PointColors[1], true, density)),
            ("pip dark", UiPainter.Pip(IconTable.PointColors[1], false, density)),
            ("stick", UiPainter.StickBase(false, 72, density)),
            ("knob", UiPainter.StickKnob(false, 32, density)),
            ("fire stick", UiPainter.StickBase(true, 76, density)),
            ("fire knob", UiPainter.StickKnob(true, 32, density)),
        ]));
        // The fallback icon is appended by hand so that it is shown along with the table's own
        // icons.
        list.Add(new Section("Icons", 96, IconTable.All.Append(IconTable.Fallback)
            .Select(i => (i.Key, IconPainter.Get(i, 80, density))).ToList()));
        // FlagPainter.Get may return null; the codes come from the flag table itself, and the
        // section relies on each of them having a picture.
        list.Add(new Section("Flags", 76, FlagTable.Entries
            .Select(e => (e.Code, FlagPainter.Get(e.Code, 48, density)!)).ToList()));
    }

    private static IEnumerable<(string, ArtSprite)> PartsOf(TankParts parts)
    {
        for (var i = 0; i < parts.TreadFrames.Count; i++)
        {
            yield return ($"treads {i}", parts.TreadFrames[i]);
        }

        yield return ("hull", parts.Hull);
        yield return ("turret", parts.Turret);
        // Barrels with equal sprites are listed once, under the gun point name of the first one.
        foreach (var barrel in parts.Barrels.DistinctBy(b => b.Sprite))
        {
            yield return (barrel.GunPointName, barrel.Sprite);
        }
    }

    /// <summary>
    /// The key holds only the skin's id, so the body and the blue camp colour must stay the same
    /// for every call: a second variant under this key would get the picture already cached. The
    /// skin is painted after the tinted body, and therefore lies over it.
    /// </summary>
    private static ArtSprite Skinned(SkinSpec skin, float density)
    {
        var body = TankBodies.All[0];
        var half = TankPainter.Reach(body);
        return ArtCache.Get($"sheet/skinned/{skin.Id}", density, ArtCache.WorldPixels, new SKRect(-half, -half, half, half), c =>
        {
            TankPainter.PaintWhole(c, body, skin.Tint(CampColors.Blue));
            SkinPainter.Paint(c, skin);
        });
    }
}
