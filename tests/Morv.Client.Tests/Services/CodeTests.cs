/*
 * Pins down two text formats, the player id code and the leaderboard display name, by reading
 * valid texts in both directions and checking that malformed ones are refused.
 */
using Morv.Client.Services.Sharing;

namespace Morv.Client.Tests.Services;

public sealed class CodeTests
{
    /// <summary>
    /// The code is base 32 with Q as 0, 7 as 1 and 9 as 31, so 33 = 1 * 32 + 1 gives "77". Encode
    /// leaves out the "#" that the decoded text carries.
    /// </summary>
    [Theory]
    [InlineData(0, "Q")]
    [InlineData(1, "7")]
    [InlineData(31, "9")]
    [InlineData(32, "7Q")]
    [InlineData(33, "77")]
    [InlineData(1023, "99")]
    [InlineData(1024, "7QQ")]
    [InlineData(int.MaxValue, "7999999")]
    public void Player_ids_encode_most_significant_first_and_decode_back(int id, string code)
    {
        Assert.Equal(code, PlayerIdCode.Encode(id));
        Assert.True(PlayerIdCode.TryDecode("#" + code, out var back));
        Assert.Equal(id, back);
    }

    /// <summary>
    /// Eight 9s need 40 bits, and the long row of Qs would wrap to 0 in 32-bit or 64-bit
    /// arithmetic.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#q")]
    [InlineData("#7Q-")]
    [InlineData("#WQQQQQQ")]
    [InlineData("#99999999")]
    [InlineData("#7QQQQQQQQQQQQQQQQQQQQ")]
    public void Texts_that_are_not_player_ids_within_31_bits_are_refused_not_wrapped(string? text) =>
        Assert.False(PlayerIdCode.TryDecode(text, out _));

    /// <summary>
    /// Two capitals, an optional skin number, then the first "$"; later ones belong to the name. A
    /// missing number reads as -1, and 99999 does not fit a short.
    /// </summary>
    [Theory]
    [InlineData("GB3$Tanky", true, "GB", 3, "Tanky")]
    [InlineData("US$A$B", true, "US", -1, "A$B")]
    [InlineData("TH120$", true, "TH", 120, "")]
    [InlineData("", false, "", -1, "")]
    [InlineData(null, false, "", -1, "")]
    [InlineData("G$x", false, "", -1, "")]
    [InlineData("gb$x", false, "", -1, "")]
    [InlineData("GBx$y", false, "", -1, "")]
    [InlineData("GB99999$y", false, "", -1, "")]
    [InlineData("GB-1$y", false, "", -1, "")]
    [InlineData("Tanky", false, "", -1, "")]
    public void Leaderboard_display_names_read_back_or_are_refused(string? text, bool ok, string nation, short skin, string name)
    {
        Assert.Equal(ok, LeaderboardNames.TryParse(text, out var n, out var s, out var who));
        Assert.Equal((nation, skin, name), (n, s, who));
        if (ok)
        {
            Assert.Equal(text, LeaderboardNames.Gen(name, nation, skin));
        }
    }
}
