using System.Numerics;
using Morv.Client.Battle.Controls;
using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Engine.Pooling;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Tests.Battle;

/// <summary>A broadcast shot made visible: one pooled bullet per barrel, sized, timed and named by its id.</summary>
[Collection(CoreState.Name)]
public sealed class SkillEffectTests : IDisposable
{
    private readonly BattleWorld _world = new();
    private readonly Node _bullets;

    public SkillEffectTests()
    {
        var node = new Node("SpawnPool");
        Runtime.Current.Scenes.KeepAcrossLoads(node);
        node.AddComponent(new Pool { PoolName = ResourceManager.POOL_NAME });
        ResourceManager.m_instance = new ResourceManager();
        BattlePresentation.EnsureCatalogue();
        _bullets = Runtime.Current.Scenes.Persistent.Add("BulletParent");
        _world.Store.BulletParent = _bullets;
        // A 2 x 2 grid whose top left cell is a wall; the map reaches well beyond it.
        _world.Location("lot", 40, 40, BattleWorld.Catalogue("lot", 2, 2, 0, 10, 10, 10));
    }

    public void Dispose() => _world.Dispose();

    private static LineEffectSkill Skill(float interval = 0, int kind = 3) => new()
    {
        Id = 0,
        Number = 1,
        Angle = [0],
        interval = interval,
        EffectType = [0],
        fireSpeed = [100],
        bulletScale = [2],
        ActiveSkillType = kind,
    };

    private static Node? Fire(LivingObject owner, ActiveSkill skill, Vector3 from, short id = 1283, byte level = 1) =>
        SkillEffectAgent.ShowEffect(owner, from, from + new Vector3(20, 0, 0), skill, 0, 0, id, level, 1.5f, SKColors.Red);

    [Theory]
    // Interval 0 flies at the shooter's bullet speed, any other interval at its own; level 45 is half as big again.
    [InlineData(0f, 1, 1.5f, 2f)]
    [InlineData(3f, 1, 3f, 2f)]
    [InlineData(0f, 45, 1.5f, 3f)]
    [InlineData(0f, 23, 1.5f, 2.5f)]
    public void A_bullet_flies_at_its_skills_speed_and_grows_with_the_shooters_level(float interval, byte level, float speed, float scale)
    {
        var owner = BattleWorld.Make<PlayerRole>(1, -1);
        var bullet = Fire(owner, Skill(interval), new Vector3(1, -1, 0), level: level);
        Assert.NotNull(bullet);
        var ai = bullet.Require<MovingEffectAI>();
        Assert.Equal(("1283", _bullets), (bullet.Name, bullet.Parent));
        Assert.Equal(speed, ai.v.X, 4);
        Assert.Equal(scale, bullet.LocalScale.X, 4);
        Assert.True(ai.m_isStart);
        Assert.Same(owner, ai.Owner);
    }

    [Fact]
    public void A_second_bullet_of_the_same_id_ends_the_first_at_once()
    {
        var owner = BattleWorld.Make<PlayerRole>(1, -1);
        var first = Fire(owner, Skill(), new Vector3(1, -1, 0))!;
        var second = Fire(owner, Skill(), new Vector3(1, -0.5f, 0))!;
        Assert.NotSame(first, second);
        Assert.False(first.Require<MovingEffectAI>().m_isStart);
        Assert.Single(_bullets.Children, c => c.Name == "1283");
        Assert.Same(second, BulletIndex.FindNode(1283));
    }

    [Fact]
    public void Shots_from_a_wall_from_beyond_the_map_of_a_gone_shooter_or_of_a_track_skill_show_nothing()
    {
        var owner = BattleWorld.Make<PlayerRole>(1, -1);
        // The wall cell is the top left one: x below 0, y above 0.
        Assert.Null(Fire(owner, Skill(), new Vector3(-1, 1, 0)));
        Assert.Null(Fire(owner, Skill(), new Vector3(100, 0, 0)));
        Assert.Null(Fire(owner, new TrackEffectSkill { Id = 0, EffectType = [0], ActiveSkillType = 2 }, new Vector3(1, -1, 0)));
        // A line skill fires bullets whatever kind it was registered with.
        Assert.NotNull(Fire(owner, Skill(kind: 1), new Vector3(1, -1, 0), id: 99));
        ResourceManager.StopParticle(_bullets.Child("99"), true, 0);

        var gone = BattleWorld.Make<PlayerRole>(1, -1);
        gone.Node.Destroy();
        Assert.Null(Fire(gone, Skill(), new Vector3(1, -1, 0), id: 77));
        Assert.Null(_bullets.Find("77"));
    }
}
