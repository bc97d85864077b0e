/*
 * Checks the data clients load: the map and skin bundles fetched over HTTP from a running host,
 * and the painted skins, class table and skill data taken straight from the code that makes them.
 * The bundles are zip archives addressed by version numbers from MapCatalogue. The class and skill
 * tests belong together, since the first 35 skill ids must equal the class indexes. The skill data
 * has no field names, so its test reads the bytes in exactly the order WriteData puts them.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Morv.LocalHost.Arena;
using Morv.LocalHost.Content;
using Morv.Testing;
using Morv.Wire;
using SkiaSharp;

namespace Morv.LocalHost.Tests;

/// <summary>The content bundles, the class table and the skill data as clients receive them.</summary>
public sealed class ContentTests
{
    [Fact]
    public async Task The_map_bundle_holds_every_map_the_client_names_and_the_skin_store()
    {
        await using var host = TestHost.Start();
        using var http = new HttpClient { BaseAddress = host.CentreUri };
        var bundle = await http.GetByteArrayAsync($"/content/map{MapCatalogue.Version}and");
        using var zip = new ZipArchive(new MemoryStream(bundle));
        using var reader = new StreamReader(zip.GetEntry("map.json")!.Open());
        var catalogue = JsonNode.Parse(await reader.ReadToEndAsync())!.AsObject();
        foreach (var name in new[] { "tag", "lot", "time", "survive", "test", "tutorial" })
        {
            var map = catalogue[name]!.AsObject();
            // The cells are one flat array, so its length must be rows times columns; a map of 3
            // by 4 needs 12 entries.
            Assert.Equal(map["row"]!.GetValue<int>() * map["column"]!.GetValue<int>(), map["data"]!.AsArray().Count);
        }
        // Battle picks a map name from the mode number, and each name it gives for these modes
        // must exist in the bundle.
        foreach (short mode in new short[] { 10, 14, 20, 30, 40 }) Assert.True(catalogue.ContainsKey(Battle.MapNameOf(mode)));
        var skins = catalogue["skinstore"]!["skins"]!.AsArray();
        Assert.True(skins.Count >= 24);
        // The second element of each skin entry may be 0, 2 or 3, and each value must occur at
        // least once.
        Assert.Equal([0, 2, 3], skins.Select(s => s![1]!.GetValue<int>()).Distinct().Order().ToArray());
        Assert.Equal(MapCatalogue.SkinVersion.ToString(System.Globalization.CultureInfo.InvariantCulture), catalogue["skinbundle"]!.GetValue<string>());
    }

    [Fact]
    public async Task The_skin_bundle_holds_a_picture_for_every_skin_of_the_store()
    {
        await using var host = TestHost.Start();
        using var http = new HttpClient { BaseAddress = host.CentreUri };
        var bundle = await http.GetByteArrayAsync($"/content/skin{MapCatalogue.SkinVersion}and");
        using var zip = new ZipArchive(new MemoryStream(bundle));
        foreach (var skin in SkinCatalogue.All)
        {
            using var stream = zip.GetEntry($"skin/{skin.Id}.png")!.Open();
            // The entry is unpacked as a stream, so it is copied to memory first to give the
            // decoder the whole picture as one array.
            using var copy = new MemoryStream();
            await stream.CopyToAsync(copy);
            using var bitmap = SKBitmap.Decode(copy.ToArray());
            Assert.Equal(SkinPainter.Size, bitmap.Width);
            // A clear corner and a painted centre show that the picture is a shape on a
            // transparent ground, not a filled square or an empty image.
            Assert.Equal(SKColors.Transparent.Alpha, bitmap.GetPixel(0, 0).Alpha);
            Assert.NotEqual(SKColors.Transparent.Alpha, bitmap.GetPixel(SkinPainter.Size / 2, SkinPainter.Size / 2).Alpha);
        }
    }

    /// <summary>Skins whose names promise a colour, with the hue range (degrees) their picture's disc must show.</summary>
    public static TheoryData<int, string, float, float> PromisedColours => new()
    {
        { 3, "Ocean: deep blue", 200, 235 },
        { 4, "Lemon: bright yellow", 45, 65 },
        { 8, "Lava: glowing red", 0, 25 },
        { 9, "Forest: green and brown", 55, 140 },
        { 12, "Sky: light blue", 195, 215 },
        { 18, "Grape: purple", 265, 290 },
        { 17, "Lime: green", 75, 100 },
        { 44, "Sapphire: a blue jewel", 215, 235 },
        { 43, "Ruby: a red jewel", 340, 360 },
        { 57, "Flame: red and orange fire", 0, 30 },
    };

    /// <summary>
    /// Averages red, green and blue over the disc and converts the mean to a hue. Saturation must
    /// exceed 25 because the hue of a nearly grey mean says little. Ranges cannot wrap around 360,
    /// so a red is listed either from 0 upwards, like Lava, or up to 360, like Ruby.
    /// </summary>
    [Theory]
    [MemberData(nameof(PromisedColours))]
    public void A_skin_picture_shows_the_colour_its_name_promises(int id, string name, float fromHue, float toHue)
    {
        // The id serves as an index into All, so the rows rely on each skin standing at the
        // position of its id.
        using var bitmap = SKBitmap.Decode(SkinPainter.PaintPng(SkinCatalogue.All[id]));
        // The disc's inside only: the dark outline around it belongs to every skin alike.
        var (r, g, b, n) = (0.0, 0.0, 0.0, 0);
        const int c = SkinPainter.Size / 2;
        for (var y = 0; y < SkinPainter.Size; y++)
        {
            for (var x = 0; x < SkinPainter.Size; x++)
            {
                // Compares squared distances, which needs no root: a pixel counts when it lies
                // less than 44 from the centre.
                if ((x - c) * (x - c) + (y - c) * (y - c) < 44 * 44)
                {
                    var p = bitmap.GetPixel(x, y);
                    (r, g, b, n) = (r + p.Red, g + p.Green, b + p.Blue, n + 1);
                }
            }
        }
        new SKColor((byte)(r / n), (byte)(g / n), (byte)(b / n)).ToHsv(out var hue, out var saturation, out _);
        Assert.True(hue >= fromHue && hue <= toHue && saturation > 25, $"{name}: mean hue {hue:0}, saturation {saturation:0}");
    }

    [Fact]
    public void The_class_table_has_35_classes_in_tiers_reached_at_15_30_and_45()
    {
        Assert.Equal(35, ClassTable.All.Count);
        Assert.Equal("base", ClassTable.All[0].Key);
        Assert.Equal(ClassTable.All.Count, ClassTable.All.Select(c => c.Key).Distinct().Count());
        // Tier sizes in order from tier 0: 1 + 4 + 15 + 15 = 35. Adding a class means changing
        // this line and the total above.
        Assert.Equal([1, 4, 15, 15], ClassTable.All.GroupBy(c => c.Tier).OrderBy(g => g.Key).Select(g => g.Count()).ToArray());
        foreach (var c in ClassTable.All)
        {
            // A class's index must be its position in the table, because upgrades refer to classes
            // by that number.
            Assert.Equal(c.Index, ClassTable.All.ToList().IndexOf(c));
            Assert.True(c.Upgrades.Length <= 5);
            // An upgrade leads exactly one tier up, so a tier 1 class may name only tier 2
            // classes.
            Assert.All(c.Upgrades, u => Assert.Equal(c.Tier + 1, ClassTable.Get(u).Tier));
            Assert.Equal(c.Tier switch { 0 => 1, 1 => 15, 2 => 30, _ => 45 }, c.UpLevel);
            Assert.InRange(c.Barrels.Length, 0, 8);
        }
        // Together these two checks keep the upgrade tree whole: no class below tier 3 is a dead
        // end, and each class above tier 0 can be reached from some other class.
        Assert.All(ClassTable.All.Where(c => c.Tier < 3), c => Assert.NotEmpty(c.Upgrades));
        Assert.All(ClassTable.All.Where(c => c.Tier > 0), c => Assert.Contains(ClassTable.All, p => p.Upgrades.Contains((byte)c.Index)));
    }

    /// <summary>
    /// Writes the data and reads it back as a client would. A field added to or removed from
    /// WriteData shifts all later reads, so this layout has to change with it.
    /// </summary>
    [Fact]
    public void The_skill_data_gives_every_class_its_basic_attack_and_fits_one_frame()
    {
        var w = new BodyWriter(8192);
        SkillTable.WriteData(w);
        Assert.True(w.Length <= Frame.MaxMessageSize - 8);
        var r = new BodyReader(w.ToArray());
        var ids = new List<short>();
        // The count is read once, when the loop starts, and the body then reads one skill per
        // round.
        for (var n = r.ReadInt32(); n > 0; n--)
        {
            ids.Add(r.ReadInt16());
            r.ReadInt16();
            r.ReadSByte();
            Assert.Equal(4, r.ReadByte());
            r.ReadByte();
            var effects = r.ReadInt32();
            for (var i = 0; i < effects; i++) r.ReadInt32();
            var number = r.ReadInt32();
            // The number of effects is written four times in each skill, and all four must agree,
            // since the later ones give the length of the lists that follow.
            Assert.Equal(effects, number);
            for (var i = r.ReadInt32(); i > 0; i--) r.ReadInt32();
            // Skips 25 bytes of fixed fields that this test does not check.
            r.ReadBytes(2 + 4 * 4 + 1 + 2 * 3);
            Assert.Equal(number, r.ReadInt32());
            r.ReadBytes(number * 2);
            Assert.Equal(number, r.ReadInt32());
            r.ReadBytes(number * 2);
        }
        // The first 35 skills carry the ids 0 to 34 in order, one for each class.
        Assert.Equal(Enumerable.Range(0, 35).Select(i => (short)i), ids.Take(35));
        Assert.Equal(0, r.ReadInt32());
        var icons = new List<sbyte>();
        // The second list has records of 27 bytes, of which only the icon is kept.
        for (var n = r.ReadInt32(); n > 0; n--)
        {
            r.ReadInt16();
            r.ReadInt16();
            icons.Add(r.ReadSByte());
            r.ReadBytes(1 + 4 * 4 + 1 + 2 + 2);
        }
        // Nothing may be left over, which catches extra fields that the reads above would not
        // notice.
        Assert.Equal(0, r.Remaining);
        // The client sizes its cool-down table by the number of slot skills and indexes it by icon.
        Assert.All(SkillTable.DroppedIcons, icon => Assert.True(icon < icons.Count));
    }
}
