using System.Text;
using System.Text.Json.Nodes;

namespace Corvane.Core;

/// <summary>File helpers of the kit: JSON files in the data folder, and text and bytes written whole.</summary>
public static class SaveFile
{
    /// <summary>The JSON of a file in the data folder; null when the file is missing or empty.</summary>
    public static JsonNode? Load(string path)
    {
        var full = Path.Combine(KitFolders.PersistentDataPath, path);
        if (!File.Exists(full))
        {
            return null;
        }

        var text = File.ReadAllText(full, Encoding.UTF8);
        return text.Length == 0 ? null : JsonNode.Parse(text);
    }

    /// <summary>Writes JSON to a file in the data folder, replacing it whole.</summary>
    public static void Save(string path, JsonNode data) =>
        Save(Path.Combine(KitFolders.PersistentDataPath, path), data.ToJsonString());

    /// <summary>Writes text to the file at the path as given, replacing it whole.</summary>
    public static void Save(string path, string data) => Save(path, Encoding.UTF8.GetBytes(data));

    /// <summary>
    /// Writes bytes to the file at the path as given. The bytes go to a file beside it first, which then takes its
    /// place, so a failure (a full disk, a kill) leaves the old file whole.
    /// </summary>
    public static void Save(string path, byte[] data)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            Morv.Engine.Storage.SafeFile.TryDelete(temporary);
            throw;
        }
    }

    public static void Delete(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <summary>Moves a file onto another, replacing it in one step; nothing when the source is missing.</summary>
    public static void Move(string sourceFileName, string destFileName)
    {
        if (File.Exists(sourceFileName))
        {
            File.Move(sourceFileName, destFileName, overwrite: true);
        }
    }

    public static void Mkdir(string path) => Directory.CreateDirectory(path);
}
