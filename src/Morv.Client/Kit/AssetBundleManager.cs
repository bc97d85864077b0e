using System.Text.Json;
using Morv.Engine.Scenes;
using Morv.Engine.Storage;

namespace Corvane.Core;

/// <summary>
/// Loads assets from bundle files (zips) found in the data folder or beside the program, with the dependencies that
/// the manifest lists, and keeps bundles cached in named groups until the last group that holds them lets go.
/// </summary>
public sealed class AssetBundleManager
{
    /// <summary>The bundle file that holds the manifest, and the manifest's name inside it.</summary>
    public const string ManifestBundle = "StreamingAssets";
    public const string ManifestAsset = "AssetBundleManifest";

    private static AssetBundleManager? s_instance;

    private readonly Dictionary<string, Bundle> m_assetBundleCacheMap = [];
    private readonly Dictionary<string, List<string>> m_assetBundleReferenceMap = [];
    private readonly Dictionary<string, List<string>> m_cacheGroupMap = [];
    private BundleManifest? m_assetBundleManifest;

    static AssetBundleManager()
    {
        Morv.Engine.Scenes.Runtime.Resetting += Reset;
    }

    public static AssetBundleManager Instance
    {
        get
        {
            if (s_instance is null)
            {
                s_instance = new AssetBundleManager();
                s_instance.Init();
            }

            return s_instance;
        }
    }

    internal IReadOnlyDictionary<string, Bundle> Cached => m_assetBundleCacheMap;

    public static void Reset() => s_instance = null;

    /// <summary>The file in the data folder, else the one beside the program, else null.</summary>
    public static string? GetFinalPath(string path)
    {
        var persistent = Path.Combine(KitFolders.PersistentDataPath, path);
        if (File.Exists(persistent))
        {
            return persistent;
        }

        var shipped = Path.Combine(KitFolders.StreamingAssetsPath, path);
        return File.Exists(shipped) ? shipped : null;
    }

    public void Init()
    {
        if (GetFinalPath(ManifestBundle) is not { } path || ReadBundle(ManifestBundle, path) is not { } bundle)
        {
            return;
        }

        m_assetBundleManifest = bundle.ReadText(ManifestAsset) is { } text ? BundleManifest.Parse(text) : null;
    }

    /// <summary>An asset of a bundle, loaded without keeping the bundle; null when anything is missing.</summary>
    public T? LoadAssetBundle<T>(string packageName, string fileName)
        where T : class
    {
        if (m_assetBundleManifest is null)
        {
            return null;
        }

        packageName = packageName.ToLowerInvariant();
        if (m_assetBundleCacheMap.TryGetValue(packageName, out var cached))
        {
            return BundleAssets.Load<T>(cached, fileName);
        }

        if (GetFinalPath(packageName) is not { } path)
        {
            return null;
        }

        // Dependencies are read for the package's sake and let go with it; assets taken from them stay alive.
        foreach (var dependency in m_assetBundleManifest.AllDependencies(packageName))
        {
            if (!m_assetBundleCacheMap.ContainsKey(dependency))
            {
                LoadDependency(dependency);
            }
        }

        return ReadBundle(packageName, path) is { } bundle ? BundleAssets.Load<T>(bundle, fileName) : null;
    }

    /// <summary>An asset of a bundle that stays cached, with its dependencies, under the cache group.</summary>
    public T? LoadAndCacheAssetBundle<T>(string packageName, string fileName, string cacheGroupName)
        where T : class
    {
        if (m_assetBundleManifest is null)
        {
            return null;
        }

        packageName = packageName.ToLowerInvariant();
        if (!m_assetBundleCacheMap.TryGetValue(packageName, out var bundle))
        {
            if (GetFinalPath(packageName) is not { } path)
            {
                return null;
            }

            foreach (var dependency in m_assetBundleManifest.AllDependencies(packageName))
            {
                CacheAssetBundle(cacheGroupName, dependency,
                    m_assetBundleCacheMap.ContainsKey(dependency) ? null : LoadDependency(dependency));
            }

            bundle = ReadBundle(packageName, path);
            if (bundle is null)
            {
                return null;
            }
        }
        else
        {
            foreach (var dependency in m_assetBundleManifest.AllDependencies(packageName))
            {
                CacheAssetBundle(cacheGroupName, dependency);
            }
        }

        CacheAssetBundle(cacheGroupName, packageName, bundle);
        return BundleAssets.Load<T>(bundle, fileName);
    }

    public void CacheAssetBundle(string cacheGroupName, string packageName, Bundle? assetBundle = null)
    {
        if (assetBundle is not null && !m_assetBundleCacheMap.ContainsKey(packageName))
        {
            m_assetBundleCacheMap[packageName] = assetBundle;
        }

        AddOnce(m_assetBundleReferenceMap, packageName, cacheGroupName);
        AddOnce(m_cacheGroupMap, cacheGroupName, packageName);
    }

    /// <summary>Lets a cache group go; a bundle stays cached while another group still holds it.</summary>
    public void UnloadAssetBundle(string cacheGroupName)
    {
        if (!m_cacheGroupMap.Remove(cacheGroupName, out var packages))
        {
            return;
        }

        foreach (var package in packages)
        {
            if (m_assetBundleReferenceMap.TryGetValue(package, out var groups))
            {
                groups.Remove(cacheGroupName);
                if (groups.Count > 0)
                {
                    continue;
                }

                m_assetBundleReferenceMap.Remove(package);
            }

            m_assetBundleCacheMap.Remove(package);
        }
    }

    private static void AddOnce(Dictionary<string, List<string>> map, string key, string value)
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = [];
            map[key] = list;
        }

        if (!list.Contains(value))
        {
            list.Add(value);
        }
    }

    private static Bundle? LoadDependency(string dependency)
    {
        if (GetFinalPath(dependency) is { } path)
        {
            return ReadBundle(dependency, path);
        }

        EngineLog.Warning($"Bundle dependency {dependency} has no file; its assets are not loaded");
        return null;
    }

    private static Bundle? ReadBundle(string name, string path)
    {
        try
        {
            return Bundle.Read(name, File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Bundle {name} could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>The manifest: each package's direct dependencies, as a JSON object of name to list of names.</summary>
    private sealed class BundleManifest(Dictionary<string, string[]> dependencies)
    {
        public static BundleManifest? Parse(string text)
        {
            try
            {
                var map = JsonSerializer.Deserialize<Dictionary<string, string[]>>(text) ?? [];
                return new BundleManifest(map.ToDictionary(e => e.Key.ToLowerInvariant(), e => e.Value));
            }
            catch (JsonException exception)
            {
                EngineLog.Warning($"The bundle manifest is not readable: {exception.Message}");
                return null;
            }
        }

        /// <summary>Every dependency of a package, at all levels, each once, nearest first.</summary>
        public List<string> AllDependencies(string package)
        {
            var all = new List<string>();
            var queue = new Queue<string>([package]);
            while (queue.Count > 0)
            {
                if (!dependencies.TryGetValue(queue.Dequeue(), out var direct))
                {
                    continue;
                }

                foreach (var name in direct)
                {
                    var lower = name.ToLowerInvariant();
                    if (lower != package && !all.Contains(lower))
                    {
                        all.Add(lower);
                        queue.Enqueue(lower);
                    }
                }
            }

            return all;
        }
    }
}
