using Morv.Client.Core;
using Morv.Client.Core.Content;
using Morv.Client.Core.Records;
using Morv.Client.Tests.UI;
using Morv.Client.UI.Menu;
using HostBundles = Morv.LocalHost.Content.ContentBundles;
using HostCatalogue = Morv.LocalHost.Content.MapCatalogue;

namespace Morv.Client.Tests.Core;

/// <summary>A windowless client against the local host: the centre, the game server's versions, both bundles and their cache.</summary>
[Collection(CoreState.Name)]
public sealed class ContentJourneyTests
{
    /// <summary>
    /// The team-code notice that a battle's entry sends to the centre has no answer; the centre channel's report of
    /// its empty reply is no concern of this journey, which may reach the battle before it ends.
    /// </summary>
    private const string TeamCodeNotice = "centre request ff007";

    [Fact]
    public async Task A_client_fetches_both_bundles_after_its_login_and_starts_again_from_the_cache()
    {
        // The local host's bundles, served by a content host that counts what is asked of it.
        using var content = new ContentHost();
        var bundles = new HostBundles();
        var mapFile = "map" + HostCatalogue.Version + "and";
        var skinFile = "skin" + HostCatalogue.SkinVersion + "and";
        content.Put(mapFile, bundles.Find(mapFile)!);
        content.Put(skinFile, bundles.Find(skinFile)!);
        var server = Morv.Testing.TestHost.Start();
        var folder = Directory.CreateTempSubdirectory("morv-content-").FullName;
        await using (var first = MenuJourney.Start(server, folder, content: content.BaseUrl).KeepServer())
        {
            first.NameAccount("Corwin");
        }

        await using (var second = MenuJourney.Start(server, folder, content: content.BaseUrl).KeepServer())
        {
            LogIn(second);
            second.Until(() => second.Store.SkinAtlas is not null && !second.Store.MapNeedUpdate, "both bundles");
            Assert.Equal(HostCatalogue.Version.ToString(System.Globalization.CultureInfo.InvariantCulture), second.Store.MapVersion);
            Assert.Equal(second.Store.MapVersion, Settings.Store.GetString(GameConfig.PP_MAPVERSION));
            Assert.Empty(second.ErrorsBut(TeamCodeNotice));
        }

        // Each bundle was fetched once, whichever of the two starts asked first.
        Assert.Equal((1, 1), (content.RequestCount(mapFile), content.RequestCount(skinFile)));
        var cached = Directory.GetFiles(Path.Combine(folder, "bundles")).Order().ToList();
        content.Remove(mapFile);
        content.Remove(skinFile);
        await using var third = MenuJourney.Start(server, folder, content: content.BaseUrl);
        Assert.NotNull(third.Store.Mapdata);
        LogIn(third);
        third.Until(() => third.Store.SkinAtlas is not null, "the skins");
        third.Wait(1);
        Assert.False(third.Store.MapNeedUpdate);
        Assert.False(third.Find("PopPanel").ActiveSelf);
        Assert.Equal((1, 1), (content.RequestCount(mapFile), content.RequestCount(skinFile)));
        Assert.Equal(cached, Directory.GetFiles(Path.Combine(folder, "bundles")).Order());
        Assert.Empty(third.ErrorsBut(TeamCodeNotice));
    }

    /// <summary>A returning player picks the time attack mode at level 1, up to the game server's login answer.</summary>
    private static void LogIn(MenuJourney journey)
    {
        journey.Click("StartMenu/register/guest");
        const string Mode = "StartMenu/startGame/mask/mode/40";
        journey.Until(() => journey.IsPressable(Mode) || journey.IsPressable("StartMenu/tutorial/start"), "the tutorial or the modes");
        if (!journey.IsPressable(Mode))
        {
            // The tutorial is offered until it is played or skipped once.
            journey.Click("StartMenu/more");
            journey.Until(() => journey.IsPressable(Mode), "the modes");
        }

        // The menu's start-up steps (the nation table among them) run while it slides in.
        journey.Wait(2);
        journey.Click(Mode);
        journey.Click("StartMenu/start/start");
        journey.Click("StartMenu/option/lv1");
        journey.Until(() => journey.Client.IsOnServer, "the connection to the game server");
        journey.Until(() => CareerManage.instance.Careers.Length > 0, "the game server's login answer");
    }
}
