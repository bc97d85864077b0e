namespace Morv.Engine.Pooling;

/// <summary>
/// How a pool keeps the copies of one template: how many it makes up front, whether and how it limits their number,
/// and whether it destroys idle copies beyond a number after a while.
/// </summary>
/// <param name="PreloadAmount">Copies made idle when the template's pool is created.</param>
/// <param name="LimitInstances">When true, at most <paramref name="LimitAmount"/> copies exist at once.</param>
/// <param name="LimitFifo">At the limit, the oldest copy in use is taken back and handed out again; otherwise nothing is spawned.</param>
/// <param name="CullDespawned">When true, idle copies above <paramref name="CullAbove"/> are destroyed.</param>
/// <param name="CullDelay">Seconds the idle copies stay above the number before a culling pass.</param>
/// <param name="CullMaxPerPass">Copies destroyed by one pass; passes repeat every delay while the number is exceeded.</param>
public sealed record PoolOptions(
    int PreloadAmount = 0,
    bool LimitInstances = false,
    bool LimitFifo = false,
    int LimitAmount = 100,
    bool CullDespawned = false,
    int CullAbove = 50,
    float CullDelay = 60,
    int CullMaxPerPass = 5)
{
    public static PoolOptions Default { get; } = new();
}
