namespace Morv.Engine.Pooling;

/// <summary>
/// A component that wants to know when its node is handed out by a pool or taken back, so that a reused copy
/// starts afresh and shows nothing of its last life.
/// </summary>
public interface IPoolListener
{
    /// <summary>Called after the node was placed and activated.</summary>
    void OnSpawned(Pool pool);

    /// <summary>Called while the node is still active, just before it is deactivated and put away.</summary>
    void OnDespawned(Pool pool);
}
