using System.Numerics;
using Morv.Client.Battle;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Engine.Scenes;
using Morv.Wire;

namespace Morv.Client.Tests.Battle;

/// <summary>A battle fed with the server's messages: objects enter, move by traces, meet a wall, hide in grass and die.</summary>
[Collection(CoreState.Name)]
public sealed class BattleJourneyTests : IDisposable
{
    // Map "lot" at (-2, 0), 40 x 30 tiles, no monster or NPC types.
    private const string Location = "0003 6C6F74 FF38 0000 0028 001E 00000000 00000000";

    // The profile's battle values: camp -1, team "T", slot -1, id 7, class 255, hp 100/200, speed 2.5, level 12.
    private const string Stats = "FF 0001 54 FF 0007 FF 00000064 000000C8 00000003 00000004 00000032 0000000A"
        + " 0001 0002 00 0003 0004 0005 0006 0000 00FA 00000009 FE 0008 00 00 00000002 0102 0C 001E 0028 05DC";

    // Own player 7 "m", class 0, alive, hp 100/100, at (-2, 0), camp 1, level 1, speed 2.5.
    private const string Own = "0007 0001 6D 00 00 00000064 00000064 FF38 0000 0000 01 00 0000 0000 0000 00 01 01F4 FF 00 FFFF 00FA 0000 0000 0000";

    // Enemy 5 "e", class 3, alive, hp 50/100, at (-2, 0), camp 2, level 3, speed 3.
    private const string Enemy = "0005 0001 65 03 00 00000032 00000064 FF38 0000 0000 02 00 0000 0000 0000 00 03 01F4 FF 00 FFFF 012C 0000 0000 0000";

    // Monster 8 of type 4, hp 1/2, at (1, 2), camp -1, level 2.
    private const string Monster8 = "0008 04 00000001 00000002 0064 00C8 FF 0000 0000 02 0096 0005";

    private readonly BattleClient _client = new();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// 4 x 3 cells of 2.9 units from (-5.8, -4.35), top row first: a wall at row 1, column 2 (x 0 to 2.9) and grass
    /// right of it.
    /// </summary>
    private void Catalogue() => _client.Store.Mapdata = BattleWorld.Catalogue("lot", 3, 4,
        10, 10, 10, 10,
        10, 10, 0, 20,
        10, 10, 10, 10);

    private static Node Tank()
    {
        var tank = new Node("tank");
        tank.AddComponent<TestSprite>();
        tank.AddChild("body").AddComponent<TestSprite>();
        tank.AddChild(PlayerRole.SkinChild);
        return tank;
    }

