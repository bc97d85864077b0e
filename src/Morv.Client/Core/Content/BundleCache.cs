using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Morv.Client.Core.Content;

/// <summary>
/// Downloaded bundles kept in the data folder by address and version, one file per kind: storing a bundle replaces
/// the older one of its kind, so the cache never grows past one bundle of each kind.
/// </summary>
public sealed class BundleCache(string folder)
{
    /// <summary>Folder name of the cache in the data folder.</summary>
    public const string FolderName = "bundles";

    public string Folder { get; } = folder;

    /// <summary>Bundles cached now.</summary>
    public int Count => Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*.zip").Length : 0;

    /// <summary>The cached file of that address, kind and version, or none.</summary>
    public byte[]? Load(string kind, string url, uint version)
    {
        var path = PathOf(kind, url, version);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>Forgets a cached file, for one found damaged.</summary>
    public void Remove(string kind, string url, uint version) => File.Delete(PathOf(kind, url, version));

    /// <summary>Stores a checked bundle file atomically and removes the older ones of its kind.</summary>
    public void Store(string kind, string url, uint version, byte[] file)
    {
        Directory.CreateDirectory(Folder);
        var path = PathOf(kind, url, version);
        var temporary = path + ".part";
        File.WriteAllBytes(temporary, file);
        File.Move(temporary, path, overwrite: true);
        foreach (var older in Directory.GetFiles(Folder, kind + "-*.zip"))
        {
            if (older != path)
            {
                File.Delete(older);
            }
        }
    }

    // The version is a number and the kind one of two names, so no part of the address reaches the path.
    private string PathOf(string kind, string url, uint version)
    {
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(url)))[..16];
        return Path.Combine(Folder, $"{kind}-{version.ToString(CultureInfo.InvariantCulture)}-{hash}.zip");
    }
}
