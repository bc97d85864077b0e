using System.Text.RegularExpressions;

namespace Morv.LocalHost.Arena;

/// <summary>
/// The replay folder: one sub-folder per recorded battle, named as the client names the replay, holding its
/// chunks; only the newest few battles are kept, and no name given from outside can reach past the folder.
/// </summary>
internal sealed partial class ReplayStore(string root, int keep, Action<string> log)
{
    [GeneratedRegex("^[0-9]{1,19}_[a-z]{1,8}[0-9]{1,9}$")]
    private static partial Regex NamePattern();

    [GeneratedRegex(@"^(?<name>[0-9a-z_]{1,40})\.(?<chunk>[0-9]{1,4})\.rep$")]
    private static partial Regex ChunkPattern();

    public string Root { get; } = Path.GetFullPath(root);

    public ReplayRecorder? Begin(string name, Battle battle, Tank tank)
    {
        if (!NamePattern().IsMatch(name)) return null;
        try
        {
            Directory.CreateDirectory(Path.Combine(Root, name));
            Prune();
            return new ReplayRecorder(this, name, battle, tank);
        }
        catch (IOException e)
        {
            log($"replay {name} not recorded: {e.Message}");
            return null;
        }
    }

    /// <summary>A chunk file asked for by folder and file name, or none when either is not one of ours.</summary>
    public string? Find(string folder, string file)
    {
        var match = ChunkPattern().Match(file);
        if (!match.Success || match.Groups["name"].Value != folder || !NamePattern().IsMatch(folder)) return null;
        var path = Path.GetFullPath(Path.Combine(Root, folder, file));
        return path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(path) ? path : null;
    }

    public void Write(string name, int chunk, byte[] data)
    {
        try
        {
            var path = Path.Combine(Root, name, $"{name}.{chunk}.rep");
            var temp = path + ".tmp";
            File.WriteAllBytes(temp, data);
            File.Move(temp, path, overwrite: true);
        }
        catch (IOException e)
        {
            log($"replay {name} chunk {chunk} not written: {e.Message}");
        }
    }

    private void Prune()
    {
        var battles = new DirectoryInfo(Root).GetDirectories().OrderByDescending(d => d.CreationTimeUtc).ThenByDescending(d => d.Name).ToList();
        foreach (var old in battles.Skip(Math.Max(1, keep)))
            old.Delete(recursive: true);
    }
}
