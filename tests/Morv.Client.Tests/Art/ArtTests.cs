/*
 * Paints the art through its painters and checks the pixels, comparing hashes from Pixels with
 * each other and not with stored pictures. The two theories over Families run once per family
 * name: Pictures turns the name into a list of keyed sprites, and TankParts splits a tank into its
 * pieces for it. The other tests go straight to the tables and painters for fallbacks, camp
 * colours, caching and slicing. Icons are kept in a shared cache that one test empties, so no test
 * may count on getting the same sprite instance as another.
 */
using Morv.Client.Art;
using Morv.Client.Art.Effects;
using Morv.Client.Art.Flags;
using Morv.Client.Art.Ground;
using Morv.Client.Art.Icons;
using Morv.Client.Art.Objects;
using Morv.Client.Art.Skins;
using Morv.Client.Art.Tanks;
using Morv.Client.Art.Ui;
using SkiaSharp;

namespace Morv.Client.Tests.Art;

/// <summary>Every family of art: each entry paints, looks unlike its neighbours, fits its picture, and unknown keys fall back.</summary>
[Collection("Art")]
public sealed class ArtTests
{
    /// <summary>
    /// Picture pixels per unit of size: at 1 a 64 unit icon is 64 pixels wide, at 2 it is 128.
    /// </summary>
    private const float Density = 1;

