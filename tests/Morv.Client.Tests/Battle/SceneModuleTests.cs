/*
 * Calls the handlers of SceneModule directly, as arriving messages would, and checks what they do
 * to the registries, the store, the camera, the effects and the log. The constructor puts the game
 * state to running, as entries and move traces are ignored otherwise. Register places objects
 * under their ids so that handlers can find them. Effects, Spawned and the nested recorders stand
 * in for the pool, the catalogue, the animation and the camera. Much of this is reached through
 * statics, so the class shares the CoreState collection.
 */
using System.Numerics;
using Morv.Client.Battle;
using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle;

/// <summary>The scene controller's consumers and closes on a bare battle world.</summary>
[Collection(CoreState.Name)]
public sealed class SceneModuleTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the world exists before the SceneModule is
    /// added to its node.
    /// </summary>
    private readonly BattleWorld _world = new();
    private readonly SceneModule _module = new Node("Global").AddComponent<SceneModule>();
    private readonly ConsumerRecorder _screens;
    private readonly FollowCamera _camera;

    /// <summary>
    /// Runs anew for each test case, as xunit creates an instance per case; a changed game state or
    /// camera target does not carry over to the next one through these fields.
    /// </summary>
    public SceneModuleTests()
    {
        (BattleScreens.Current, _screens) = ConsumerRecorder.Create<IBattleScreens>();
        _camera = _world.Map.Node.AddComponent<FollowCamera>();
        _world.Store.Gamestate = SceneModule.GAME_STATE_RUN;
        _world.Location("ffa", 100, 60, null);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The id is set before Add, because the handlers look objects up by it. Positions here are in
    /// world units, while the messages carry hundredths.
    /// </summary>
    private T Register<T>(LivingObjectManager registry, short id, float x = 0, float y = 0)
        where T : LivingObject, new()
    {
        var o = BattleWorld.Make<T>(x, y, typeof(T).Name + id);
        o.id = id;
        registry.Add(o);
        return o;
    }

    /// <summary>
    /// The two distances are added, not measured in a straight line: 15 + 4 = 19 is near, but 10 +
    /// 10.5 = 20.5 is far although the straight line is only about 14.5.
    /// </summary>
    [Theory]
    [InlineData(25f, 0f, true)]
    [InlineData(15f, 4f, false)]
    [InlineData(-10f, -10.5f, true)]
    public void A_point_is_far_when_more_than_20_units_along_x_plus_y_from_the_followed_object(float x, float y, bool far)
    {
        // With nothing followed, no point counts as far, not even one at 25. The new node below
        // stands at the origin, so x and y are the distances themselves.
        Assert.False(SceneModule.isFarFromCameraTarget(new Vector3(x, y, 0)));
        _camera.Target = new Node("followed");
        Assert.Equal(far, SceneModule.isFarFromCameraTarget(new Vector3(x, y, 0)));
    }

    /// <summary>
    /// The caster leaves the cast state only if both conditions hold: 15 + 4 = 19 is within 20 and
    /// monster 9 is registered. At 25, or without the monster, it keeps casting.
    /// </summary>
    [Theory]
    [InlineData(15f, 4f, true, LivingObject.STATE_STAND)]
    [InlineData(25f, 0f, true, LivingObject.STATE_CAST)]
    [InlineData(15f, 4f, false, LivingObject.STATE_CAST)]
    public void A_target_skill_stands_a_near_caster_whose_target_is_known(float x, float y, bool targetKnown, int state)
    {
        _camera.Target = new Node("followed");
        var caster = Register<PlayerRole>(_world.Store.PlayerManager, 4, x, y);
        caster.livingStatus = LivingObject.STATE_CAST;
        if (targetKnown)
        {
            Register<Monster>(_world.Store.MonsterManager, 9);
        }

        _module.Handle_TARGET_SKILL_BROADCAST_REQ(0, 4, 1, 9, 3, 1);
        Assert.Equal(state, caster.livingStatus);
        // Player 5 is not registered. The call must not throw and only leaves a debug line, which
        // says that the caster does not exist.
        _module.Handle_TARGET_SKILL_BROADCAST_REQ(0, 5, 1, 9, 3, 1);
        Assert.Contains((Morv.Client.Core.LogLevel.Debug, "caster不存在"), _world.Log);
    }

    [Fact]
    public void Missing_casters_of_shots_are_logged_for_debugging_by_their_kind()
    {
        // The first argument is the caster's kind, the second its id. Kinds 8, 6 and 0 are logged
        // as turret, auto gun and player; the fourth call, of kind 1, must add no casterID line.
        _module.Handle_GROUND_SKILL_BROADCAST_REQ(8, 3, 0, 0, 0, 0, 1);
        _module.Handle_GROUND_SKILL_BROADCAST_REQ(6, 4, 0, 0, 0, 0, 1);
        _module.Handle_GROUND_SKILL_BROADCAST_REQ(0, 5, 0, 0, 0, 0, 1);
        _module.Handle_GROUND_SKILL_BROADCAST_REQ(1, 6, 0, 0, 0, 0, 1);
        Assert.Equal(["casterID为3的turret不存在", "casterID为4的auto gun不存在", "casterID为5的player不存在"],
            _world.Log.Where(l => l.Level == Morv.Client.Core.LogLevel.Debug && l.Text.StartsWith("casterID", StringComparison.Ordinal))
                .Select(l => l.Text));
        // A shot the client cannot place is routine (a tank not yet seen): it must not count as an error.
        Assert.DoesNotContain(_world.Log, l => l.Level == Morv.Client.Core.LogLevel.Error);
        // Turrets are kept in the monster registry. Once number 3 is there, the same call finds it
        // and stores the last argument, 42, as its bullet id.
        var turret = Register<Turret>(_world.Store.MonsterManager, 3);
        _module.Handle_GROUND_SKILL_BROADCAST_REQ(8, 3, 0, 0, 0, 0, 42);
        Assert.Equal((sbyte)42, turret.bulletId);
    }

    [Fact]
    public void Field_changes_reach_only_registered_objects_with_a_value()
    {
        var monster = Register<Monster>(_world.Store.MonsterManager, 7);
        monster.totalHP = 200;
        FieldChangeEvent Change(byte type, short id, byte field, byte valueType, string data) =>
            new() { ObjectType = type, ObjectId = id, FieldId = field, ValueType = valueType, ValueData = NetFixture.Hex(data) };
        // Hex 64 sets the hp to 100. Id 8 is unknown, the direction has one byte where an INT
        // takes four, and kind 6 does not reach monster 7, or its hp would be 1. Kind 8 does reach
        // it and sets the camp to 2, as turrets and monsters share a registry.
        _module.Handle_AROUND_FIELD_CHANGE_REQ([
            Change(1, 7, GameConfig.SpriteConstant.AROUND_MARK_HP, FieldChangeEvent.INT, "00000064"),
            Change(1, 8, GameConfig.SpriteConstant.AROUND_MARK_HP, FieldChangeEvent.INT, "00000001"),
            Change(1, 7, GameConfig.SpriteConstant.AROUND_MARK_DIRECTION, FieldChangeEvent.INT, "00"),
            Change(6, 7, GameConfig.SpriteConstant.AROUND_MARK_HP, FieldChangeEvent.INT, "00000001"),
            Change(8, 7, GameConfig.SpriteConstant.AROUND_MARK_CAMP, FieldChangeEvent.BYTE, "02"),
        ]);
        Assert.Equal((100, (short)0, (sbyte)2), (monster.hp, monster.Direction, monster.camp));
    }

    [Fact]
    public void Traces_move_players_and_monsters_but_not_turrets_and_stops_place_turrets()
    {
        var player = Register<PlayerRole>(_world.Store.PlayerManager, 2);
        player.speed = 9;
        var turret = Register<Turret>(_world.Store.MonsterManager, 3);
        turret.speed = 9;
        // Player and turret have the same speed, so only the kind decides: the trace moves the
        // player, and the turret stays still.
        _module.SetMoveTrace([new MoveTrace4Client { Type = 0, Id = 2, Direction = 90 }, new MoveTrace4Client { Type = 8, Id = 3 }], false);
        Assert.Equal(25f, player.a.Y, 3);
        Assert.True(turret.isAZero());
        TimeHelp.s_serverCurrentTime = 100;
        // The last two arguments are the position in hundredths: 150 and -250 place the turret at
        // 1.5 and -2.5.
        _module.Handle_SET_POSITION_REQ(8, 3, 50, 150, -250);
        Assert.Equal(new Vector3(1.5f, -2.5f, 0), turret.Node.Position);
        // Outside a running battle a trace is ignored: direction 0 leaves the value that direction
        // 90 gave.
        _world.Store.Gamestate = 0;
        _module.SetMoveTrace([new MoveTrace4Client { Type = 0, Id = 2, Direction = 0 }], false);
        Assert.Equal(25f, player.a.Y, 3);
    }

    [Fact]
    public void The_followed_player_jumping_to_a_stop_gives_the_camera_a_smoothing_offset()
    {
        SceneModule.currentShootPID = 2;
        Register<PlayerRole>(_world.Store.PlayerManager, 2, 1, 1);
        // The stop at 400, 100 is the point (4, 1). The player stood at (1, 1), so the camera gets
        // the offset (3, 0) under the player's id. The offset is given only because
        // currentShootPID names this player.
        _module.Handle_SET_POSITION_REQ(0, 2, 0, 400, 100);
        Assert.Equal((2, new Vector2(3, 0)), _camera.Smooth);
    }

    [Fact]
    public void A_hit_shows_on_a_near_target_that_is_not_hidden_turned_as_asked()
    {
        var pool = Effects();
        var target = Register<Monster>(_world.Store.MonsterManager, 7, 2, 1);
        target.Node.LocalEulerAngles = new Vector3(0, 0, 30);
        target.Node.AddChild("HurtPoint").LocalPosition = new Vector3(0, 0.5f, 0);
        // Direction -1 means none was given, and the hit takes the target's own turn of 30
        // degrees; the next call asks for 90 and gets it. The third argument picks the effect, 4
        // giving HIT4.
        _module.Handle_TARGET_EFFECT_BROADCAST_REQ(1, 7, 4, 0, -1, 0);
        _module.Handle_TARGET_EFFECT_BROADCAST_REQ(1, 7, 4, 0, 90, 0);
        // A half visible target still shows its hit, HIT5. The last call finds the target hidden,
        // so four calls leave three effects.
        target.Invisible = GameConfig.VISIBLE_HALF;
        _module.Handle_TARGET_EFFECT_BROADCAST_REQ(1, 7, 5, 0, 0, 0);
        target.Invisible = GameConfig.VISIBLE_NO;
        _module.Handle_TARGET_EFFECT_BROADCAST_REQ(1, 7, 6, 0, 0, 0);
        var spawned = Spawned(pool);
        Assert.Equal(["HIT4", "HIT4", "HIT5"], spawned.Select(s => s.Name));
        Assert.Equal(30f, spawned[0].EulerAngles.Z, 3);
        Assert.Equal(90f, spawned[1].EulerAngles.Z, 3);
        // At the hurt point, which turns with its target.
        Assert.Equal(target.Node.Child("HurtPoint").Position, spawned[0].Position);
    }

    [Fact]
    public void Leaving_bullets_show_their_hit_and_fade_out()
    {
        var pool = Effects();
        var bulletNode = new Node("773");
        Runtime.Current.Scenes.KeepAcrossLoads(bulletNode);
        var bullet = bulletNode.AddComponent<TestBullet>();
        bullet.hitEffect = 2;
        BulletIndex.Register(773, bullet);
        // Bullet 774 was never registered and is passed over. Bullet 773 stops and shows HIT2,
        // after its hitEffect.
        _module.AddAndRemoveLiving([], [], [], [], [773, 774]);
        Assert.True(bullet.Stopped);
        Assert.Equal(["HIT2"], Spawned(pool).Select(s => s.Name));
    }

    [Fact]
    public void Skill_data_registers_and_applies_even_when_empty()
    {
        _module.Handle_QUERY_ACTIVE_SKILL_RES(4, 0);
        // Empty lists still count as loaded data. If they did not, a player without skills would
        // never be reported ready for the game.
        _module.Handle_ACTIVE_SKILL_DATA_REQ([], [], []);
        Assert.True(_world.Store.gameDataLoaded);
        Assert.Single(_screens.Calls, c => c.Name == nameof(IBattleScreens.ReadyForApplyGame));
    }

    /// <summary>
    /// A total of 0 or more replaces the 10 medals set below, and -1 means that no total came, so
    /// the medal is added: 10 + 2 = 12. Zero is a real total, hence 0 and not 15.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 7)]
    [InlineData(-1, 2, 12)]
    [InlineData(0, 5, 0)]
    public void A_survive_close_sets_or_adds_the_medals(int total, sbyte medal, int after)
    {
        _world.Store.Summoner.medal = 10;
        _module.Handle_Survive_Close_Req(3, medal, total);
        Assert.Equal((after, 3, 0), (_world.Store.Summoner.medal, _world.Store.Summoner.ranking, _world.Store.Gamestate));
        Assert.False(GameConfig.IsEnableJoystick);
        Assert.True(GameConfig.battleclose);
    }

    /// <summary>
    /// The result is shown once in both modes, but in free-for-all the state stays at running after
    /// it.
    /// </summary>
    [Theory]
    [InlineData(GameConfig.MODE_CODE_FFA, SceneModule.GAME_STATE_RUN)]
    [InlineData(GameConfig.MODE_CODE_TAG, SceneModule.GAME_STATE_CLOSE)]
    public void Only_tag_ends_the_game_state_with_the_result(short mode, int state)
    {
        _world.Store.SetGameMode(mode);
        _module.Handle_BATTLE_FIELD_CLOSE_REQ([new MorvPointer { AgentID = 3 }]);
        Assert.Equal(state, _world.Store.Gamestate);
        Assert.Single(_screens.Calls, c => c.Name == nameof(IBattleScreens.ShowBattleClose));
    }

    [Fact]
    public void Class_skills_without_a_summoner_skill_change_only_the_class()
    {
        // There is one class with five slots. The common attack's name and description go into the
        // last, index 4, so shorter arrays would not hold them.
        CareerManage.instance.Careers = [new Career { skillNames = new string[5], skillDescs = new string[5] }];
        _world.Store.Summoner.summonSkillInfo = null;
        _module.Handle_CAREER_SKILL_RES(0, 12, "dash", "goes fast", -1);
        // Class 3 lies outside the list of one. The call must neither throw nor change class 0.
        _module.Handle_CAREER_SKILL_RES(3, 12, "unknown class", "", -1);
        var career = CareerManage.instance.Careers[0];
        Assert.Equal((12, "dash", "goes fast"), (career.CommonAttackSkillId, career.skillNames![4], career.skillDescs![4]));
        Assert.Null(_world.Store.Summoner.summonSkillInfo);
    }

    [Fact]
    public void A_player_entering_twice_is_refreshed_in_place_and_nothing_enters_out_of_battle()
    {
        // Position comes in hundredths, so 150 and -250 become 1.5 and -2.5. Camp 9 and class 42
        // are chosen to be unknown, so that the fallbacks are used.
        PlayerMeta Meta(int hp) => new() { Id = 5, LOLName = "<b>x</b>", HP = hp, TotalHP = 100, X = 150, Y = -250, Camp = 9, MyCareer = 42 };
        _world.Store.Gamestate = 0;
        // The game state is 0, so this entry is dropped and the registry stays empty.
        _module.AddAndRemoveLiving([Meta(10)], [], [], [], []);
        Assert.Equal(0, _world.Store.PlayerManager.Count);
        _world.Store.Gamestate = SceneModule.GAME_STATE_RUN;
        _module.AddAndRemoveLiving([Meta(10)], [], [], [], []);
        // The second entry of id 5 changes the hp from 10 to 30 on the object already there.
        // Single below would fail if another one were added, and the repeat is logged.
        _module.AddAndRemoveLiving([Meta(30)], [new MonsterMeta { Id = 9, MonsterType = 200, HP = 1, TotalHP = 1 }], [], [], []);
        var player = Assert.IsType<PlayerRole>(Assert.Single(_world.Store.PlayerManager.Objects));
        Assert.Equal(("<b>x</b>", 30, new Vector3(1.5f, -2.5f, 0), "player5"), (player.lolName, player.hp, player.Node.Position, player.Node.Name));
        Assert.Contains(_world.Log, l => l.Text == "this should not happen");
        // An unknown class and monster type get plain bodies; a camp outside 0 to 3 the red colour.
        Assert.Equal(PlayerRole.FallbackFaceKey, player.FaceKey);
        Assert.Equal(PlayerRole.GetCampColor(0), PlayerRole.GetCampColor(player.camp));
        Assert.IsType<Monster>(_world.Store.MonsterManager.GetLivingById(9));
        // The third list holds the ids of leaving players and the fourth those of leaving
        // monsters.
        _module.AddAndRemoveLiving([], [], [5], [9], []);
        Assert.Equal((0, 0), (_world.Store.PlayerManager.Count, _world.Store.MonsterManager.Count));
    }

    [Fact]
    public void The_own_tank_is_known_by_its_object_id_not_by_the_account_id()
    {
        var own = BattleWorld.Make<PlayControl>(0, 0, "crtPlay");
        _world.Store.ControlPlayer = own;
        _world.Store.Summoner.SummonerID = 1234;
        // The entry below carries id 3, which matches this id and not the 1234 above. That makes
        // the module fill and register the existing tank instead of building another one.
        _world.Store.Summoner.id = 3;
        _module.AddAndRemoveLiving([new PlayerMeta { Id = 3, Speed = 300, TotalHP = 100, HP = 100, X = 200 }], [], [], [], []);
        Assert.Equal((3, 3f, new Vector3(2, 0, 0)), (own.id, own.speed, own.Node.Position));
        Assert.Same(own, Assert.Single(_world.Store.PlayerManager.Objects));
        // Leaving with the own id never removes the local tank.
        _module.AddAndRemoveLiving([], [], [3], [], []);
        // The tank is still registered. Were it removed, messages for id 3 would no longer find
        // the player's own tank.
        Assert.Single(_world.Store.PlayerManager.Objects);
    }

    [Fact]
    public void A_shot_of_an_unknown_skill_or_with_too_few_barrels_is_skipped_and_logged()
    {
        var player = Register<PlayerRole>(_world.Store.PlayerManager, 5);
        var animation = player.Node.AddComponent<Animation>();
        player.m_action = animation;
        _world.Store.ActiveSkillManager.SetLength(4);
        // Skill 1 wants three barrels but has two angles, so it cannot be shot. Skill 2 has an
        // angle for each of its two barrels, and skill 3 is never added.
        _world.Store.ActiveSkillManager.AddActiveSkill(new LineEffectSkill { Id = 1, Number = 3, Angle = [0, 10] }, 3);
        _world.Store.ActiveSkillManager.AddActiveSkill(new LineEffectSkill { Id = 2, Number = 2, Angle = [0, 10] }, 3);
        // The arguments after the id are the position in hundredths, the direction, the skill and
        // the bullet id. Of the three calls only the last, with skill 2, reaches the animation,
        // from (1, 2) at 45 degrees.
        _module.Handle_GROUND_SKILL_BROADCAST_REQ(0, 5, 100, 200, 45, 3, 7);
        _module.Handle_GROUND_SKILL_BROADCAST_REQ(0, 5, 100, 200, 45, 1, 8);
        _module.Handle_GROUND_SKILL_BROADCAST_REQ(0, 5, 100, 200, 45, 2, 9);
        Assert.Equal([(2, new Vector3(1, 2, 0), (short)45, "0attack")], animation.Shots);
        Assert.Equal(2, _world.Log.Count(l => l.Text.Contains("too few barrels", StringComparison.Ordinal)));
        Assert.Equal((sbyte)9, player.bulletId);
    }

    /// <summary>An animation driver that records the shots it is asked to play.</summary>
    private sealed class Animation : Component, ICharacterAnimation
    {
        public List<(int Skill, Vector3 From, short Direction, string Motion)> Shots { get; } = [];

        public void PlayEmpty()
        {
        }

        public void PlayIdle()
        {
        }

        public void PlayRun()
        {
        }

        public void CrossFade(string clip)
        {
        }

        /// <summary>
        /// A missing skill is recorded as -1, so that a shot without one would show up in the
        /// comparison instead of throwing.
        /// </summary>
        public void PlayAnimationAndEffect(ActiveSkill? skill, Vector3 firePosition, short direction, string motion, LivingObject caster) =>
            Shots.Add((skill?.Id ?? -1, firePosition, direction, motion));
    }

    /// <summary>The game's pool and an effect pool over a catalogue that knows every key.</summary>
    private static Morv.Engine.Pooling.Pool Effects()
    {
        var node = new Node("SpawnPool");
        Runtime.Current.Scenes.KeepAcrossLoads(node);
        // The pool gets its name before it is attached and stands in the scene before the manager
        // is made. The check below makes sure that the manager uses this very pool, as the tests
        // count effects among its children.
        var pool = node.AddComponent(new Morv.Engine.Pooling.Pool { PoolName = ResourceManager.POOL_NAME });
        ResourceManager.Catalogue = new Catalogue();
        ResourceManager.m_instance = new ResourceManager();
        Assert.Same(pool, ResourceManager.m_instance.m_GamePool);
        return pool;
    }

    /// <summary>
    /// Inactive children are left out, as they are not on show. The rest keep their child order,
    /// which the tests compare with the order of the calls.
    /// </summary>
    private static List<Node> Spawned(Morv.Engine.Pooling.Pool pool) => [.. pool.Node.Children.Where(c => c.ActiveSelf)];

    /// <summary>A camera follower that records what it is asked.</summary>
    private sealed class FollowCamera : Component, ICameraFollow
    {
        public Node? Target { get; set; }

        /// <summary>
        /// Holds only the latest call; a later one replaces it.
        /// </summary>
        public (int Id, Vector2 Offset) Smooth { get; private set; }

        public void Follow(Node target) => Target = target;

        public void SetSmooth(int id, Vector2 offset) => Smooth = (id, offset);

        public void CutToTarget(Node target) => Target = target;

        public void CleanGameData() => Target = null;
    }

    /// <summary>A catalogue that has a template for every key.</summary>
    private sealed class Catalogue : IEffectCatalogue
    {
        public EffectEntry? GetEffectEntryByKey(string key) => null;

        public Node? GetEffectByKey(string key)
        {
            // The node is named after its key, which lets tests tell effects apart by names such
            // as HIT4. It is inactive so that the template itself does not pass for a shown
            // effect.
            var template = new Node(key);
            template.SetActive(false);
            return template;
        }
    }
}
