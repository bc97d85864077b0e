/*
 * Starts bullets by hand and steps game frames to see where they fly and how they end. Each test
 * makes a bullet through the Bullet helper, sets its flags, gives it a target and, where flight
 * matters, calls SetStart before running frames. The withUpdate flag picks the kind of flight:
 * left alone, the motion model carries the bullet on, and when false a tween ends it at the
 * target.
 */
using System.Numerics;
using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Tests.Core;
using Morv.Engine.Pooling;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle;

/// <summary>A bullet's flight once started: by the motion model past its target, or by a tween that ends on it.</summary>
[Collection(CoreState.Name)]
public sealed class BulletFlightTests : IDisposable
{
    private readonly BattleWorld _world = new();

    /// <summary>
    /// The field initialiser has already run, so the world's resets come before the pool and the
    /// ResourceManager are put in place, and the map exists for InitMapData.
    /// </summary>
    public BulletFlightTests()
    {
        var pool = new Node("SpawnPool");
        Runtime.Current.Scenes.KeepAcrossLoads(pool);
        pool.AddComponent(new Pool { PoolName = ResourceManager.POOL_NAME });
        ResourceManager.m_instance = new ResourceManager();
        _world.Map.InitMapData(100, 60, false);
    }

    public void Dispose() => _world.Dispose();

    private static MovingEffectAI Bullet(Vector3 at, Action<MovingEffectAI>? flags = null)
    {
        var node = Runtime.Current.Scenes.Persistent.Add("4097");
        node.Position = at;
        var bullet = node.AddComponent<MovingEffectAI>();
        // The flags go on before the caller sets a target, because SetTargetPostion works out the
        // final point from them: 20 becomes 220 for an endless bullet.
        flags?.Invoke(bullet);
        return bullet;
    }

    [Theory]
    // An endless bullet aims 200 units further along its way; a lowered one at the ground.
    [InlineData(false, false, 20f, 0f, 0f)]
    [InlineData(true, false, 220f, 0f, 0f)]
    [InlineData(false, true, 20f, 0f, 0.1f)]
    public void The_target_point_is_pushed_on_or_lowered_as_the_bullet_asks(bool endless, bool toGround, float x, float y, float z)
    {
        var bullet = Bullet(new Vector3(0, 0, 0.5f), b => (b.endless, b.toGround) = (endless, toGround));
        bullet.SetTargetPostion(new Vector3(20, 0, 0.5f));
        Assert.Equal(x, bullet.m_targetPosition.X, 3);
        Assert.Equal(y, bullet.m_targetPosition.Y, 3);
        // The row's z counts only for a lowered bullet; the others must keep the 0.5 they were
        // given.
        Assert.Equal(toGround ? z : 0.5f, bullet.m_targetPosition.Z, 3);
    }

    [Fact]
    public void A_bullet_of_the_motion_model_flies_past_its_target_until_the_pool_stops_it()
    {
        var bullet = Bullet(Vector3.Zero);
        bullet.SetSpeed(10, 0);
        bullet.v = new Vector2(10, 0);
        bullet.SetTargetPostion(new Vector3(1, 0, 0));
        bullet.SetStart();
        BattleWorld.RunSeconds(1);
        Assert.True(bullet.Node.Position.X > 2, "still flying: " + bullet.Node.Position);

        ResourceManager.StopParticle(bullet.Node, true, 0.3f);
        // Taken right after the stop, so a single further step of the motion model in the next 0.2
        // seconds would break the equality.
        var stoppedAt = bullet.Node.Position;
        BattleWorld.RunSeconds(0.2);
        Assert.Equal(stoppedAt, bullet.Node.Position);
    }

    [Fact]
    public void A_tween_bullet_next_to_its_target_still_takes_its_shortest_flight_and_then_ends()
    {
        var bullet = Bullet(Vector3.Zero, b => b.withUpdate = false);
        bullet.SetTargetPostion(new Vector3(0.05f, 0, 0));
        bullet.SetStart();
        // The real distance is 0.05, but the bullet holds the minimum instead, which keeps the
        // flight from being shorter than that.
        Assert.Equal(MovingEffectAI.MinTargetDistance, bullet.m_targetDis, 5);
        BattleWorld.RunSeconds(0.05);
        Assert.Equal(0.05f, bullet.Node.Position.X, 4);
        BattleWorld.RunSeconds(0.2);
        Assert.True(bullet.Node.IsDestroyed);
    }
}