    /// <summary>
    /// Each name needs its own arm in Pictures, whose last arm throws, so a name added only here
    /// fails both theories.
    /// </summary>
    public static TheoryData<string> Families => ["tanks", "flags", "icons", "monsters", "effects", "skins", "ground", "interface"];

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_entry_paints_and_differs_from_its_neighbours(string family)
    {
        var pictures = Pictures(family);
        Assert.NotEmpty(pictures);
        foreach (var (key, sprite) in pictures)
        {
            // Coverage counts pixels whose alpha is not zero: a 64×64 icon has 4096, so at least
            // 82 must be painted.
            Assert.True(Pixels.Coverage(sprite) > 0.02, $"{family} {key} is nearly empty");
        }

        // Each picture is compared only with the one before it, so the order in which Pictures
        // lists them decides what is checked. The hash starts with the width and height, so
        // pictures of different sizes differ whatever they show.
        var hashes = pictures.Select(p => Pixels.Hash(p.Sprite)).ToList();
        for (var i = 1; i < hashes.Count; i++)
        {
            Assert.True(hashes[i] != hashes[i - 1], $"{family}: {pictures[i - 1].Key} and {pictures[i].Key} look the same");
        }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Nothing_is_cut_off_at_the_edge_of_its_picture(string family)
    {
        if (family is "flags" or "ground")
        {
            // Flags and ground tiles fill their pictures to the edge by design.
            return;
        }

        // The prefix is matched with case and against the picture's own key, not the family name,
        // which was dealt with above.
        foreach (var (key, sprite) in Pictures(family).Where(p => !p.Key.StartsWith("GROUND", StringComparison.Ordinal)))
        {
            // Even one faintly tinted pixel in the outermost row or column fails, as the alpha
            // there must be exactly zero.
            Assert.True(Pixels.BorderIsClear(sprite), $"{family} {key} touches the edge of its picture");
        }
    }

    [Fact]
    public void The_thirty_five_bodies_are_told_apart_all_at_once()
    {
        // All portraits wear the same red, so a difference in hash comes from the body and not
        // from the camp. Here every pair must differ, not just neighbours.
        var hashes = TankBodies.All.Select(b => Pixels.Hash(TankPainter.Portrait(b, CampColors.Red, Density))).ToList();
        Assert.Equal(35, TankBodies.All.Count);
        Assert.Equal(hashes.Count, hashes.Distinct().Count());
        // Ids run from 0 to 34 in list order, so a body's place in All is also its id.
        Assert.Equal(Enumerable.Range(0, 35), TankBodies.All.Select(b => b.Id));
        Assert.Equal("base", TankBodies.ForIndex(0).Key);
    }

    [Fact]
    public void Unknown_keys_fall_back()
    {
        Assert.Same(TankBodies.Fallback, TankBodies.ForKey("nosuchtank"));
        // Keys are matched with case: "base" is a real body, "BASE" is not.
        Assert.Same(TankBodies.Fallback, TankBodies.ForKey("BASE"));
        Assert.Same(TankBodies.Fallback, TankBodies.ForKey(null));
        // The first index past the last body, whose id is 34.
        Assert.Same(TankBodies.Fallback, TankBodies.ForIndex(35));
        // Compared by pixels, as the two overloads of Paint need not return the same instance.
        Assert.Equal(
            Pixels.Hash(TankPainter.Paint(TankBodies.Fallback, CampColors.Red, Density).Portrait),
            Pixels.Hash(TankPainter.Paint("nosuchtank", CampColors.Red, Density).Portrait));
        Assert.Null(FlagPainter.Get("XX", 32, Density));
        Assert.Null(FlagPainter.Get("fr", 32, Density));
        Assert.Null(FlagPainter.Get(null, 32, Density));
        Assert.Same(IconTable.Fallback, IconTable.ForKey("skill/77"));
        Assert.Equal(MonsterKind.Plain, MonsterTable.ForType(200).Kind);
        // An unknown effect gives an empty list and not null, so a loop over its frames simply
        // does nothing.
        Assert.Empty(EffectPainter.Frames("hit0", null, Density));
        Assert.Empty(EffectPainter.Frames("AURA3", null, Density));
        Assert.Empty(EffectPainter.Frames("VERTICALEFFEACTSUMMONED1", null, Density));
        Assert.Null(SkinPainter.Get(SkinTable.None, Density));
        Assert.Null(SkinPainter.Get(SkinTable.Count, Density));
        // Face 9 paints as face 5, the last of the six that Pictures lists. The check after it
        // shows that it does not paint as face 0.
        Assert.Equal(Pixels.Hash(GroundPainter.Face(5, Theme.Default.Light, Density)),
            Pixels.Hash(GroundPainter.Face(9, Theme.Default.Light, Density)));
        Assert.NotEqual(Pixels.Hash(GroundPainter.Face(0, Theme.Default.Light, Density)),
            Pixels.Hash(GroundPainter.Face(9, Theme.Default.Light, Density)));
    }

    [Fact]
    public void The_own_skin_art_wears_the_colours_of_the_skin_bundles_pictures()
    {
        // Screens fall back on the own art before the bundle arrives: a skin must not change colour when it does.
        Assert.Equal(LocalHost.Content.SkinCatalogue.Count, SkinTable.Count);
        // The cast packs a colour as alpha, red, green and blue in one number, so alpha must match
        // too. Both lists must also be in the same order.
        Assert.Equal(LocalHost.Content.SkinCatalogue.All.Select(s => (s.Id, s.Primary, s.Secondary)),
            SkinTable.All.Select(s => (s.Id, (uint)s.Primary, (uint)s.Secondary)));
    }

    /// <summary>
    /// Camps 0 to 3 have a colour each. The last three rows lie outside that range, on both sides,
    /// and take the red of camp 0.
    /// </summary>
    [Theory]
    [InlineData(0, 225, 98, 98)]
    [InlineData(1, 66, 167, 238)]
    [InlineData(2, 98, 200, 98)]
    [InlineData(3, 250, 200, 40)]
    [InlineData(4, 225, 98, 98)]
    [InlineData(-1, 225, 98, 98)]
    [InlineData(127, 225, 98, 98)]
    public void Camps_have_their_colours_and_others_are_red(int camp, byte r, byte g, byte b) =>
        Assert.Equal(new SKColor(r, g, b), CampColors.Of(camp));

    [Fact]
    public void Each_camp_paints_its_own_tank()
    {
        // The body stays the same, so four distinct hulls can only come from the four camps.
        var hashes = Enumerable.Range(0, 4).Select(c => Pixels.Hash(TankPainter.PaintCamp(TankBodies.All[0], c, Density).Hull)).ToList();
        Assert.Equal(4, hashes.Distinct().Count());
    }

    [Fact]
    public void Pictures_are_drawn_once_per_key_and_density_and_forgotten_on_reset()
    {
        // This sprite is held to the end: being the same instance, not having equal pixels, is
        // what shows whether the cache answered.
        var one = IconPainter.Get("coin", 64, 1);
        Assert.Same(one, IconPainter.Get("coin", 64, 1));
        var two = IconPainter.Get("coin", 64, 2);
        Assert.NotSame(one, two);
        Assert.Equal((64, 64), (one.Image.Width, one.Image.Height));
        Assert.Equal((128, 128), (two.Image.Width, two.Image.Height));
        // The pivot is in picture pixels, so it doubles with the density (half of 128 is 64),
        // while LocalBounds stays in units, 32 to each side.
        Assert.Equal(new SKPoint(64, 64), two.Pivot);
        Assert.Equal(new SKRect(-32, -32, 32, 32), two.LocalBounds);
        // The cache's own reset, which the runtime's reset calls; the runtime's is not called here, as it would
        // start afresh every other test that runs beside this one.
        ArtCache.Reset();
        Assert.NotSame(one, IconPainter.Get("coin", 64, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => IconPainter.Get("coin", 64, 0));
        // NaN compares false with every number, so a plain test for zero or less would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => IconPainter.Get("coin", 64, float.NaN));
    }

    [Fact]
    public void Buttons_and_panels_keep_their_corners_when_sliced()
    {
        var button = UiPainter.Button(Theme.Default.ButtonBlue, 180, 70, ButtonLook.Normal, 2);
        // The border is in picture pixels, hence the factor 2, the density passed above. It must
        // span the corner radius, the depth and the outline, or slicing would stretch part of a
        // corner.
        var slice = (Theme.Default.ButtonRadius + Theme.Default.ButtonDepth + Theme.Default.OutlineWidth) * 2;
        Assert.Equal(new SKRect(slice, slice, slice, slice), button.Border);
        // Some width must remain between the two borders, as that is the part that stretches.
        Assert.True(button.Border.Left + button.Border.Right < button.Image.Width);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), button.NormalizedPivot);
    }

