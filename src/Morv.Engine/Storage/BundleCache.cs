using Morv.Engine.Scenes;

namespace Morv.Engine.Storage;

/// <summary>
/// Downloaded bundles kept on the disk by name and version, so that a version is fetched once. Storing a version
/// removes the older ones of the same name, so the cache does not grow without bound.
/// </summary>
public sealed class BundleCache(string folder)
{
    public const string Extension = ".zip";

    /// <summary>The name of the cache's folder inside the data folder.</summary>
    public const string FolderName = "bundles";

    public string Folder { get; } = folder;

    /// <summary>The cache in its usual place inside a data folder.</summary>
    public static BundleCache InDataFolder(string dataFolder) => new(Path.Combine(dataFolder, FolderName));

    /// <summary>True when the version of the bundle is on the disk.</summary>
    public bool Has(string name, string version) => File.Exists(PathOf(name, version));

    /// <summary>The cached bundle, or null when it is absent or no longer readable (a damaged file is removed).</summary>
    public Bundle? TryLoad(string name, string version, long maxBytes = Bundle.DefaultMaxBytes)
    {
        var path = PathOf(name, version);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return Bundle.Read(name, File.ReadAllBytes(path), maxBytes);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Cached bundle {name} {version} is unreadable ({exception.Message}); removed");
            SafeFile.TryDelete(path);
            return null;
        }
    }

    /// <summary>
    /// Checks the bytes as a bundle, stores them for the version and drops the other versions of the name; returns
    /// the bundle. Bytes that are not a valid bundle are not stored and fail with <see cref="InvalidDataException"/>.
    /// </summary>
    public Bundle Store(string name, string version, byte[] zip, long maxBytes = Bundle.DefaultMaxBytes)
    {
        var bundle = Bundle.Read(name, zip, maxBytes);
        var path = PathOf(name, version);
        if (!SafeFile.Replace(path, stream => stream.Write(zip)))
        {
            return bundle;
        }

        foreach (var file in Directory.EnumerateFiles(Folder, name + "@*" + Extension))
        {
            if (!string.Equals(file, path, StringComparison.Ordinal))
            {
                SafeFile.TryDelete(file);
            }
        }

        return bundle;
    }

    /// <summary>
    /// The file of a version. Names and versions come from servers, so only letters, digits, '-', '_' and inner
    /// dots are allowed: nothing can reach outside the cache folder.
    /// </summary>
    private string PathOf(string name, string version)
    {
        Check(name, nameof(name));
        Check(version, nameof(version));
        return Path.Combine(Folder, $"{name}@{version}{Extension}");
    }

    private static void Check(string part, string what)
    {
        var valid = part.Length is > 0 and <= 64 && part[0] != '.' && !part.Contains("..", StringComparison.Ordinal);
        foreach (var c in part)
        {
            valid &= char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.';
        }

        if (!valid)
        {
            throw new ArgumentException($"Not a valid bundle {what}: \"{part}\"", what);
        }
    }
}
