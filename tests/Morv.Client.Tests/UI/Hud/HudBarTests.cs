/*
 * Tests the bars that float over players and monsters. Each test sets up a role on a bare node,
 * has the HUD create a bar for it, and then changes the role's points to see the bar follow. The
 * starting points are set as fields before the bar exists; later changes go through SetHp, which
 * is what tells the bar.
 */
using Morv.Client.Battle.Markers;
using Morv.Client.Battle.Objects;
using Morv.Client.Tests.Core;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.UI.Hud;

/// <summary>The floating bars that the HUD puts over players and monsters, driven by their objects' events.</summary>
[Collection(CoreState.Name)]
public sealed class HudBarTests
{
    [Fact]
    public void A_players_bar_shows_its_name_plain_its_hit_points_and_its_speech()
    {
        using var hud = new HudFixture();
        var hero = new Node("hero").AddComponent<PlayerRole>();
        hero.id = 12;
        // The name holds markup on purpose: players choose their names, and the label has to show
        // the tags as typed.
        hero.lolName = "<b>Juno</b>";
        hero.totalHP = 100;
        hero.hp = 50;
        var bar = hud.Screens.CreateHeroHudInfo(hero, 1, false) ?? throw new InvalidOperationException("no bar");
        hud.Host.Step();
        var people = bar.Require<PeopleHudManager>();
        Assert.Same(bar.Child("name/text").Require<Label>(), people.m_heroName);
        Assert.Equal("<b>Juno</b>", people.m_heroName!.Text);
        // 12 units when empty, 76 when full: half of the points is 12 + 32.
        Assert.Equal(44, bar.Child("frame/hp").Require<Image>().Size.X);
        // Only the role is called, so the new width proves that the bar listens to it.
        hero.SetHp(100);
        Assert.Equal(76, bar.Child("frame/hp").Require<Image>().Size.X);
        Assert.False(bar.Child("msg").ActiveSelf);
        people.SetMsg("hello");
        Assert.True(bar.Child("msg").ActiveSelf);
        Assert.Equal("hello", bar.Child("msg/t").Require<Label>().Text);
        // The bar follows the role's "HudInfo" child where there is one, or else the role's own
        // node, as with this bare hero.
        Assert.Same(hero.Node.Find("HudInfo") ?? hero.Node, bar.Require<UIFollowTarget>().target);
    }

    [Fact]
    public void A_monsters_bar_takes_its_camp_colour_and_follows_its_points()
    {
        using var hud = new HudFixture();
        var monster = new Node("crate").AddComponent<Monster>();
        monster.id = 30;
        monster.totalHP = 40;
        monster.hp = 40;
        var bar = hud.Screens.CreateMonsterHud(monster, 1, false) ?? throw new InvalidOperationException("no bar");
        var fill = bar.Child("frame/hp").Require<Image>();
        Assert.Equal(PlayerRole.GetCampColor(1), fill.Color);
        // A full monster bar is 52 units wide, against 76 for a player's.
        Assert.Equal(52, fill.Size.X);
        monster.SetHp(0);
        // At no points the fill keeps the EmptyBar width.
        Assert.Equal(PeopleHudManager.EmptyBar, fill.Size.X);
    }
}