    /// <summary>
    /// Keys serve to name a picture in a failure, and the order sets which pictures are neighbours.
    /// Fallbacks come last in their family, so they are compared with the last real entry. Flags
    /// and skins may answer null for unknown keys, but here the keys come from their own tables.
    /// Ground gives 16 pictures: six faces, a floor and a back for each of two themes.
    /// </summary>
    private static List<(string Key, ArtSprite Sprite)> Pictures(string family) => family switch
    {
        "tanks" => [.. TankBodies.All.Append(TankBodies.Fallback).SelectMany(b => TankParts(TankPainter.Paint(b, CampColors.Blue, Density)))],
        "flags" => [.. FlagTable.Entries.Select(e => (e.Code, FlagPainter.Get(e.Code, 32, Density)!))],
        "icons" => [.. IconTable.All.Append(IconTable.Fallback).Select(i => (i.Key, IconPainter.Get(i, 64, Density)))],
        "monsters" => [.. MonsterTable.All.Append(MonsterTable.Fallback).Select(m => ($"{m.Type}", MonsterPainter.Get(m, CampColors.Green, Density)))],
        "effects" => [.. EffectTable.All.SelectMany(e => EffectPainter.Frames(e.Key, null, Density).Select((f, i) => ($"{e.Key}/{i}", f)))],
        "skins" => [.. SkinTable.All.Select(s => ($"{s.Id}", SkinPainter.Get(s.Id, Density)!))],
        "ground" => [.. new[] { Theme.Default.Light, Theme.Default.Dark }.SelectMany(t =>
            Enumerable.Range(0, 6).Select(f => ($"{t.Name}/{f}", GroundPainter.Face(f, t, Density)))
                .Append(($"{t.Name}/floor", GroundPainter.FloorTile(t, Density)))
                .Append(($"{t.Name}/back", GroundPainter.BackTile(t, Density))))],
        "interface" => [
            .. Enum.GetValues<ButtonLook>().Select(l => ($"button/{l}", UiPainter.Button(Theme.Default.ButtonBlue, 180, 70, l, Density))),
            ("panel", UiPainter.Panel(180, 120, false, Density)),
            ("panel/inset", UiPainter.Panel(180, 120, true, Density)),
            ("bar/track", UiPainter.BarTrack(180, 22, Density)),
            ("bar/fill", UiPainter.BarFill(Theme.Default.BarGreen, 180, 22, Density)),
            ("pip/lit", UiPainter.Pip(IconTable.PointColors[1], true, Density)),
            ("pip/dark", UiPainter.Pip(IconTable.PointColors[1], false, Density)),
            ("stick", UiPainter.StickBase(false, 72, Density)),
            ("knob", UiPainter.StickKnob(false, 32, Density)),
            ("fire/stick", UiPainter.StickBase(true, 72, Density)),
            ("fire/knob", UiPainter.StickKnob(true, 32, Density)),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(family), family, "no such family"),
    };

    private static IEnumerable<(string, ArtSprite)> TankParts(TankParts parts)
    {
        var key = parts.Body.Key;
        yield return ($"{key}/portrait", parts.Portrait);
        // One frame stands for the treads here; TankPartsTests checks that the frames differ from
        // each other.
        yield return ($"{key}/treads", parts.TreadFrames[0]);
        yield return ($"{key}/hull", parts.Hull);
        yield return ($"{key}/turret", parts.Turret);
        // Barrels may share one sprite. Listed twice in a row, it would fail the neighbour test,
        // so each sprite appears once, under the gun point of its first barrel.
        foreach (var barrel in parts.Barrels.DistinctBy(b => b.Sprite))
        {
            yield return ($"{key}/{barrel.GunPointName}", barrel.Sprite);
        }

        // Gives nothing for a body without auto guns, where an index of 0 would throw.
        foreach (var gun in parts.AutoGuns.Take(1))
        {
            yield return ($"{key}/auto/{gun.Name}", gun.Sprite);
        }
    }
}
