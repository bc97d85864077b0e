/*
 * Checks that the state store hands out the same ring manager while its scene lives and builds a
 * new one after a scene load has destroyed the rings.
 */
using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Core;

/// <summary>The battle helpers the state store holds across screens.</summary>
[Collection(CoreState.Name)]
public sealed class BattleAgentsTests
{
    [Fact]
    public void The_selection_rings_are_kept_until_their_scene_takes_them_and_the_skill_agent_is_one()
    {
        using var client = new ClientHarness();
        client.Frame();
        var store = client.Store;
        var rings = store.SelectEffectManager;
        Assert.Same(rings, store.SelectEffectManager);
        Assert.Same(store.SkillAgent, store.m_ActiveSkillAgent);

        Runtime.Current.Scenes.Load(GameConfig.Scene_LoginScence);
        client.Frame();

        // The old manager is still referenced here, which is how its rings can be seen as
        // destroyed.
        Assert.All(rings.GuangHuanEffectList, ring => Assert.True(ring.IsDestroyed));
        var fresh = store.SelectEffectManager;
        Assert.NotSame(rings, fresh);
        Assert.All(fresh.GuangHuanEffectList, ring => Assert.False(ring.IsDestroyed));
    }
}
