using System.Numerics;
using Morv.Client.Art.Tanks;
using Morv.Client.Battle;
using Morv.Client.Battle.Controls;
using Morv.Client.Battle.Objects;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle.Looks;

/// <summary>The camera's follow and correction easing, and a body's transform on an upgrade.</summary>
[Collection(CoreState.Name)]
public sealed class CameraAndBodyTests : IDisposable
{
    private readonly BattleClient _client = new();

    public CameraAndBodyTests()
    {
        BattlePresentation.Install();
        BattlePresentation.EnsureCatalogue(); // as the first battle makes it
        CareerManage.instance.Careers = [.. TankBodies.All.Select(b => new Career { Key = b.Key })];
    }

    public void Dispose() => _client.Dispose();

    /// <summary>A tank of a class on a node made from the tank template, as the pool hands one out.</summary>
    private static (Node Node, PlayerRole Tank) TankOfClass(int face)
    {
        var node = Runtime.Current.Scenes.Active.Add(BattlePresentation.TankTemplate().Clone());
        node.SetActive(true);
        var tank = node.AddComponent<PlayerRole>();
        tank.tankFace(face);
        return (node, tank);
    }

    [Fact]
    public void The_camera_eases_over_a_correction_of_the_followed_player_only()
    {
        var scene = Runtime.Current.Scenes.Active;
        var camera = scene.Add("eye").AddComponent<CSmoothFollow>();
        var tank = scene.Add("tank");
        tank.Position = new Vector3(3, 4, 0);
        SceneModule.currentShootPID = 7;
        camera.Follow(tank);
        Assert.Equal(new Vector3(3, 4, CSmoothFollow.CameraZ), camera.Node.Position);

        camera.SetSmooth(8, new Vector2(1, 0));
        Assert.False(camera.isSmooth);

        // The tank jumps one unit right; the camera stays 0.99 behind after the first frame.
        camera.SetSmooth(7, new Vector2(1, 0));
        tank.Position = new Vector3(4, 4, 0);
        _client.Frame();
        Assert.Equal(3.01f, camera.Node.Position.X, 4);
        Assert.True(camera.isSmooth);
        var frames = 1;
        while (camera.isSmooth && frames < 1000)
        {
            _client.Frame();
            frames++;
        }

        // 0.99^n < 0.05 first at n = 299; that frame still shows the last bit, the next one none.
        Assert.Equal(299, frames);
        Assert.Equal(Vector3.Zero, camera.delta);
        Assert.Equal(3.95f, camera.Node.Position.X, 2);
        _client.Frame();
        Assert.Equal(4f, camera.Node.Position.X);

        camera.CleanGameData();
        var still = camera.Node.Position;
        tank.Position = new Vector3(9, 9, 0);
        _client.Frames(0.2);
        Assert.Equal((new Vector3(0, 0, CSmoothFollow.CameraZ), still), (camera.Node.Position, still));
    }

    [Fact]
    public void An_upgrade_shrinks_the_old_body_away_while_the_new_one_pops_up()
    {
        var (node, tank) = TankOfClass(0);
        _client.Frame();
        Assert.NotNull(node.Find("base/weapon/barrel0"));

        tank.tankFace(1);
        _client.Frames(0.1);
        var looks = node.Require<TankLooks>();
        Assert.True(looks.IsTransforming);
        var old = node.Child("old");
        var fresh = node.Child("twin");
        Assert.True(old.LocalScale.X < 1 && fresh.LocalScale.X < 0.5f);
        Assert.Same(fresh.Child(TankChildren.Weapon), tank.weapon);
        _client.Frames(TankTransform.Seconds + 0.05);
        Assert.False(looks.IsTransforming);
        Assert.Null(node.Find("old"));
        Assert.Equal(Vector3.One, fresh.LocalScale);
        Assert.NotNull(node.Find("twin/weapon/barrel1"));
    }

    [Fact]
    public void Each_shot_kicks_the_barrel_back_and_it_comes_to_rest_at_its_mount()
    {
        var (node, _) = TankOfClass(0);
        _client.Frame();
        var looks = node.Require<TankLooks>();
        var barrel = node.Child("base/weapon/barrel0");
        var mount = barrel.LocalPosition;
        for (var shot = 0; shot < 2; shot++)
        {
            looks.Recoil();
            _client.Frames(TankBodySpec.RecoilSeconds / 3);
            Assert.True(Vector3.Distance(mount, barrel.LocalPosition) > 0.001f, $"shot {shot} did not kick the barrel");
            _client.Frames(TankBodySpec.RecoilSeconds);
            Assert.Equal(mount, barrel.LocalPosition);
        }
    }

