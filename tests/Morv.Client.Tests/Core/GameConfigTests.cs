/*
 * Checks GameConfig's static helpers: mode codes and names, the channel test, random sampling and
 * a coloured text.
 */
using Morv.Client.Core;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class GameConfigTests
{
    /// <summary>
    /// Codes without a mode, such as 7 and 0, are named "na", and that name converts back to 0, so
    /// 7 does not survive the round trip.
    /// </summary>
    [Theory]
    [InlineData(5, "tutorial")]
    [InlineData(10, "ffa")]
    [InlineData(14, "tag")]
    [InlineData(20, "lot")]
    [InlineData(30, "survive")]
    [InlineData(40, "time")]
    [InlineData(7, "na")]
    [InlineData(0, "na")]
    public void Mode_codes_and_names_convert_both_ways(short code, string name)
    {
        Assert.Equal(name, GameConfig.GetGameName(code));
        Assert.Equal(name == "na" ? (short)0 : code, GameConfig.GetGameMode(name));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(22, true)]
    [InlineData(35, true)]
    [InlineData(0, true)]
    public void Every_channel_but_the_guest_is_a_third_party(int channel, bool expected) =>
        Assert.Equal(expected, GameConfig.Is3rdChannel(channel));

    /// <summary>
    /// Both bounds belong to the range: three draws from 1 to 3 must give 1, 2 and 3. Four draws
    /// from those three values, or bounds in reverse order, give null instead of an exception. The
    /// seeds keep the draws repeatable.
    /// </summary>
    [Fact]
    public void A_random_sample_draws_distinct_values_of_the_range()
    {
        var all = GameConfig.getRandomArrayBetween(1, 3, 3, new Random(7));
        Assert.NotNull(all);
        Assert.Equal([1, 2, 3], all.Order());
        Assert.Null(GameConfig.getRandomArrayBetween(1, 3, 4));
        Assert.Null(GameConfig.getRandomArrayBetween(3, 1, 1));

        var some = GameConfig.getRandomArrayBetween(-5, 5, 4, new Random(1))!;
        Assert.Equal(4, some.Distinct().Count());
        Assert.All(some, v => Assert.InRange(v, -5, 5));
    }

    [Fact]
    public void The_out_of_gems_text_is_coloured_in_the_out_of_money_colour() =>
        Assert.Equal("<color=#FF5353FF>" + ScriptLocalization.GEM_OUT_OF + "</color>", GameConfig.RICH_TEXT.RICH_GEM_OUT_OF);
}
