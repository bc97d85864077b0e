using Morv.Engine.Storage;

namespace Morv.Client.Core;

/// <summary>Lets go of the assets that nothing refers to any more, between two scenes.</summary>
public static class AssetRelease
{
    /// <summary>How many times the assets were released since the last reset.</summary>
    public static int Count { get; private set; }

    /// <summary>
    /// Forgets the assets made on demand, so that only their holders keep them, and asks for a collection that does
    /// not block the frame: pictures and buffers that nothing holds then go.
    /// </summary>
    public static void UnloadUnusedAssets()
    {
        Resources.UnloadMade();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
        Count++;
    }

    public static void Reset() => Count = 0;
}
