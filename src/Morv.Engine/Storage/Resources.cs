using Morv.Engine.Scenes;

namespace Morv.Engine.Storage;

/// <summary>
/// The game's templates and assets by path ("MappingAsset/Effect/HIT/spark"): registered at start-up as a value
/// or as a maker that runs on first use. A maker that gives nothing is asked again next time.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object?>> Makers = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> Loaded = new(StringComparer.Ordinal);

    static Resources()
    {
        Runtime.Resetting += Reset;
    }

    public static void Register(string path, object asset)
    {
        Makers.Remove(path);
        Loaded[path] = asset;
    }

    /// <summary>Registers a maker, run on the first load; a later registration of the path replaces what was made.</summary>
    public static void Register(string path, Func<object?> maker)
    {
        Loaded.Remove(path);
        Makers[path] = maker;
    }

    public static bool Exists(string path) => Loaded.ContainsKey(path) || Makers.ContainsKey(path);

    /// <summary>The asset at the path as the type asked; null when there is none, it is of another type or its maker failed.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        if (Loaded.TryGetValue(path, out var asset))
        {
            return asset as T;
        }

        if (!Makers.TryGetValue(path, out var maker))
        {
            return null;
        }

        try
        {
            asset = maker();
        }
        catch (Exception exception)
        {
            EngineLog.Exception($"Making resource {path}", exception);
            return null;
        }

        if (asset is null)
        {
            return null;
        }

        Loaded[path] = asset;
        return asset as T;
    }

    /// <summary>A new copy of the template at the path, detached from any scene; null when there is none.</summary>
    public static Node? Instantiate(string path) => Load<Node>(path)?.Clone();

    /// <summary>Forgets what was made, so that makers run again on the next load; the registrations stay.</summary>
    public static void UnloadMade()
    {
        foreach (var path in Makers.Keys)
        {
            Loaded.Remove(path);
        }
    }

    /// <summary>Forgets every registration and asset.</summary>
    public static void Reset()
    {
        Makers.Clear();
        Loaded.Clear();
    }
}
