/*
 * Follows effects from spawning by key to their return to the pool. The constructor registers a
 * named pool, puts a hand-filled catalogue in the resource manager's static slot and then creates
 * the manager. Tests ask the manager for effects and judge the outcome by the active children of
 * the pool's node, or by what a recording player was told to attach. Time passes only when a test
 * ticks the runtime, so delayed stops are repeatable.
 */
using System.Numerics;
using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Tests.Core;
using Morv.Engine.Pooling;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle;

/// <summary>Effects spawned by catalogue key with their side effects, and stopped back into the pool.</summary>
[Collection(CoreState.Name)]
public sealed class EffectPoolTests : IDisposable
{
    private readonly BattleWorld _world = new();
    private readonly Pool _pool;
    private readonly Rows _rows = new();

    public EffectPoolTests()
    {
        var node = new Node("SpawnPool");
        Runtime.Current.Scenes.KeepAcrossLoads(node);
        _pool = node.AddComponent(new Pool { PoolName = ResourceManager.POOL_NAME });
        ResourceManager.Catalogue = _rows;
        ResourceManager.m_instance = new ResourceManager();
    }

    public void Dispose() => _world.Dispose();

    private ResourceManager Effects => ResourceManager.m_instance!;

    /// <summary>
    /// Stopped effects are inactive, so filtering on the active flag leaves just what is on show,
    /// whether or not the pool keeps the old instances as children.
    /// </summary>
    private List<Node> Shown => [.. _pool.Node.Children.Where(c => c.ActiveSelf)];

    [Fact]
    public void A_key_without_a_row_or_template_shows_nothing_and_an_empty_row_only_acts_with_an_owner()
    {
        Assert.Null(Effects.InitEffectObj("NONE1", Vector3.Zero, Vector3.Zero, null));
        // With an owner, this row leads to AURA3 being attached at hook 5 and nothing being
        // spawned. Without an owner, the same row spawns its template at the given position.
        _rows.Entries["EMPTY1"] = new EffectEntry(false, -1, 0, 3, true);
        var owner = BattleWorld.Make<Recorder>();
        Assert.Null(Effects.InitEffectObj("EMPTY1", Vector3.Zero, Vector3.Zero, owner));
        Assert.Equal(["AURA3 5"], owner.Attached);
        Assert.Empty(Shown);
        var shown = Effects.InitEffectObj("EMPTY1", new Vector3(1, 2, 0), new Vector3(0, 0, 90), null);
        Assert.Equal(("EMPTY1", new Vector3(1, 2, 0)), (shown!.Name, shown.Position));
        Assert.Single(Shown);
    }

    [Fact]
    public void A_hit_effect_of_minus_one_shows_nothing()
    {
        Effects.ShowHitEffect(-1, new Node("target"), Vector3.Zero, 0);
        Assert.Empty(Shown);
        // HIT3 has no row in the catalogue, only a template, and is still shown; a missing row
        // alone does not stop a spawn.
        Effects.ShowHitEffect(3, new Node("target"), Vector3.Zero, 0);
        Assert.Equal(["HIT3"], Shown.Select(n => n.Name));
    }

    [Fact]
    public void Stopping_returns_an_active_effect_after_its_delay_and_leaves_an_inactive_one()
    {
        var now = Effects.InitEffectObj("FX1", Vector3.Zero, Vector3.Zero, null)!;
        var later = Effects.InitEffectObj("FX2", Vector3.Zero, Vector3.Zero, null)!;
        var idle = new Node("idle");
        // Being inactive makes the stop call leave this node alone. It was not spawned from the
        // pool, so it must not be destroyed either.
        idle.SetActive(false);
        ResourceManager.StopParticle(idle, true, 0);
        Assert.False(idle.IsDestroyed);
        ResourceManager.StopParticle(now, true, 0);
        ResourceManager.StopParticle(later, true, 0.3f);
        Assert.False(now.ActiveSelf);
        Assert.True(later.ActiveSelf);
        // Thirty ticks of 1/60 second make 0.5 seconds, comfortably past the 0.3 second delay.
        for (var i = 0; i < 30; i++)
        {
            Runtime.Current.Tick(1.0 / 60);
        }

        Assert.False(later.ActiveSelf);
        // An inactive node could still be held as spawned, so the pool's own record is checked as
        // well.
        Assert.False(_pool.IsSpawned(later));
    }

    /// <summary>A player that records the effects attached to it.</summary>
    private sealed class Recorder : PlayerRole
    {
        public List<string> Attached { get; } = [];

        public override void AttachEffect(string key, int hookType) => Attached.Add(key + " " + hookType);
    }

    /// <summary>A catalogue with rows set by the test and a template for every key but those beginning "NONE".</summary>
    private sealed class Rows : IEffectCatalogue
    {
        private readonly Dictionary<string, Node> _templates = [];

        public Dictionary<string, EffectEntry> Entries { get; } = [];

        /// <summary>
        /// A missing key gives null, which is how tests get an effect with a template but no row.
        /// </summary>
        public EffectEntry? GetEffectEntryByKey(string key) => Entries.GetValueOrDefault(key);

        public Node? GetEffectByKey(string key)
        {
            if (key.StartsWith("NONE", StringComparison.Ordinal))
            {
                return null;
            }

            // Each key keeps one template node, so repeated requests return the same instance, as
            // a pool per template needs.
            if (!_templates.TryGetValue(key, out var template))
            {
                template = new Node(key);
                template.SetActive(false);
                _templates[key] = template;
            }

            return template;
        }
    }
}
