/*
 * Checks the values that go with the tank pictures: where shots leave, where markers sit, how
 * recoil and upgrades move over time, and which skins and flags exist. The tests call the
 * painters, tables and timing functions directly and mostly compare numbers, floats to three
 * decimals. Pixels are read only to tell tread frames apart.
 */
using Morv.Client.Art;
using Morv.Client.Art.Flags;
using Morv.Client.Art.Skins;
using Morv.Client.Art.Tanks;

namespace Morv.Client.Tests.Art;

/// <summary>The data the battle reads off the pictures: gun points, auto guns, recoil, tread frames, flag codes.</summary>
[Collection("Art")]
public sealed class TankPartsTests
{
    /// <summary>
    /// The rows fix the order as well as the place: swapping the barrels of "twin" would keep both
    /// points but turn the sign of Y at index 0.
    /// </summary>
    [Theory]
    [InlineData("base", 0, 0.62f, 0f)]
    [InlineData("twin", 0, 0.62f, 0.1f)]
    [InlineData("twin", 1, 0.62f, -0.1f)]
    [InlineData("flank", 1, -0.5f, 0f)]
    [InlineData("quad", 1, 0f, 0.6f)]
    [InlineData("quad", 3, 0f, -0.6f)]
    [InlineData("twinflank", 2, -0.58f, -0.1f)]
    public void Gun_points_sit_at_the_muzzles(string key, int index, float x, float y)
    {
        var barrel = TankPainter.Paint(key, CampColors.Red, 1).Barrels[index];
        Assert.Equal($"AP{index}", barrel.GunPointName);
        Assert.Equal(x, barrel.GunPoint.X, 3);
        Assert.Equal(y, barrel.GunPoint.Y, 3);
    }

    [Fact]
    public void Every_body_has_its_barrels_in_firing_order_and_its_auto_guns()
    {
        foreach (var body in TankBodies.All)
        {
            var parts = TankPainter.Paint(body, CampColors.Blue, 1);
            Assert.Equal(body.Barrels.Count, parts.Barrels.Count);
            // Names must follow the list order, AP0, AP1 and so on, so a barrel's index and its
            // gun point name can stand for each other.
            Assert.Equal(Enumerable.Range(0, body.Barrels.Count).Select(i => $"AP{i}"), parts.Barrels.Select(b => b.GunPointName));
            // On the body AutoGuns is a count, on the painted parts a list; a count of 0 expects
            // an empty list.
            Assert.Equal(Enumerable.Range(0, body.AutoGuns).Select(i => $"{i}"), parts.AutoGuns.Select(g => g.Name));
            // The name and the hit points must lie on opposite sides of the tank's centre line.
            Assert.True(parts.NamePosition.Y > 0 && parts.HpPosition.Y < 0, $"{body.Key} puts its marker inside out");
            // Two equal frames would lower the distinct count, and the treads would seem to pause
            // there.
            Assert.Equal(TankPainter.TreadFrameCount, parts.TreadFrames.Select(Pixels.Hash).Distinct().Count());
        }
    }

    /// <summary>
    /// The kick is half done at 0.0175 s, full at 0.035 s and gone by 0.14 s. Times before the shot
    /// or long after it give 0.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.0175f, 0.5f)]
    [InlineData(0.035f, 1f)]
    [InlineData(0.14f, 0f)]
    [InlineData(1f, 0f)]
    public void Recoil_kicks_back_quickly_and_eases_home(float seconds, float share) =>
        Assert.Equal(share, TankBodySpec.RecoilShare(seconds), 3);

    [Fact]
    public void Recoil_returns_steadily_after_the_kick()
    {
        // Samples run from 0.04 to 0.13 s, after the peak at 0.035 and before the end at 0.14, as
        // the flat zeros beyond would break the strict fall.
        var shares = Enumerable.Range(4, 10).Select(i => TankBodySpec.RecoilShare(i * 0.01f)).ToList();
        Assert.True(shares.Zip(shares.Skip(1)).All(p => p.Second < p.First), string.Join(", ", shares));
    }

