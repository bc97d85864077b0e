/*
 * Feeds single field changes, as a mark and a boxed value, straight into player components and
 * checks what comes out: the player's own fields, calls on the HUD, registered auto guns, the
 * vehicle it rides and its laser. Each test builds its tanks from the battle's template, and
 * HudRecorder stands in for the control screens and keeps the calls as text. Effects that belong
 * to the frame update, such as guns, easing and the laser, are checked only after the client has
 * run frames. Careers and the current screens are static, so the constructor sets them anew for
 * each test and the shared collection keeps these tests from running in parallel.
 */
using System.Numerics;
using Morv.Client.Art.Tanks;
using Morv.Client.Battle.Controls;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle.Looks;

/// <summary>What the server's field changes of a player do: its own fields, the HUD's, its auto guns and its vehicle.</summary>
[Collection(CoreState.Name)]
public sealed class PlayerFieldsTests : IDisposable
{
    private readonly BattleClient _client = new();
    /// <summary>
    /// xUnit creates the class anew for every test and every theory row, so the list of calls
    /// starts empty each time.
    /// </summary>
    private readonly HudRecorder _hud = new();

    public PlayerFieldsTests()
    {
        BattlePresentation.Install();
        // Rebuilt per test, so a test may change a career, as the upgrade test does, without the
        // change reaching the next one.
        CareerManage.instance.Careers = [.. TankBodies.All.Select(b => new Career { Key = b.Key })];
        ControlScreens.Current = _hud;
    }

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The tank is not added to the PlayerManager; a test in which others must find it by id does
    /// that itself.
    /// </summary>
    private static PlayerRole Tank(short id = 9)
    {
        var node = Runtime.Current.Scenes.Active.Add(BattlePresentation.TankTemplate().Clone());
        node.SetActive(true);
        var tank = node.AddComponent<PlayerRole>();
        tank.id = id;
        return tank;
    }

    /// <summary>
    /// Index of the first such class, or -1 if there is none. The tests need a real one, and the
    /// auto gun test fires the gun at index 1, so that class must have at least two.
    /// </summary>
    private static int ClassWithAutoGuns() => TankBodies.All.ToList().FindIndex(b => b.AutoGuns > 0);

