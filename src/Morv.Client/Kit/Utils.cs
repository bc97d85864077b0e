using System.Buffers.Binary;
using System.Text.Json.Nodes;
using Morv.Client.Core;
using Morv.Engine.Storage;

namespace Corvane.Core;

/// <summary>The kit's helpers: assets by path from bundles or built-in resources, JSON files, big-endian numbers.</summary>
public static class Utils
{
    /// <summary>An asset by path from its bundle, else the built-in resource at the path.</summary>
    public static T? AssetBundleLoad<T>(string path)
        where T : class
    {
        var (package, asset) = Split(path);
        return AssetBundleManager.Instance.LoadAssetBundle<T>(package, asset) ?? Resources.Load<T>(path);
    }

    public static T? LoadAndCacheAssetBundle<T>(string path, string cacheGroupName, string? replacePackageName = null)
        where T : class
    {
        var (package, asset) = Split(path);
        return AssetBundleManager.Instance.LoadAndCacheAssetBundle<T>(replacePackageName ?? package, asset, cacheGroupName)
            ?? Resources.Load<T>(path);
    }

    public static void UnloadAssetBundle(string cacheGroupName) => AssetBundleManager.Instance.UnloadAssetBundle(cacheGroupName);

    /// <summary>The JSON of the text asset "Data/" + name; fails when it is missing or not JSON.</summary>
    public static JsonNode LoadJsonFile(string jsonFileName) => ParseText("Data/" + jsonFileName);

    /// <summary>The JSON of the text asset "Text/" + name, falling back once to the default name.</summary>
    public static JsonNode LoadTextJsonFile(string jsonFileName, string defaultJsonFileName)
    {
        GameConfig.Log("load text:" + jsonFileName);
        if (AssetBundleLoad<string>("Text/" + jsonFileName) is { } text)
        {
            return JsonNode.Parse(text) ?? throw new InvalidDataException($"Text/{jsonFileName} holds no JSON");
        }

        GameConfig.Log("fallback to default text: " + defaultJsonFileName);
        return ParseText("Text/" + defaultJsonFileName);
    }

    public static JsonNode LoadLevelFile(string levelFileName) => ParseText("Level/" + levelFileName);

    public static byte[] Long2Bytes(long value)
    {
        var bytes = new byte[8];
        BinaryPrimitives.WriteInt64BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>The first 8 bytes, most significant first; fewer than 8 fail.</summary>
    public static long BytesToLong(byte[] bytes) =>
        bytes.Length < 8 ? throw new IndexOutOfRangeException("Eight bytes are needed") : BinaryPrimitives.ReadInt64BigEndian(bytes);

    /// <summary>The name of a platform by the code the engine reports.</summary>
    public static string GetPlatformName(int platformCode) => platformCode switch
    {
        0 or 7 => "editor",
        1 => "osx",
        2 => "windows",
        8 => "ios",
        11 => "android",
        17 => "webgl",
        21 => "wp",
        _ => "others",
    };

    /// <summary>The name of the platform this program runs on.</summary>
    public static string GetPlatformName() => GetPlatformName(OperatingSystem.IsWindows() ? 2 : OperatingSystem.IsMacOS() ? 1 : 13);

    /// <summary>Package and asset of a path: "A/B/c" is the package "A_B_c" and the asset "c".</summary>
    internal static (string Package, string Asset) Split(string path)
    {
        var slash = path.LastIndexOf('/');
        if (slash < 0)
        {
            return (path, path);
        }

        var asset = path[(slash + 1)..];
        return (path[..(slash + 1)].Replace('/', '_') + asset, asset);
    }

    private static JsonNode ParseText(string path)
    {
        var text = AssetBundleLoad<string>(path) ?? throw new FileNotFoundException($"No text asset at {path}");
        return JsonNode.Parse(text) ?? throw new InvalidDataException($"{path} holds no JSON");
    }
}
