using Morv.Engine.Scenes;

namespace Morv.Engine.Pooling;

/// <summary>The named pools of the process, registered by their components when they first become active.</summary>
public static class PoolRegistry
{
    private static readonly Dictionary<string, Pool> Pools = [];

    static PoolRegistry()
    {
        Runtime.Resetting += Reset;
    }

    /// <summary>The pool of that name, or null when none is active.</summary>
    public static Pool? Find(string name) => Pools.TryGetValue(name, out var pool) && pool ? pool : null;

    /// <summary>The pool of that name; fails with the name when there is none.</summary>
    public static Pool Require(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"No pool named {name}");

    public static void Reset() => Pools.Clear();

    internal static void Register(Pool pool)
    {
        if (Find(pool.PoolName) is { } existing && existing != pool)
        {
            EngineLog.Warning($"Pool {pool.PoolName} on {pool.Node.Path} replaces the one on {existing.Node.Path}");
        }

        Pools[pool.PoolName] = pool;
    }

    internal static void Unregister(Pool pool)
    {
        if (Pools.TryGetValue(pool.PoolName, out var registered) && registered == pool)
        {
            Pools.Remove(pool.PoolName);
        }
    }
}