    [Fact]
    public void Skins_shade_the_camp_colour_without_hiding_it()
    {
        var skin = SkinTable.ForId(3)!;
        var tint = skin.Tint(CampColors.Blue);
        Assert.NotEqual(CampColors.Blue, tint);
        // Blue must outweigh red only when the skin's own primary colour has a red of 200 or more.
        Assert.True(tint.Blue > tint.Red || skin.Primary.Red < 200, $"{tint} lost the camp's blue");
        Assert.Equal(SkinTable.Count, SkinTable.All.Count);
        Assert.Equal(SkinTier.Veteran, SkinTable.ForId(0)!.Tier);
        Assert.Equal(SkinTier.Coin, SkinTable.ForId(10)!.Tier);
        Assert.Equal(SkinTier.Vip, SkinTable.ForId(70)!.Tier);
    }

    [Fact]
    public void Flags_cover_every_nation_code_in_table_order()
    {
        const string codes = "AF AL DZ AS AD AO AI AG AR AM AW AU AT AZ AP BS BH BD BB BY BE BZ BJ BM BT BO BL BA BW BR IO BN BG BF BI KH CM CA IC CV KY CF TD JI CL CN CX CC CO KM CG CD CK CR CI HR CU CB CY CZ DK DJ DM DO TL EC EG SV GQ ER EE ET FK FO FJ FI FR GF PF TF GA GM GE DE GH GI GB GR GL GD GP GU GT GN GW GY HT HW HN HK HU IS IN ID IR IQ IE IM IL IT JM JP JO KZ KE KI KP KR KW KG LA LV LB LS LR LY LI LT LU MO MK MG MW MY MV ML MT MH MQ MR MU YT MX FM MI MD MC MN MS MA MZ MM NA NR NP AN NL NC NZ NI NE NG NU NF NO OM PK PW PS PA PG PY PE PH PN PL PT PR QA RE RO RU RW WS SM ST SA SN CS SC SL SG SK SI SB SO ZA ES LK SH KN LC MB PM VC SD SR SJ SZ SE CH SY TA TW TJ TZ TH TG TK TO TT TN TR TM TC TV UG UA AE US UY UZ VU VS VE VN VG VI WK WF EH YE ZM ZW";
        // Order counts, not just content, and it is not purely alphabetical: TL stands between DO
        // and EC. A sorted list would fail.
        Assert.Equal(codes.Split(' '), FlagTable.Entries.Select(e => e.Code));
        var flag = FlagPainter.Get("FR", 32, 2)!;
        // The size passed is the height: 32 at density 2 gives 64 pixels, and the width is one and
        // a half times that.
        Assert.Equal((96, 64), (flag.Image.Width, flag.Image.Height));
    }

    /// <summary>
    /// The old body's values fit 1 - (t / 0.35)²: at 0.175 s that is 1 - 0.25 = 0.75. When it
    /// reaches 0, the new body already stands at 0.8836, and it rests at 1 from 0.6 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.175f, 0.75f, 0f)]
    [InlineData(0.25f, 0.4898f, 0f)]
    [InlineData(0.35f, 0f, 0.8836f)]
    [InlineData(0.6f, 0f, 1f)]
    [InlineData(2f, 0f, 1f)]
    public void An_upgrade_shrinks_the_old_body_and_pops_up_the_new_one(float seconds, float old, float fresh)
    {
        var (o, n) = TankTransform.ScalesAt(seconds);
        Assert.Equal(old, o, 3);
        Assert.Equal(fresh, n, 3);
    }

    [Fact]
    public void The_new_body_overshoots_a_little_before_it_settles()
    {
        // Samples every 0.01 s from 0 to 0.6, when the new body has settled at 1. The peak must
        // pass that by 5 to 15 percent.
        var peak = Enumerable.Range(0, 61).Max(i => TankTransform.ScalesAt(i * 0.01f).New);
        Assert.InRange(peak, 1.05f, 1.15f);
        Assert.Equal("twin-triple", TankTransform.ClipName("twin", "triple"));
    }
}