    [Fact]
    public void The_fog_covers_what_lies_outside_the_safe_area()
    {
        var map = _client.Store.map!;
        var parent = Runtime.Current.Scenes.Active.Add("holder");
        map.InitMapData(40, 30, false);
        map.InitCloud();
        Assert.NotNull(map.clouds);
        Assert.False(map.showCloud);

        // A 10 x 10 safe area: (-345, 346) both ways, map units.
        map.UpdateCloud(10, 10);
        Assert.Equal((-345, 346, -345, 346, true), (map.cloudX, map.cloudXX, map.cloudY, map.cloudYY, map.showCloud));

        // The camera at the origin sees (-800, 800) x (-450, 450): strips on all four sides.
        map.screenWidth = 1600;
        map.screenHeight = 900;
        map.Node.Position = new Vector3(0, 0, -10);
        map.MyUpdate(true);
        Assert.All(map.clouds!, c => Assert.True(c.ActiveSelf));
        // The left strip runs from the view's left edge to 290 past the safe area's, between the top and bottom strips.
        var left = map.clouds![2];
        Assert.Equal(-345 - (-345 + 800 + 290) / 2f, left.Position.X * 100, 1);
        Assert.Equal((346 + (-345)) / 2f, left.Position.Y * 100, 1);

        // Far away the whole view is fog, one strip.
        map.Node.Position = new Vector3(30, 0, -10);
        map.MyUpdate(true);
        Assert.Equal([false, false, true, false], map.clouds.Select(c => c.ActiveSelf).ToArray());
        Assert.Equal(3000, map.clouds[2].Position.X * 100, 1);
        parent.Destroy();
    }

    [Fact]
    public void A_wrecked_tank_back_from_the_pool_shows_a_whole_body_of_its_new_class()
    {
        var (node, tank) = TankOfClass(3);
        _client.Frame();
        tank.SetDead(true, false);
        _client.Frames(0.8);
        Assert.NotNull(node.Find("wreck"));

        node.SetActive(false);
        node.SetActive(true);
        tank.SetDead(false, false);
        tank.tankFace(5);
        _client.Frames(0.1);
        Assert.Null(node.Find("wreck"));
        var body = node.Child("triple");
        Assert.True(body.ActiveSelf && body.Child(TankChildren.Weapon).ActiveSelf);
        Assert.Null(node.Find("gunner"));
        Assert.Equal(Vector3.One, body.LocalScale);
    }

    [Fact]
    public void A_tank_revived_in_place_shows_every_part_of_its_body_again()
    {
        var (node, tank) = TankOfClass(3);
        _client.Frame();
        tank.SetDead(true, false);
        _client.Frames(0.8);
        tank.SetDead(false, false);
        _client.Frames(0.1);
        Assert.Null(node.Find("wreck"));
        var faded = node.GetComponentsInChildren<Morv.Engine.Drawing.Renderer>(false).Where(r => r.Tint.Alpha < 255).Select(r => r.Node.Path);
        Assert.Empty(faded);
    }

    [Fact]
    public void The_marker_puts_the_name_above_the_body_and_the_hit_points_below_it()
    {
        var (node, tank) = TankOfClass(3);
        tank.m_hud = Morv.Client.UI.Hud.TInGamePanelLayout.HeroBar();
        _client.Frame();
        var body = node.Child(tank.FaceKey);
        var name = body.Child(TankChildren.Name).LocalPosition;
        var hp = body.Child(TankChildren.Hp).LocalPosition;
        Assert.True(name.Y > 0 && hp.Y < 0, "the body keeps the name's place above and the bar's below");
        // Interface units per world unit at the camera's zoom: the screen's height spans twice its size.
        var units = Morv.Engine.Drawing.Camera.Main is { } camera
            ? Morv.Client.Core.ScreenLayout.activeHeight / (2 * camera.OrthographicSize)
            : 100;

        Assert.Equal(name.Y * units, tank.m_hud.Child("name").LocalPosition.Y, 2);
        Assert.Equal(hp.Y * units, tank.m_hud.Child("frame").LocalPosition.Y, 2);

        // A bar made after the body, as when the tank enters view again, is placed too; a bigger tank pushes them out.
        tank.m_hud = Morv.Client.UI.Hud.TInGamePanelLayout.HeroBar();
        node.LocalScale = new Vector3(2, 2, 1);
        _client.Frame();
        Assert.Equal(hp.Y * units * 2, tank.m_hud.Child("frame").LocalPosition.Y, 2);
    }
}
