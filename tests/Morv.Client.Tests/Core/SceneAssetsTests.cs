/*
 * Drives a ClientHarness frame by frame to check two things that outlive a single call: the
 * trailer object kept among the persistent roots, and the Resources cache that a scene switch
 * empties. Both tests run a first frame before they touch GlobalManage or LoadManager.
 */
using Morv.Client.Core;
using Morv.Engine.Drawing.Animation;
using Morv.Engine.Scenes;
using Morv.Engine.Storage;

namespace Morv.Client.Tests.Core;

/// <summary>The menu's decorative object and the assets a scene switch lets go.</summary>
[Collection(CoreState.Name)]
public sealed class SceneAssetsTests
{
    [Fact]
    public void The_decorative_object_is_kept_hidden_and_shown_plays_its_lap_from_a_random_point()
    {
        using var client = new ClientHarness();
        client.Frame();
        var manage = GlobalManage.m_globaManage!;
        var trailer = manage.trai!;
        Assert.Contains(trailer, Runtime.Current.Scenes.Persistent.Roots);
        Assert.False(trailer.ActiveSelf);

        var starts = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            manage.DisplayTrailer(true);
            var state = trailer.GetComponent<Animator>()!.GetCurrentState();
            Assert.Equal(MenuTrailer.State, state.Name);
            // The start is stored as a fraction of the lap, so it can be compared with FirstStart
            // and LastStart whatever the length of the clip.
            starts.Add(state.Time / state.Length);

            // Shown again while shown, it drives on from where it is.
            manage.DisplayTrailer(true);
            Assert.Equal(state.Time, trailer.GetComponent<Animator>()!.GetCurrentState().Time);
            manage.DisplayTrailer(false);
        }

        manage.DisplayTrailer(true);

        Assert.All(starts, s => Assert.InRange(s, MenuTrailer.FirstStart, MenuTrailer.LastStart));
        // Twelve showings need only two different starts; a fixed starting point would leave one
        // distinct value.
        Assert.True(starts.Distinct().Count() > 1);

        var tank = trailer.Child("tank");
        var before = tank.LocalPosition;
        client.Frame();
        client.Frame();
        Assert.NotEqual(before, tank.LocalPosition);
        Assert.True(trailer.ActiveSelf);

        manage.DisplayTrailer(false);
        Assert.False(trailer.ActiveSelf);
    }

    [Fact]
    public void A_scene_switch_lets_go_of_assets_made_on_demand()
    {
        using var client = new ClientHarness();
        client.Frame();
        var made = 0;
        // The factory counts its own runs, which tells a cached object from a newly made one.
        Resources.Register("test/made", () => new object[] { ++made });
        var first = Resources.Load<object[]>("test/made");
        Assert.Same(first, Resources.Load<object[]>("test/made"));

        LoadManager.m_instance!.LoadScence(GameConfig.Scene_Game);
        client.Until(() => Runtime.Current.Scenes.Active.Name == GameConfig.Scene_Game, 20);

        Assert.Equal(1, AssetRelease.Count);
        // After the switch the same key runs the factory again, so a different object comes back
        // and the count reaches 2.
        Assert.NotSame(first, Resources.Load<object[]>("test/made"));
        Assert.Equal(2, made);
    }
}
