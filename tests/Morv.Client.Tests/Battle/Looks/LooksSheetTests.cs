/*
 * Enters a battle from one hand-built location message, then lays out a tank for each body, a node
 * for each monster and one for each catalogue effect in rows on the active scene. After a short
 * run of frames it checks that every tank shows the body of its class with the weapon, barrel and
 * gun point children, and that a shot's recoil ends at rest. Last it takes the camera off the
 * player, frames the sheet and writes it as a PNG. The constructor must run first, because the
 * templates and careers it sets up are what the placed nodes are built from.
 */
using System.Numerics;
using Morv.Client.Art.Effects;
using Morv.Client.Art.Objects;
using Morv.Client.Art.Tanks;
using Morv.Client.Battle;
using Morv.Client.Battle.Controls;
using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Morv.Testing;
using Morv.Wire;

namespace Morv.Client.Tests.Battle.Looks;

/// <summary>Every tank body, monster and catalogue effect as the battle puts them on its nodes, drawn on one sheet.</summary>
[Collection(CoreState.Name)]
public sealed class LooksSheetTests : IDisposable
{
    private const int Width = 1600;
    private const int Height = 1000;

    // Map "lot" at (0, 0), 40 x 30 tiles.
    private const string Location = "0003 6C6F74 0000 0000 0028 001E 00000000 00000000";

    /// <summary>
    /// Hex fields, high byte first. The id in it, 0007, is the SummonerID the test sets before this
    /// message goes in.
    /// </summary>
    private const string Stats = "FF 0001 54 FF 0007 FF 00000064 000000C8 00000003 00000004 00000032 0000000A"
        + " 0001 0002 00 0003 0004 0005 0006 0000 00FA 00000009 FE 0008 00 00 00000002 0102 0C 001E 0028 05DC";

    private readonly BattleClient _client = new();

    public LooksSheetTests()
    {
        Screen.Set(Width, Height, 1);
        BattlePresentation.Install();
        BattlePresentation.Equip(GlobalManage.m_globaManage!.m_mainCamera!);
        // One career per body in table order, so class number i and TankBodies.All[i] mean the
        // same body; the loops below rely on that.
        CareerManage.instance.Careers = [.. TankBodies.All.Select(b => new Career { Key = b.Key })];
    }

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// Works on a clone, so the template itself keeps its state and position.
    /// </summary>
    private static Node Place(Node template, Vector3 at)
    {
        var node = Runtime.Current.Scenes.Active.Add(template.Clone());
        node.SetActive(true);
        node.Layer = GameConfig.LAYER_GAMEOBJECT;
        node.Position = at;
        node.Snap();
        return node;
    }

    [Fact]
    public void Every_body_monster_and_effect_is_drawn_with_the_children_the_battle_looks_up()
    {
        _client.Store.Mapdata = BattleWorld.Catalogue("lot", 1, 1, 10);
        _client.Store.Summoner.SummonerID = 7;
        _client.Receive(MessageType.NEXT_LOCATION_REQ, Location + " " + Stats);
        _client.Until(() => Runtime.Current.Scenes.Active.Name == GameConfig.Scene_Game && _client.Store.ControlPlayer is not null);

        var tanks = new List<PlayerRole>();
        for (var i = 0; i < TankBodies.All.Count; i++)
        {
            // Ten tanks to a row. The integer division i / 10 picks the row: tank 13 stands at x =
            // -10.8 + 3 * 2.4 = -3.6 and y = 8 - 2.4 = 5.6.
            var node = Place(BattlePresentation.TankTemplate(), new Vector3(-10.8f + i % 10 * 2.4f, 8f - i / 10 * 2.4f, 0));
            var tank = node.AddComponent<PlayerRole>();
            tank.camp = (sbyte)(i % 4);
            // The checks further down use this number to find the tank's entry in TankBodies.All.
            tank.myCareer = i;
            tank.tankFace(i);
            tank.Direction = 30;
            // Equal to Direction, so the weapon has no turn left to make and can be checked for 30
            // degrees after only a tenth of a second.
            tank.oldangle = 30;
            tank.AutoDirection = 200;
            tanks.Add(tank);
        }

        for (var i = 0; i < MonsterTable.All.Count; i++)
        {
            Place(BattlePresentation.MonsterTemplate(MonsterTable.All[i]), new Vector3(-11f + i * 1.7f, -2.4f, 0));
        }

        var catalogue = BattlePresentation.EnsureCatalogue();
        for (var i = 0; i < EffectTable.All.Count; i++)
        {
            var key = EffectTable.All[i].Key;
            var template = catalogue.GetEffectByKey(key);
            Assert.True(template is not null, key + " has a template");
            Place(template, new Vector3(-11f + i * 1.7f, -5.6f, 0));
        }

        // An unknown key gives null, which is what makes the not-null check in the loop above mean
        // something.
        Assert.Null(catalogue.GetEffectByKey("enclose0"));
        Assert.Null(catalogue.GetEffectByKey("AURA3"));
        _client.Frames(0.1);

        foreach (var tank in tanks)
        {
            var key = TankBodies.All[tank.myCareer].Key;
            Assert.Equal(key, tank.FaceKey);
            var body = tank.Node.Child(key);
            Assert.NotNull(body.Find(TankChildren.FaceSprite)?.GetComponent<SpriteRenderer>());
            for (var b = 0; b < TankBodies.All[tank.myCareer].Barrels.Count; b++)
            {
                Assert.NotNull(body.Find(TankChildren.Weapon + "/" + TankChildren.Barrel(b)));
                Assert.NotNull(body.Find(TankChildren.Weapon + "/" + TankChildren.GunPoint(b)));
            }

            Assert.Same(body.Child(TankChildren.Weapon), tank.weapon);
            Assert.Equal(30, tank.weapon!.LocalEulerAngles.Z, 1);
        }

        // A shot kicks the barrels back; they return to rest.
        var kicked = tanks[0].Node.Child("base/weapon/barrel0");
        // Taken before the shot, as the slide and the return are both measured against it.
        var rest = kicked.LocalPosition;
        tanks[0].Node.Require<CharacterAnimation>().PlayAnimationAndEffect(null, Vector3.Zero, 0, "baseattack", tanks[0]);
        _client.Frames(0.05);
        Assert.True(kicked.LocalPosition.X < rest.X - 0.02f, "the barrel slides back");
        _client.Frames(0.3);
        Assert.Equal(rest, kicked.LocalPosition);

        var camera = Camera.Main!;
        // Ends the follow first; otherwise the next frame would pull the camera back to the
        // player's tank.
        SceneModule.Camera!.CleanGameData();
        camera.Node.Position = new Vector3(0, 1.6f, CSmoothFollow.CameraZ);
        camera.Node.Snap();
        // Half the height in world units: at y = 1.6 the view spans -7.8 to 11, which takes in the
        // effects at -5.6 and the top tanks at 8.
        camera.OrthographicSize = 9.4f;
        _client.Store.map!.UpdateScreenSize();
        _client.Store.map.MyUpdate(true);
        _client.Frame();
        using var picture = ScenePicture.Render(Width, Height);
        File.WriteAllBytes(Path.Combine(Repository.ScreensFolder(), "battle-sheet.png"), picture.EncodePng());
    }
}
