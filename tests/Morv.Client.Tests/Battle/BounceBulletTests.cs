using System.Numerics;
using Morv.Client.Battle.Objects;
using Morv.Client.Tests.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle;

/// <summary>A thrown bullet's three hops: the first to the target point, then two shorter ones along the throw.</summary>
[Collection(CoreState.Name)]
public sealed class BounceBulletTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    // A throw of 6 along x: later hops of a third (2) unless a hop length is given.
    [InlineData(0f, 8f, 10f)]
    [InlineData(0.5f, 6.5f, 7f)]
    public void It_lands_on_the_target_then_hops_twice_and_ends(float jumpLen, float second, float third)
    {
        var node = Runtime.Current.Scenes.Persistent.Add("1793");
        node.Position = new Vector3(0, 1, 0);
        var bullet = node.AddComponent<BounceMovingEffectAI>();
        bullet.jumpLen = jumpLen;
        bullet.m_moveSpeed = 6;
        bullet.SetSpeed(10, 0);
        bullet.SetTargetPostion(new Vector3(6, 1, 0));
        bullet.SetStart();
        Assert.Equal(6, bullet.m_targetDis, 4);

        BattleWorld.RunFrames(30);
        Assert.True(node.Position.Y > 1.5f, "the first hop rises: " + node.Position);
        BattleWorld.RunFrames(30);
        Assert.Equal(6, node.Position.X, 2);
        Assert.Equal(Vector2.Zero, bullet.v);
        // A hop begun in the landing's callback runs from the next frame.
        BattleWorld.RunFrames(31);
        Assert.Equal(second, node.Position.X, 2);
        BattleWorld.RunFrames(31);
        Assert.Equal(third, node.Position.X, 2);
        Assert.Equal(1, node.Position.Y, 2);
        Assert.False(bullet.m_isStart);
        BattleWorld.RunFrames(2);
        Assert.False(node.ActiveInHierarchy);
    }
}
