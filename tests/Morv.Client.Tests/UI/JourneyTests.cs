using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Menu;

namespace Morv.Client.Tests.UI;

[Collection(CoreState.Name)]
public sealed class JourneyTests
{
    [Fact]
    public async Task A_new_account_signs_in_as_guest_names_itself_picks_a_nation_and_reaches_the_modes()
    {
        await using var journey = MenuJourney.Start();
        journey.Until(() => journey.IsPressable("StartMenu/register/guest"), "the sign-in box");
        journey.Wait(1);
        journey.Picture("01-sign-in");

        journey.Click("StartMenu/register/guest");
        journey.Until(() => journey.IsPressable("nickname/start"), "the nickname dialog");
        journey.Wait(1.2);
        journey.Picture("02-nickname");
        journey.Type("nickname/nickName", "Marlow");
        journey.Click("nickname/nation");
        journey.Until(() => journey.IsPressable("nationzoon/Viewport/Content/AF"), "the nation picker");
        journey.Picture("03-nations");
        journey.Click("nationzoon/Viewport/Content/AL");
        Assert.Equal("AL", StartMenu.nationABMap[journey.Root.currentSelectedNationCode]);
        journey.Click("nickname/start");
        journey.Until(() => StartMenu.EventCtls[StartMenu.EVENT_NICKNAME] == StartMenu.EVENT_OFF, "the nickname to be bound");

        Assert.Equal("Marlow", journey.Store.Summoner.lolName);
        Assert.Equal("AL", journey.Store.Summoner.nationab);
        Assert.Equal("Marlow", Settings.Store.GetString(GameConfig.PP_NAME));
        journey.Until(() => journey.IsPressable("StartMenu/startGame/mask/mode/40") || journey.IsPressable("StartMenu/tutorial/start"),
            "the tutorial or the modes");
        journey.Wait(2);
        journey.Picture("04-first-menu");
        Assert.Empty(journey.Errors);
    }
}