    [Fact]
    public void Each_field_of_a_player_reaches_what_it_names()
    {
        var tank = Tank();
        var career = ClassWithAutoGuns();
        // The casts matter: the value travels as an object, and a field takes it only in its own
        // type.
        tank.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_TANK_FACE, (sbyte)career);
        // Speeds and forces arrive in hundredths: 1250 becomes 12.5, 450 becomes 4.5 and the force
        // pair 150, -50 becomes (1.5, -0.5). The direction of 300 is taken as it is.
        tank.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_BULLET_SPEED, (short)1250);
        tank.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_SPEED, (short)450);
        tank.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_AUTO_DIRECTION, (short)300);
        tank.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_AUTOAIM, (short)77);
        tank.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_BASKETBALL, true);
        tank.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_ENCLOSE_EFFECT, (sbyte)5);
        tank.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_FORCE, new List<short> { 150, -50 });
        Assert.Equal((career, TankBodies.All[career].Key, 12.5f, 4.5f, (short)300, (short)77, true, (sbyte)5),
            (tank.myCareer, tank.FaceKey, tank.BulletSpeed, tank.speed, tank.AutoDirection, tank.AutoAimStatus, tank.onBasketBall,
                tank.encloseEffect));
        Assert.Equal(new Vector2(1.5f, -0.5f), tank.v);

        // A value of another type than its field's changes nothing.
        tank.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_SPEED, 99);
        tank.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_TANK_FACE, "3");
        Assert.Equal((career, 4.5f), (tank.myCareer, tank.speed));

        // A bounce names a bullet that is gone: nothing is deflected and nobody is to blame.
        tank.whoShotMe = tank;
        tank.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_JUMP, new List<short> { 2305, 10, 0 });
        Assert.Null(tank.whoShotMe);
    }

    [Fact]
    public void The_local_players_own_fields_reach_the_hud()
    {
        var tank = Tank();
        tank.SetSelfValue(GameConfig.SpriteConstant.SELF_MARK_GAME_COIN, 340);
        tank.SetSelfValue(GameConfig.SpriteConstant.SELF_MARK_KILLHERO, (short)4);
        tank.SetSelfValue(GameConfig.SpriteConstant.SELF_MARK_SLOTNUM, (sbyte)2);
        tank.SetSelfValue(GameConfig.SpriteConstant.SELF_SKILL_BALL, new List<sbyte> { 3, -1 });
        tank.SetSelfValue(GameConfig.SpriteConstant.SELF_MARK_TURRET_DEAD, new List<short> { 210, 220 });
        tank.SetSelfValue(GameConfig.SpriteConstant.SELF_MARK_BASE_ATTACKED, (short)200);
        tank.SetSelfValue(GameConfig.SpriteConstant.SELF_MARK_PEOPLE_JOIN, "Juno");
        // An int instead of a short, so it is ignored: the expected list has "kills 4" just once.
        tank.SetSelfValue(GameConfig.SpriteConstant.SELF_MARK_KILLHERO, 4);
        // The whole list is compared, so a missing, extra or reordered call fails the test as
        // well.
        Assert.Equal(["coins 2 340", "kills 4", "slots 2", "skills 3,-1", "turrets dead 210,220", "base 200", "joined Juno"], _hud.Calls);
        Assert.Equal(340, tank.gamecoin);
    }

    [Fact]
    public void An_auto_gun_tank_registers_its_guns_so_their_shots_find_them_and_a_new_class_or_death_takes_them_away()
    {
        // The guns' ids are built from the tank's id as id * 256 + index, so tank 3 owns 768, 769
        // and so on.
        var tank = Tank(3);
        var career = ClassWithAutoGuns();
        tank.tankFace(career);
        _client.Frame();
        var guns = _client.Store.SummondMonsterManager;
        var count = TankBodies.All[career].AutoGuns;
        Assert.Equal([.. Enumerable.Range(0, count).Select(i => (short)(3 * 256 + i))], guns.Objects.Select(g => g.id));
        Assert.All(guns.Objects, g => Assert.Same(tank, ((AutoGun)g).Master));

        // Names gun 769, index 1 of tank 3. That its fire time moves on proves the id led to the
        // registered gun.
        _client.Module.Handle_GROUND_SKILL_BROADCAST_REQ(LivingObject.AUTO_GUN, 3 * 256 + 1, 0, 0, 45, 0, 0);
        Assert.DoesNotContain(_client.Log, l => l.Text.Contains("auto gun", StringComparison.Ordinal));
        Assert.True(((AutoGun)guns.Objects[1]).lastFireTime > 0);

        // The auto turret eases to its direction, 9 % of the gap a frame.
        var mount = tank.auto!;
        tank.AutoDirection = 100;
        _client.Frame();
        // From 0 towards 100 the first frame covers 9 degrees, the second 9 % of the remaining 91,
        // and so on.
        Assert.Equal(9, mount.EulerAngles.Z, 2);
        _client.Frames(2);
        // Compared in whole degrees, since the easing only nears its goal: the gap of 100 * 0.91^n
        // falls below half a degree at n = 57.
        Assert.Equal(100, mount.EulerAngles.Z, 0);

        tank.tankFace(0);
        _client.Frame();
        // Class 0 has no auto guns, so the old ones must leave the manager and none may replace
        // them.
        Assert.Equal(0, guns.Count);

        tank.tankFace(career);
        _client.Frame();
        Assert.Equal(count, guns.Count);
        tank.SetDead(true, true);
        _client.Frames(0.1);
        Assert.Equal(0, guns.Count);
    }

    [Fact]
    public void A_player_rides_a_vehicle_on_its_seat_and_gets_off_where_it_stands()
    {
        var car = BattleWorld.Make<Morv.Client.Battle.Objects.Vehicle>(4, 5, "monster40");
        car.id = 40;
        // The field carries only an id, so the vehicle has to be in the manager before the player
        // can board it.
        _client.Store.MonsterManager.Add(car);
        var tank = Tank();
        tank.v = new Vector2(2, 0);

        tank.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_VEHICLE, (short)40);
        Assert.Same(car, tank.car);
        Assert.Same(car.Node, tank.Node.Parent);
        // Boarding stops the player's own movement and puts it at the vehicle's place.
        Assert.Equal((Vector2.Zero, new Vector3(4, 5, 0)), (tank.v, tank.Node.Position));

        // Only the vehicle is moved; the player comes along as its child and must keep this world
        // position when the value 0 takes it off.
        car.Node.Position = new Vector3(7, 1, 0);
        tank.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_VEHICLE, (short)0);
        Assert.Null(tank.car);
        Assert.NotSame(car.Node, tank.Node.Parent);
        Assert.Equal((0, new Vector3(7, 1, 0)), (tank.vehicleID, tank.Node.Position));
    }

    /// <summary>
    /// The rows fit a straight line from 1 at level 1 to 2.5 at level 45, halfway at 23: 1 + 1.5 *
    /// 22 / 44 = 1.75. Beyond 45 the scale stays at 2.5.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(23, 1.75f)]
    [InlineData(45, 2.5f)]
    [InlineData(90, 2.5f)]
    public void A_remote_tank_grows_with_its_level(byte level, float scale)
    {
        var tank = Tank();
        tank.SetLevel(level);
        Assert.Equal(new Vector3(scale), tank.Node.LocalScale);
    }

    [Theory]
    [InlineData(GameConfig.MODE_CODE_FFA, 7, true)]
    [InlineData(GameConfig.MODE_CODE_FFA, 1, false)]
    [InlineData(GameConfig.MODE_CODE_TIME, 7, true)]
    [InlineData(GameConfig.MODE_CODE_SURVIVE, 2, false)]
    public void Where_everyone_fights_alone_the_own_camp_is_blue_and_every_other_red(short mode, sbyte camp, bool own)
    {
        var store = _client.Store;
        store.SetGameMode(GameConfig.MODE_CODE_LOT);
        // GetCampColor depends on the current mode, so both reference colours are read while the
        // camps still have their fixed ones. Camp 1 is blue here but must turn red in the second
        // row, where the own camp is 7.
        var (blue, red) = (PlayerRole.GetCampColor(1), PlayerRole.GetCampColor(0));
        store.GetSummoner().camp = 7;
        store.SetGameMode(mode);
        Assert.Equal(own ? blue : red, PlayerRole.GetCampColor(camp));
    }

    [Fact]
    public void A_hidden_enemy_that_flashes_goes_back_into_hiding_and_a_negative_streak_reads_zero()
    {
        var tank = Tank();
        tank.camp = 2;
        tank.SetInvisible(GameConfig.VISIBLE_NO, 0, true);
        tank.FlashOut(0.2f);
        // The flash does not touch the invisible state; it only sets a time until which the tank
        // shows, and when that has passed both the time and the fade value are back at 0.
        Assert.Equal(GameConfig.VISIBLE_NO, tank.Invisible);
        Assert.True(tank.VisibleUntil > 0);
        _client.Frames(0.4);
        Assert.Equal((GameConfig.VISIBLE_NO, 0f, 0f), (tank.Invisible, tank.VisibleUntil, tank.fadeValue));

        tank.Killing = -1;
        Assert.Equal(0, tank.Killing);
    }

    [Fact]
    public void Back_to_the_first_class_the_body_swaps_at_once_and_the_own_tanks_upgrade_brings_its_next_offer()
    {
        var tank = Tank();
        tank.tankFace(1);
        _client.Frame();
        tank.tankFace(2);
        _client.Frame();
        var looks = tank.Node.Require<TankLooks>();
        // Confirms that a change between later classes is still easing, so the swap to class 0 has
        // something to cut short.
        Assert.True(looks.IsTransforming);
        tank.tankFace(0);
        _client.Frame();
        Assert.False(looks.IsTransforming);

        CareerManage.instance.Careers[1].Upgrade = [2];
        var node = Runtime.Current.Scenes.Active.Add(BattlePresentation.TankTemplate().Clone());
        node.SetActive(true);
        // Built by hand because Tank() adds a PlayerRole, while the offer is expected from the
        // player's own PlayControl.
        var own = node.AddComponent<PlayControl>();
        own.level = 30;
        own.tankFace(1);
        own.tankFace(2);
        own.tankFace(0);
        // Three class changes give a single offer, with the level set above and class 2, the one
        // listed in career 1's upgrades. The first tank, a plain PlayerRole, has added nothing.
        Assert.Equal(["upgrade offer 30 2"], _hud.Calls);
    }

    [Fact]
    public void A_remote_players_laser_points_at_the_named_target_or_at_its_own_choice_a_player_first()
    {
        var store = _client.Store;
        var shooter = Tank(9);
        shooter.camp = 1;
        var near = Tank(11);
        near.camp = 2;
        // Straight above the shooter at the origin, while the monster stands to its left, so the
        // angle alone tells which one is aimed at: 90 or 180.
        near.Node.Position = new Vector3(0, 3, 0);
        var named = BattleWorld.Make<Monster>(-4, 0, "monster20");
        named.id = 20;
        named.camp = 2;
        store.PlayerManager.Add(shooter);
        store.PlayerManager.Add(near);
        store.MonsterManager.Add(named);
        _client.Frame();
        var laser = shooter.Node.Find(PlayerRole.LaserChild)!;
        Assert.False(laser.ActiveSelf);

        // The value does three jobs: 0 turns the laser off, 1 turns it on with a free choice, and
        // 20 is the id of the target.
        shooter.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_AUTOAIM, (short)20);
        _client.Frame();
        Assert.Equal((180, true), (shooter.autofiredirection, laser.ActiveSelf));

        // On without a name: the player's own choice, in which a player goes before the monster it kept.
        shooter.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_AUTOAIM, (short)1);
        _client.Frame();
        Assert.Equal((90, true), (shooter.autofiredirection, laser.ActiveSelf));

        shooter.SetAroundFIeldValue(GameConfig.SpriteConstant.AROUND_MARK_AUTOAIM, (short)0);
        _client.Frame();
        Assert.False(laser.ActiveSelf);
    }

    /// <summary>
    /// Records only the calls the tests compare. The other methods are empty, so a call to them
    /// leaves no entry that would upset an exact comparison.
    /// </summary>
    private sealed class HudRecorder : IControlScreens
    {
        public List<string> Calls { get; } = [];

        public bool AddSlotPanelIsOn => false;

        public bool HudShown => false;

        public void DisplayRadarInFireControl(bool show)
        {
        }

        /// <summary>
        /// Tests the type rather than casting, so null or another kind of value is recorded as
        /// "none" instead of throwing.
        /// </summary>
        public void UpdateSlot(object? slots) =>
            Calls.Add("skills " + (slots is IEnumerable<sbyte> list ? string.Join(",", list) : "none"));

        public void ShowSlot()
        {
        }

        public void Setlevel(byte level, int? face)
        {
        }

        public int GetSlotIcon(int slot) => -1;

        public void AutoFire(bool off)
        {
        }

        public void ShowAddSlotPanel()
        {
        }

        public void ShowSkillUpgrade(byte points, bool gained)
        {
        }

        /// <summary>
        /// Writes "coins" for any index; the index is kept in the text so that the test can check
        /// it.
        /// </summary>
        public void SetHudInfo(int index, int value) => Calls.Add($"coins {index} {value}");

        public void SetKillNum(int kills) => Calls.Add($"kills {kills}");

        public void AddSlot(int slots) => Calls.Add($"slots {slots}");

        public void DelTurrets(IReadOnlyList<short> ids) => Calls.Add("turrets dead " + string.Join(",", ids));

        public void BaseAttacked(int baseId) => Calls.Add($"base {baseId}");

        public void ShowInGameMsg(string text) => Calls.Add($"joined {text}");

        public void ShowUpTank(byte level, int career) => Calls.Add($"upgrade offer {level} {career}");
    }
}
