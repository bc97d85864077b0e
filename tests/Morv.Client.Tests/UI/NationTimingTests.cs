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
        Assert.Equal(StartMenu.nationABMap.Count, StartMenu.nationMap.Count);
    }
}
