namespace Morv.Client.Core;

/// <summary>Where the client finds its settings store; an in-memory one until the data folder's store is set.</summary>
public static class Settings
{
    /// <summary>The store in use.</summary>
    public static ISettingsStore Store { get; set; } = new MemorySettingsStore();

    public static void Reset() => Store = new MemorySettingsStore();
}
