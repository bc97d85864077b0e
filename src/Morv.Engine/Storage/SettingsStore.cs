using System.Text.Json;
using Morv.Engine.Scenes;

namespace Morv.Engine.Storage;

/// <summary>
/// The stored settings: keys mapped to 32-bit integers or texts, kept in <c>settings.json</c> in the data folder as
/// one flat JSON object. Writes stay in memory until <see cref="Save"/>; a file that cannot be read is kept beside
/// the new one as <c>settings.json.damaged</c> and the game starts with no settings.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    public const string DamagedSuffix = ".damaged";

    private static SettingsStore? s_current;

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Func<string, Stream>? _openTemporary;

    static SettingsStore()
    {
        Runtime.Resetting += () => s_current = null;
    }

    /// <summary>Opens the store of a folder, reading its file when there is one.</summary>
    public SettingsStore(string folder)
        : this(folder, null)
    {
    }

    /// <summary>Opens the store with another way to create the temporary file, so that tests can fail a save.</summary>
    internal SettingsStore(string folder, Func<string, Stream>? openTemporary)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        _openTemporary = openTemporary;
        Load();
    }

    /// <summary>The store in the current platform's data folder, opened on first use.</summary>
    public static SettingsStore Current => s_current ??= new SettingsStore(Runtime.Current.Platform.DataFolder);

    public string Path { get; }

    /// <summary>True when writes were made since the last save.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The integer of the key; the default when the key is absent or holds a text.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    /// <summary>The text of the key; the default when the key is absent or holds an integer.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            HasUnsavedChanges = true;
        }
    }

    /// <summary>Writes every setting to the file now, replacing it atomically; false (and logged) when that failed.</summary>
    public bool Save()
    {
        var saved = SafeFile.Replace(Path, Write, _openTemporary);
        if (saved)
        {
            HasUnsavedChanges = false;
        }

        return saved;
    }

    private void Set(string key, object value)
    {
        _values[key] = value;
        HasUnsavedChanges = true;
    }

    private void Write(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        var keys = new List<string>(_values.Keys);
        keys.Sort(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            if (_values[key] is int number)
            {
                writer.WriteNumber(key, number);
            }
            else
            {
                writer.WriteString(key, (string)_values[key]);
            }
        }

        writer.WriteEndObject();
    }

    private void Load()
    {
        if (!File.Exists(Path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(Path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("the file is not one JSON object");
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                _values[member.Name] = member.Value.ValueKind switch
                {
                    JsonValueKind.String => member.Value.GetString()!,
                    JsonValueKind.Number when member.Value.TryGetInt32(out var number) => number,
                    _ => throw new InvalidDataException($"the value of \"{member.Name}\" is neither an integer nor a text"),
                };
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            KeepDamaged(exception.Message);
        }
    }

    private void KeepDamaged(string reason)
    {
        var damaged = Path + DamagedSuffix;
        try
        {
            File.Move(Path, damaged, overwrite: true);
            EngineLog.Warning($"{FileName} could not be read ({reason}); kept as {FileName}{DamagedSuffix}, starting with no settings");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{FileName} could not be read ({reason}) nor set aside ({exception.Message}); starting with no settings");
        }
    }
}