    [Fact]
    public void Objects_enter_move_by_traces_stop_at_a_wall_hide_in_grass_die_and_leave()
    {
        BattleTemplates.Register(BattleTemplates.CategoryTank, "0", Tank());
        BattleTemplates.Register(BattleTemplates.CategoryTank, "255", Tank());
        Catalogue();
        _client.Store.Summoner.SummonerID = 7;

        _client.Receive(MessageType.NEXT_LOCATION_REQ, Location + " " + Stats);
        _client.Until(() => Runtime.Current.Scenes.Active.Name == GameConfig.Scene_Game && _client.Store.ControlPlayer is not null);
        var own = _client.Store.ControlPlayer!;
        Assert.Equal((SceneModule.LocalTankName, GameConfig.LAYER_MAIN_PLAYER), (own.Node.Name, own.Node.Layer));
        Assert.True(_client.Store.map!.BlockMap);
        Assert.NotNull(_client.Store.BulletParent);

        // Before the game is entered, the view is ignored.
        _client.Receive(MessageType.AROUND_CHANGE_REQ2, $"00000001 {Enemy} 00000000 00000000 00000000 00000000 0000000000000000 00000000");
        _client.Frame();
        Assert.Equal(0, _client.Store.PlayerManager.Count);

        _client.Receive(MessageType.ENTER_GAME_RES, "0000000000000001 0001 67");
        _client.Until(() => _client.Store.Gamestate == SceneModule.GAME_STATE_RUN);
        Assert.Equal("1_g", _client.Store.replayName);

        // Both players and a monster enter; the enemy drives right (0 degrees) toward the wall.
        _client.Receive(MessageType.AROUND_CHANGE_REQ2,
            $"00000002 {Own} {Enemy} 00000001 {Monster8} 00000000 00000000 00000000 0000000000000000 00000001 00 0005 0000 0000 0000");
        _client.Frame();
        var players = _client.Store.PlayerManager;
        Assert.Equal(2, players.Count);
        Assert.Same(own, players.GetLivingById(7));
        var enemy = Assert.IsType<PlayerRole>(players.GetLivingById(5));
        Assert.Equal(("player5", "e", (sbyte)2, 50, 100, 3f), (enemy.Node.Name, enemy.lolName, enemy.camp, enemy.hp, enemy.totalHP, enemy.speed));
        var monster = Assert.IsType<Monster>(_client.Store.MonsterManager.GetLivingById(8));
        Assert.Equal(("monster8", new Vector3(1, 2, 0)), (monster.Node.Name, monster.Node.Position));
        Assert.Same(_client.Store.MonsterParent, monster.Node.Parent);

        var start = BattleClient.Flat(enemy.Node);
        _client.Frames(0.2);
        Assert.True(enemy.Node.Position.X > start.X + 0.1f, "the trace moves the enemy");
        _client.Frames(2);
        // The wall's cell begins at x 0; the enemy stops one map unit short of it.
        Assert.Equal(-0.01f, enemy.Node.Position.X, 3);
        Assert.Equal(0f, enemy.Node.Position.Y, 3);

        // The server reports the enemy in grass 6: an enemy of the local tank's side is hidden.
        _client.Receive(MessageType.AROUND_FIELD_CHANGE_REQ, "00000001 00 0005 05 00 00000001 06");
        _client.Frames(0.6);
        Assert.Equal((GameConfig.VISIBLE_NO, (sbyte)6), (enemy.Invisible, enemy.grassid));
        Assert.All(enemy.Node.GetComponentsInChildren<TestSprite>(true), s => Assert.Equal(0, s.Tint.Alpha));
        Assert.Contains(enemy, _client.Store.grass_Players![6]);

        // A stop already due puts the monster at once.
        _client.Receive(MessageType.SET_POSITION_REQ, "01 0008 0000000000000000 00C8 FF9C");
        _client.Frame();
        Assert.Equal(new Vector3(2, -1, 0), monster.Node.Position);

        // Hit points fall, then the enemy dies: it stops, grows, and its parts hide.
        _client.Receive(MessageType.AROUND_FIELD_CHANGE_REQ, "00000002 00 0005 03 02 00000004 00000000 00 0005 00 06 00000001 01");
        _client.Frames(0.8);
        Assert.Equal((true, LivingObject.STATE_DEAD, 0), (enemy.dead, enemy.livingStatus, enemy.hp));
        Assert.Equal(Vector2.Zero, enemy.v);
        Assert.All(enemy.Node.Children, c => Assert.False(c.ActiveSelf));

        // Both leave; the enemy leaves its grass and goes back to the pool.
        _client.Receive(MessageType.AROUND_CHANGE_REQ2, "00000000 00000000 00000001 0005 00000001 0008 00000000 0000000000000000 00000000");
        _client.Frames(0.3);
        Assert.Equal(1, players.Count);
        Assert.Equal(0, _client.Store.MonsterManager.Count);
        Assert.Empty(_client.Store.grass_Players[6]);
        Assert.False(enemy.Node.ActiveInHierarchy);

        // Back to the menu: the battle's objects go, the connection is released and the menu's scene loads.
        SceneModule.Back2StartMenu(true);
        _client.Until(() => Runtime.Current.Scenes.Active.Name == GameConfig.Scene_LoginScence);
        Assert.Equal((0, 0, (PlayControl?)null), (_client.Store.Gamestate, _client.Store.PlayerManager.Count, _client.Store.ControlPlayer));
        Assert.True(own.Node.IsDestroyed);
        Assert.Contains("menu map", _client.Screens.Calls);
        Assert.DoesNotContain(_client.Log, l => l.Level == Morv.Client.Core.LogLevel.Error && !l.Text.Contains("centre", StringComparison.OrdinalIgnoreCase));
    }
}
