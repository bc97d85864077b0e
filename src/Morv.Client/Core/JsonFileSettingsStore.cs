/*
 * Loads the whole file into a dictionary at construction and answers every read from memory. The
 * setters and DeleteKey change only that dictionary, so a change reaches the disk when Save
 * rewrites the full set. Entries that Load skips are therefore gone from the file after the next
 * Save.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morv.Client.Core;

/// <summary>
/// Settings kept in one flat JSON object of integers and texts, readable by its owner only; a save replaces the file
/// atomically, and a damaged file reads as no settings.
/// </summary>
public sealed class JsonFileSettingsStore : ISettingsStore
{
    private readonly Dictionary<string, object> m_values = new(StringComparer.Ordinal);

    public JsonFileSettingsStore(string path)
    {
        // Must be set before Load, which reads it.
        Path = path;
        Load();
    }

    public string Path { get; }

    public bool HasKey(string key) => m_values.ContainsKey(key);

    /// <summary>
    /// A key stored as text also gives the default: after SetString("a", "5"), GetInt("a") returns
    /// 0.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => m_values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => m_values[key] = value;

    public string GetString(string key, string defaultValue = "") =>
        m_values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => m_values[key] = value;

    public void DeleteKey(string key) => m_values.Remove(key);

    public void Save()
    {
        var json = new JsonObject();
        foreach (var (key, value) in m_values)
        {
            json[key] = value switch
            {
                int i => JsonValue.Create(i),
                string s => JsonValue.Create(s),
                _ => throw new InvalidOperationException($"setting {key} is neither an integer nor a text"),
            };
        }

        // GetFullPath lets a bare name such as "settings.json" resolve to the current directory
        // instead of an empty folder name.
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
        Directory.CreateDirectory(folder);
        // Written beside the target so that the move is a rename within one folder; a failed write
        // leaves the old file as it was.
        var temporary = Path + ".tmp";
        File.WriteAllText(temporary, json.ToJsonString());
        if (!OperatingSystem.IsWindows())
        {
            // Set before the move, so the file arrives at Path already limited to its owner.
            File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        File.Move(temporary, Path, overwrite: true);
    }

    private void Load()
    {
        if (!File.Exists(Path))
        {
            return;
        }

        try
        {
            if (JsonNode.Parse(File.ReadAllText(Path)) is not JsonObject stored)
            {
                ClientLog.Warning("settings file is not a JSON object and is ignored: " + Path);
                return;
            }

            foreach (var (key, node) in stored)
            {
                // Numbers must fit an int: 1.5 or 3000000000 fails both tests and ends in the
                // warning below.
                if (node is JsonValue value && value.TryGetValue<int>(out var number))
                {
                    m_values[key] = number;
                }
                else if (node is JsonValue text && text.TryGetValue<string>(out var s))
                {
                    m_values[key] = s;
                }
                else
                {
                    ClientLog.Warning($"setting {key} is neither an integer nor a text and is ignored");
                }
            }
        }
        catch (JsonException e)
        {
            ClientLog.Warning($"settings file {Path} is damaged and is ignored: {e.Message}");
        }
    }
}
