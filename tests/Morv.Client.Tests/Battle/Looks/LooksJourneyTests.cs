using System.Numerics;
using Morv.Client.Art.Tanks;
using Morv.Client.Battle;
using Morv.Client.Battle.Controls;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.Net;
using Morv.Engine.Drawing;
using Morv.Engine.Input;
using Morv.Engine.Scenes;
using Morv.Testing;
using Morv.Wire;
using Morv.Wire.Brenvik;

namespace Morv.Client.Tests.Battle.Looks;

/// <summary>
/// A windowless battle from hand-built server messages, played with keys and the mouse: the requests that reach a
/// loopback server, the camera over the tank and the frames as drawn.
/// </summary>
[Collection(CoreState.Name)]
public sealed class LooksJourneyTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    // Map "lot" at (-2, 0), 40 x 30 tiles, no monster or NPC types.
    private const string Location = "0003 6C6F74 FF38 0000 0028 001E 00000000 00000000";

    // The profile's battle values: camp -1, team "T", slot -1, id 7, class 255, hp 100/200, speed 2.5, level 12.
    private const string Stats = "FF 0001 54 FF 0007 FF 00000064 000000C8 00000003 00000004 00000032 0000000A"
        + " 0001 0002 00 0003 0004 0005 0006 0000 00FA 00000009 FE 0008 00 00 00000002 0102 0C 001E 0028 05DC";

    // Own player 7 "m", class 0, alive, hp 100/100, at (-2, 0), camp 1, level 1, speed 2.5.
    private const string Own = "0007 0001 6D 00 00 00000064 00000064 FF38 0000 0000 01 00 0000 0000 0000 00 01 01F4 FF 00 FFFF 00FA 0000 0000 0000";

    // Enemy 5 "e", class 3, alive, hp 50/100, at (-3, 2.5), camp 2, level 3, speed 3.
    private const string Enemy = "0005 0001 65 03 00 00000032 00000064 FED4 00FA 0000 02 00 0000 0000 0000 00 03 01F4 FF 00 FFFF 012C 0000 0000 0000";

    // Monster 8 of type 4, hp 1/2, at (1, 2), camp -1, level 2.
    private const string Monster8 = "0008 04 00000001 00000002 0064 00C8 FF 0000 0000 02 0096 0005";

    private readonly BattleClient _client = new();
    private readonly StandInServer _server = new();
    private readonly List<(int Type, byte[] Body)> _received = [];

    public LooksJourneyTests()
    {
        Screen.Set(Width, Height, 1);
        BattlePresentation.Install();
        BattlePresentation.Equip(GlobalManage.m_globaManage!.m_mainCamera!);
        CareerManage.instance.Careers = [.. TankBodies.All.Select(b => new Career { Key = b.Key, Number = 1 })];
    }

    public void Dispose()
    {
        GlobalManage.m_globaManage?.GameClient?.ReleaseSocket(false);
        _server.Dispose();
        _client.Dispose();
    }

    private void ConnectLoopback()
    {
        var client = _server.Connect();
        GlobalManage.m_globaManage!.GameClient = client;
        StandInServer.PumpUntilConnected(client);
    }

    /// <summary>Reads frames that the client sent until one of the type arrives; returns its body.</summary>
    private byte[] Expect(int type)
    {
        while (true)
        {
            var frame = _server.Next();
            _received.Add((frame.Type, frame.Body));
            if (frame.Type == type)
            {
                return frame.Body;
            }
        }
    }

    private static short Int16(byte[] body, int at) => (short)(body[at] << 8 | body[at + 1]);

    private static void Key(Key key, bool down) => Runtime.Current.Input.Push(new KeyEvent(key, down, false, KeyModifiers.None));

    private static void Mouse(PointerPhase phase, Vector2 pixels) =>
        Runtime.Current.Input.Push(new PointerEvent(PointerEvent.MouseLeft, phase, pixels));

    private static Vector2 PixelOf(Vector3 world) =>
        Camera.Main!.WorldToScreenPoint(world) is var p ? new Vector2(p.X, p.Y) : default;

    private void Save(string name)
    {
        using var picture = ScenePicture.Render(Width, Height);
        var path = Path.Combine(Repository.ScreensFolder(), name);
        File.WriteAllBytes(path, picture.EncodePng());
    }

    private PlayControl EnterBattle()
    {
        _client.Store.Mapdata = BattleWorld.Catalogue("lot", 3, 4,
            10, 10, 10, 10,
            10, 10, 0, 20,
            10, 10, 10, 10);
        _client.Store.Summoner.SummonerID = 7;
        ConnectLoopback();
        _client.Receive(MessageType.NEXT_LOCATION_REQ, Location + " " + Stats);
        _client.Until(() => Runtime.Current.Scenes.Active.Name == GameConfig.Scene_Game && _client.Store.ControlPlayer is not null);
        _client.Receive(MessageType.ENTER_GAME_RES, "0000000000000001 0001 67");
        _client.Until(() => _client.Store.Gamestate == SceneModule.GAME_STATE_RUN);
        _client.Receive(MessageType.AROUND_CHANGE_REQ2,
            $"00000002 {Own} {Enemy} 00000001 {Monster8} 00000000 00000000 00000000 0000000000000000 00000000");
        _client.Frames(0.5);
        var own = _client.Store.ControlPlayer!;
        // The normal attack of class 0: one gun, aimed at the ground.
        var skills = _client.Store.ActiveSkillManager;
        skills.SetLength(4);
        skills.AddActiveSkill(new LineEffectSkill { Id = 0, SelectTargetType = ActiveSkill.SELECT_GROUND, Number = 1, Angle = [0] }, 1);
        own.attackFps = 2;
        return own;
    }

    [Fact]
    public void Keys_drive_the_tank_and_the_held_mouse_fires_towards_the_cursor()
    {
        var own = EnterBattle();
        Assert.Equal("base", own.FaceKey);
        Assert.True(own.Node.Find("base/weapon/barrel0") is not null, string.Join(",", own.Node.Components.Select(c => c.GetType().Name)) + " / " + string.Join(",", own.Node.Children.Select(c => c.Name + c.ActiveSelf)) + " " + own.Node.ActiveInHierarchy);
        var camera = Camera.Main!;
        Assert.Equal(BattleClient.Flat(own.Node), new Vector2(camera.Node.Position.X, camera.Node.Position.Y));
        Save("battle-start.png");

        // W held: a trace up and the turret's direction leave in the next send window; nothing more while held.
        Key(Engine.Input.Key.W, true);
        _client.Frames(0.4);
        Assert.Equal(90, Int16(Expect(MessageType.MOVETRACE_REQ), 0));
        Assert.Equal(90, Int16(Expect(MessageType.DIRECTION_REQ), 0));
        Assert.True(own.m_IsDragDirection);
        Key(Engine.Input.Key.W, false);
        _client.Frame();
        Expect(MessageType.STOP_MOVETRACE_REQ);
        Assert.False(own.m_IsDragDirection);
        Assert.DoesNotContain(_received, r => r.Type == MessageType.MOVETRACE_REQ && Int16(r.Body, 0) != 90);

        // The arrows work as well: right and down snaps to 320 (315 rounds up).
        Key(Engine.Input.Key.Right, true);
        Key(Engine.Input.Key.Down, true);
        _client.Frames(0.3);
        Assert.Equal(320, Int16(Expect(MessageType.MOVETRACE_REQ), 0));
        Key(Engine.Input.Key.Right, false);
        Key(Engine.Input.Key.Down, false);
        _client.Frame();
        Expect(MessageType.STOP_MOVETRACE_REQ);

        // The left button held to the left of the tank: the turret turns to 180 and shots leave twice a second.
        var left = PixelOf(own.Node.Position + new Vector3(-3, 0, 0));
        Mouse(PointerPhase.Down, left);
        _client.Frames(1.2);
        Assert.True(own.m_isFiring && own.m_isDragFire);
        Assert.Equal(180, own.Direction);
        var shots = new List<byte[]>();
        for (var i = 0; i < 3; i++)
        {
            shots.Add(Expect(MessageType.GROUND_SKILL_REQ));
        }

        Assert.Equal(180, Int16(shots[^1], 0));
        Assert.Contains(_received, r => r.Type == MessageType.DIRECTION_REQ && Int16(r.Body, 0) == 180);
        // The server shows the shots: the own tank's to the left, the enemy's to the right, each a bullet named by its id.
        own.BulletSpeed = 8;
        var enemy = _client.Store.PlayerManager.GetLivingById(5)!;
        enemy.BulletSpeed = 6;
        _client.Receive(MessageType.GROUND_SKILL_BROADCAST_REQ, "00 0005 FED4 00FA 0000 0000 00");
        _client.Receive(MessageType.GROUND_SKILL_BROADCAST_REQ, "00 0007 FF38 0000 00B4 0000 03");
        _client.Frames(0.1);
        var bullet = _client.Store.BulletParent!.Child("1795");
        var start = bullet.Position.X;
        Assert.True(_client.Store.BulletParent.Find("1280") is not null, "the enemy's bullet is shown");
        Assert.Same(bullet, BulletIndex.FindNode(1795));
        _client.Frames(0.4);
        Assert.True(bullet.Position.X < start - 0.5f, $"the bullet flies left: {start} to {bullet.Position.X}");
        Assert.Equal(4, own.bulletId);
        Save("battle-firing.png");
        Mouse(PointerPhase.Up, left);
        _client.Frame();
        Assert.False(own.m_isFiring);

        // Losing the focus lets go of the movement keys: the stop goes out although no key-up came.
        Key(Engine.Input.Key.A, true);
        _client.Frames(0.3);
        Assert.Equal(180, Int16(Expect(MessageType.MOVETRACE_REQ), 0));
        Runtime.Current.Input.Push(new FocusEvent(false));
        _client.Frame();
        Expect(MessageType.STOP_MOVETRACE_REQ);
        Assert.False(own.m_IsDragDirection);
        Assert.DoesNotContain(_client.Log, l => l.Level == Morv.Client.Core.LogLevel.Error && !l.Text.Contains("centre", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_stop_refused_while_an_answer_is_awaited_goes_out_once_it_can_unless_the_stick_moved_again()
    {
        var own = EnterBattle();
        var client = GlobalManage.m_globaManage!.GameClient!;
        Key(Engine.Input.Key.D, true);
        _client.Frames(0.3);
        Expect(MessageType.MOVETRACE_REQ);

        client.AddWaitSequence(99, "test");
        Key(Engine.Input.Key.D, false);
        _client.Frames(0.5);
        client.RemoveWaitWindowList(99);
        _client.Frames(0.3);
        Expect(MessageType.STOP_MOVETRACE_REQ);

        // Refused again, then the stick is pushed before the answer comes: the owed stop is forgotten.
        Key(Engine.Input.Key.D, true);
        _client.Frames(0.3);
        client.AddWaitSequence(98, "test");
        Key(Engine.Input.Key.D, false);
        _client.Frame();
        Key(Engine.Input.Key.D, true);
        _client.Frame();
        client.RemoveWaitWindowList(98);
        _client.Frames(0.3);
        Key(Engine.Input.Key.D, false);
        _client.Frame();
        // The next stop is the one of the last release; no stop went out between the push and it.
        var before = _received.Count;
        Expect(MessageType.STOP_MOVETRACE_REQ);
        Assert.Equal(0, _received.Skip(before).Count(r => r.Type == MessageType.STOP_MOVETRACE_REQ) - 1);
        Assert.True(own.m_leftJoystickDirection == 0);
    }
}
