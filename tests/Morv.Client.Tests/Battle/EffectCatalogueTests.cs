/*
 * Checks how effect keys become resource paths, template nodes and pools, without reading real
 * assets. The constructor sets up the shared state the catalogue relies on: a pool under the name
 * the resource manager uses, and a fresh resource manager instance. Each test then builds a
 * catalogue over a fake loader and compares what it returns with the recorded paths and the pool's
 * template list. Because this state is static, the class joins the core-state collection, whose
 * tests do not run in parallel with each other.
 */
using Morv.Client.Battle.Effects;
using Morv.Client.Tests.Core;
using Morv.Engine.Pooling;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Battle;

/// <summary>The effect catalogue: keys to resource paths, templates loaded on first use, one pool per template.</summary>
[Collection(CoreState.Name)]
public sealed class EffectCatalogueTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists by the time the pool
    /// node is added to the runtime's scenes.
    /// </summary>
    private readonly BattleWorld _world = new();
    private readonly Pool _pool;
    private readonly List<string> _loads = [];
    private readonly Dictionary<string, Node?> _templates = [];

    public EffectCatalogueTests()
    {
        var node = new Node("SpawnPool");
        Runtime.Current.Scenes.KeepAcrossLoads(node);
        _pool = node.AddComponent(new Pool { PoolName = ResourceManager.POOL_NAME });
        ResourceManager.m_instance = new ResourceManager();
    }

    public void Dispose() => _world.Dispose();

    private EffectManager Catalogue()
    {
        // The loader records each request before answering, so a failed load counts too. A path
        // registered with null yields null, while an unregistered path gets a new node.
        var catalogue = new EffectManager(path =>
        {
            _loads.Add(path);
            return _templates.TryGetValue(path, out var template) ? template : new Node(path);
        });
        catalogue.SetFilter([]);
        catalogue.Init();
        return catalogue;
    }

    [Fact]
    public void A_key_loads_its_template_once_by_its_path_and_gives_it_one_pool()
    {
        var catalogue = Catalogue();
        var snow = catalogue.GetEffectByKey("MOVINGEFFECTSUMMONED2");
        Assert.Equal(["MappingAsset/Effect/MOVINGEFFECTSUMMONED/snow"], _loads);
        Assert.Same(snow, catalogue.GetEffectByKey("MOVINGEFFECTSUMMONED2"));
        Assert.Single(_loads);
        Assert.Single(_pool.Templates);
    }

    [Theory]
    [InlineData("movingeffectsummoned2")]
    [InlineData("AURA1")]
    [InlineData("VERTICALEFFEACTSUMMONED3")]
    [InlineData("7")]
    public void A_key_without_a_row_gives_nothing_and_loads_nothing(string key)
    {
        Assert.Null(Catalogue().GetEffectByKey(key));
        Assert.Empty(_loads);
    }

    [Fact]
    public void Two_keys_of_one_template_share_its_pool_and_a_failed_load_is_tried_again()
    {
        var shared = new Node("shared");
        _templates["MappingAsset/Effect/ENCLOSE/shield"] = shared;
        // Two paths lead to one node, so the single pool asserted below shows that pools follow
        // the template, not the key or path.
        _templates["MappingAsset/Effect/ENCLOSE/barrier"] = shared;
        _templates["MappingAsset/Effect/HIT/expo"] = null;
        var catalogue = Catalogue();
        Assert.Same(shared, catalogue.GetEffectByKey("ENCLOSE0"));
        Assert.Same(shared, catalogue.GetEffectByKey("ENCLOSE1"));
        Assert.Single(_pool.Templates);

        // A null result is not remembered: both calls reach the loader, which gives the count of
        // 2.
        Assert.Null(catalogue.GetEffectByKey("HIT0"));
        Assert.Null(catalogue.GetEffectByKey("HIT0"));
        Assert.Equal(2, _loads.Count(p => p.EndsWith("/expo", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_filter_takes_the_class_names_in_upper_case_and_the_three_shared_owners()
    {
        var catalogue = new EffectManager(_ => null);
        catalogue.SetFilter(["base"]);
        Assert.Equal(["BASE", "TOWER", "SOILDER", "OTHER"], catalogue.filterName);
    }
}
