/*
 * Covers calls that need the nation tables before the menu has filled them. Each test first
 * asserts that the static table is empty, then sets a nation through the Root and reads back what
 * was kept or shown.
 */
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;

namespace Morv.Client.Tests.UI;

/// <summary>The account's nation survives a sign-in answer that comes before the menu has filled its nation table.</summary>
[Collection(CoreState.Name)]
public sealed class NationTimingTests
{
    [Fact]
    public void A_sign_in_answer_before_the_after_splash_steps_keeps_the_account_s_nation()
    {
        using var ui = new RootFixture(withStore: true);
        Assert.Empty(StartMenu.nationABMap);
        Assert.True(ui.Root.FindAndSetNationAB("US"));
        Assert.Equal(StartMenu.FallbackNation, ui.Root.currentSelectedNationCode);
        // The two tables must be equal in size, so filling one without the other fails here.
        Assert.Equal(StartMenu.nationABMap.Count, StartMenu.nationMap.Count);
    }

    [Fact]
    public void A_mode_picked_before_the_after_splash_steps_shows_the_stored_nation_without_an_error()
    {
        using var ui = new RootFixture(withStore: true);
        var errors = new List<string>();
        // Listens before SetNation runs, so that an error logged inside that call is caught.
        Morv.Client.Core.ClientLog.Written += (level, text) =>
        {
            if (level == Morv.Client.Core.LogLevel.Error)
            {
                errors.Add(text);
            }
        };
        Assert.Empty(StartMenu.nationABMap);
        var us = StartMenu.GetNationCodeFromAB("US");
        ui.Root.SetNation(us);
        Assert.Empty(errors);
        // The numeric code has to lead back to the two letters the flag is drawn by.
        Assert.Equal("US", ui.Ui.Child("nickname/nation/flag").Require<Morv.Client.UI.Widgets.FlagImage>().Code);
    }
}
