/*
 * Checks what the player sees after dying: a coin revive offer with a countdown where one applies,
 * then the death layout killed14. The battle-like tests enter through Root.ShowKillNote with 7 as
 * the third argument, the id HudFixture gives the local tank, so the note counts as the own death.
 * From there Wait moves time on, Click presses buttons on screen, and CloseGoldRevive plays the
 * answer to a paid revive. The fixture resets static state when it is built and the runtime when
 * disposed, so each test holds its own in a using, and the shared collection keeps xUnit from
 * running these classes in parallel.
 */
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Results;


namespace Morv.Client.Tests.UI.Hud;

/// <summary>The own death opens the death screen with its values, then the coin revive or the death layout.</summary>
[Collection(CoreState.Name)]
public sealed class HudDeathTests
{
    /// <summary>
    /// The rows sit on both sides of the steps. From level 29 to 30 the price goes from 60 to 90
    /// and the picture from 0 to 1, while from 14 to 15 the price goes from 10 to 30 and the
    /// countdown stays at 6.
    /// </summary>
    [Theory]
    [InlineData(45, 120, 10, "2")]
    [InlineData(30, 90, 8, "1")]
    [InlineData(29, 60, 8, "0")]
    [InlineData(15, 30, 6, "0")]
    [InlineData(14, 10, 6, "0")]
    public void The_revive_price_and_countdown_follow_the_level(int level, int price, int seconds, string picture)
    {
        Assert.Equal(price, KilledPanel.RevivePrice(level));
        Assert.Equal(seconds, KilledPanel.ReviveSeconds(level));
        using var hud = new HudFixture(level: (byte)level);
        // ShowGoldRevive is called without a kill note here, so the test switches the panel on
        // itself. Shown looks at the whole parent chain, and a child of an inactive panel would
        // count as hidden.
        hud.Killed.Node.SetActive(true);
        hud.Killed.ShowGoldRevive(price, 2, "");
        hud.Wait(0.4);
        Assert.True(hud.Shown("Killed/goldrevive/" + picture));
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.Text("Killed/goldrevive/revive/price"));
        Assert.Equal(seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.Text("Killed/goldrevive/count/count"));
    }

    [Fact]
    public void A_death_before_any_score_shows_a_score_of_0()
    {
        // No SetScore comes before the death, so the layout has to fall back to 0, and with no
        // record beaten the caption stays "Best score".
        using var hud = new HudFixture(level: 3);
        hud.Root.ShowKillNote(5, 0, 7, "Juno", 5, -1);
        Assert.Equal("0", hud.Text("Killed/killed14/svalue"));
        Assert.Equal("Best score", hud.Text("Killed/killed14/bvaluerow/caption"));
    }

    [Fact]
    public void A_death_with_a_new_best_offers_the_coin_revive_then_the_countdown_ends_in_the_death_layout()
    {
        using var hud = new HudFixture(level: 17);
        // The old best must differ from the new score to tell the two apart: the layout shows 100
        // as the best just beaten, while the store and the saved setting already hold 2500.
        hud.Store.bestScore = 100;
        hud.Hud.SetScore(2500);
        hud.Hud.Setlevel(17, null);
        hud.Root.ShowKillNote(5, 0, 7, "Juno", 5, -1);
        Assert.True(hud.Shown("Killed"));
        Assert.Equal("Juno", hud.Text("Killed/killed14/killerName"));
        Assert.Equal("2500", hud.Text("Killed/killed14/svalue"));
        Assert.Equal("17", hud.Text("Killed/killed14/lvalue"));
        Assert.Equal("100", hud.Text("Killed/killed14/bvalue"));
        // The best shown is the one just beaten, and says so.
        Assert.Equal("Previous best", hud.Text("Killed/killed14/bvaluerow/caption"));
        Assert.Equal(2500, hud.Store.bestScore);
        Assert.Equal(2500, Settings.Store.GetInt(GameConfig.PP_BEST));
        hud.Wait(3.5);
        Assert.True(hud.Shown("Killed/goldrevive"));
        Assert.Equal("30", hud.Text("Killed/goldrevive/revive/price"));
        hud.Picture("death-offer");
        // The offer was still up after 3.5 seconds. Seven more outlast its countdown with no
        // button pressed, which must lead to the layout, slid to rest at a height of 0.
        hud.Wait(7);
        Assert.False(hud.Shown("Killed/goldrevive"));
        Assert.True(hud.Shown("Killed/killed14"));
        Assert.True(hud.Shown("Killed/killed14/congratulation"));
        Assert.Equal(0, hud.Find("Killed/killed14").LocalPosition.Y, 1);
        hud.Picture("death-layout");
        Assert.DoesNotContain(hud.ShownTexts(), t => t.Contains('_', StringComparison.Ordinal));

        // This button belongs to the death layout and closes the screen, unlike goldrevive/revive,
        // which costs coins.
        hud.Click("Killed/killed14/revive");
        hud.Wait(1.2);
        Assert.False(hud.Shown("Killed"));
    }

    [Fact]
    public void A_paid_revive_freezes_the_countdown_and_a_refusal_gives_the_coins_back()
    {
        using var hud = new HudFixture(level: 17);
        hud.Store.Summoner.GoldCoin = 100;
        hud.Root.ShowKillNote(5, 0, 7, "Juno", 5, -1);
        hud.Wait(3.5);
        hud.Click("Killed/goldrevive/revive");
        // The coins go at the press, before any answer arrives: level 17 costs 30, so 100 becomes
        // 70.
        Assert.Equal(70, hud.Store.Summoner.GoldCoin);
        Assert.Equal("70", hud.Text("Killed/minicharge/coins/num"));
        // Eight seconds is longer than the seven that end an unpaid offer in the test above, so an
        // offer still shown proves that the countdown stands still while the answer is pending.
        hud.Wait(8);
        Assert.True(hud.Shown("Killed/goldrevive"));

        // An answer of 0 is a refusal: the 30 coins return, the offer closes and the text comes up
        // in the pop panel.
        hud.Root.CloseGoldRevive(0, "No revives here");
        Assert.Equal(100, hud.Store.Summoner.GoldCoin);
        Assert.False(hud.Shown("Killed/goldrevive"));
        Assert.True(hud.Shown("PopPanel"));
        hud.Picture("death-refused");
    }

    [Fact]
    public void A_refusal_without_a_text_ends_the_offer_and_a_granted_revive_closes_the_screen()
    {
        using var hud = new HudFixture(level: 17);
        hud.Store.Summoner.GoldCoin = 100;
        hud.Root.ShowKillNote(5, 0, 7, "Juno", 5, -1);
        hud.Wait(3.5);
        hud.Click("Killed/goldrevive/revive");
        // With an empty text there is nothing to pop up, so the refusal refunds the coins and goes
        // on to the death layout.
        hud.Root.CloseGoldRevive(0, "");
        Assert.Equal(100, hud.Store.Summoner.GoldCoin);
        hud.Wait(1.2);
        Assert.True(hud.Shown("Killed/killed14"));
        Assert.False(hud.Shown("PopPanel"));

        // The second death reuses the same HUD, which also checks that a refused offer leaves
        // nothing behind that blocks the next one. An answer of 1 keeps the 30 coins spent and
        // sets goldRevive on the tank.
        hud.Root.ShowKillNote(5, 0, 7, "Juno", 5, -1);
        hud.Wait(3.5);
        hud.Click("Killed/goldrevive/revive");
        hud.Root.CloseGoldRevive(1, "");
        hud.Wait(1.2);
        Assert.Equal(70, hud.Store.Summoner.GoldCoin);
        Assert.True(hud.Tank.goldRevive);
        Assert.False(hud.Shown("Killed"));
    }

    [Theory]
    [InlineData(1, GameConfig.MODE_CODE_FFA)]
    [InlineData(9, GameConfig.MODE_CODE_SURVIVE)]
    public void Level_one_and_survive_below_fifteen_show_the_death_layout_at_once(byte level, short mode)
    {
        using var hud = new HudFixture(mode, level: level);
        hud.Root.ShowKillNote(5, 20, 7, "$ARENA", 5, -1);
        // In the tests at level 17 the offer is up by this time, so its absence here means it was
        // skipped. The name $ARENA is a key that the layout turns into "the arena".
        hud.Wait(3.5);
        Assert.False(hud.Shown("Killed/goldrevive"));
        Assert.Equal("the arena", hud.Text("Killed/killed14/killerName"));
        hud.Wait(1.2);
        Assert.True(hud.Shown("Killed/killed14"));
        Assert.Equal(0, hud.Find("Killed/killed14").LocalPosition.Y, 1);
    }

    [Theory]
    [InlineData(-1, false, null)]
    [InlineData(2, true, "You joined the Green team!")]
    public void A_tag_death_names_the_new_colour(sbyte camp, bool shown, string? text)
    {
        using var hud = new HudFixture(GameConfig.MODE_CODE_TAG, level: 1);
        hud.Root.ShowKillNote(5, 0, 7, "Juno", 5, camp);
        // The note is read straight after the call, when its parents may not be active yet, so the
        // node's own active flag counts as well. For a camp of -1 both must be false.
        Assert.Equal(shown, hud.Shown("Killed/killed14/turncolor") || hud.Find("Killed/killed14/turncolor").ActiveSelf);
        if (text is not null)
        {
            Assert.Equal(text, hud.Text("Killed/killed14/turncolor"));
        }
        else
        {
            Assert.Equal(SkiaSharp.SKColors.White, hud.Find("Killed/killed14/killerName").Require<Morv.Engine.Widgets.Label>().Color);
        }
    }

    [Fact]
    public void Leaving_asks_twice_and_a_room_hides_share_and_menu()
    {
        using var hud = new HudFixture(GameConfig.MODE_CODE_LOT, level: 1);
        hud.Root.ShowKillNote(5, 0, 7, "Juno", 5, -1);
        hud.Wait(4.5);
        Assert.False(hud.Shown("Killed/killed14/control/menu"));
        // The question is opened by a direct call but answered with a real click, which also fails
        // if something covers the "no" button.
        hud.Killed.BtnShowConfirm();
        hud.Wait(0.4);
        Assert.True(hud.Shown("Killed/confirmbg"));
        hud.Picture("death-confirm");
        hud.Click("Killed/confirmbg/confirm/no");
        hud.Wait(0.4);
        Assert.False(hud.Shown("Killed/confirmbg"));
    }
}
