namespace Morv.Client.Battle.Effects;

/// <summary>
/// A resource file's path taken apart: the part from the asset root on, the file's name and ending, and its folders
/// nearest first. Paths may come with backslashes, as a file system hands them over.
/// </summary>
public sealed class MappingObject
{
    /// <summary>The folder every battle asset lives under.</summary>
    public const string AssetRoot = "MappingAsset";

    /// <summary>The path from the asset root on, with slashes only; empty when the path is not under the root.</summary>
    public string m_relativePath = "";

    /// <summary>The file's name without its ending.</summary>
    public string m_name = "";

    /// <summary>The file's ending, without the dot.</summary>
    public string m_suffix = "";

    /// <summary>The folders of the relative path, the file's own folder first.</summary>
    public List<string> m_parentDirecationList = [];

    public MappingObject(string path)
    {
        var root = path.IndexOf(AssetRoot, StringComparison.Ordinal);
        if (root < 0)
        {
            return;
        }

        var relative = path[root..];
        m_relativePath = relative.Replace('\\', '/');
        var dot = path.LastIndexOf('.');
        var start = path.LastIndexOf('\\') + 1;
        m_name = dot > start ? path[start..dot] : path[start..];
        m_suffix = dot >= 0 && dot > start - 1 ? path[(dot + 1)..] : "";
        var parts = relative.Split('\\');
        m_parentDirecationList = [.. parts.Take(parts.Length - 1).Reverse()];
    }
}
