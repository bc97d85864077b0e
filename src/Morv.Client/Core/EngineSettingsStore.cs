using Morv.Engine.Storage;

namespace Morv.Client.Core;

/// <summary>The settings kept in the data folder's "settings.json" through the engine's settings store.</summary>
public sealed class EngineSettingsStore(SettingsStore store) : ISettingsStore
{
    public bool HasKey(string key) => store.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => store.SetInt(key, value);

    public string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    public void SetString(string key, string value) => store.SetString(key, value);

    public void DeleteKey(string key) => store.DeleteKey(key);

    /// <summary>Persists at once; a failure is logged and the changes stay for the next save.</summary>
    public void Save()
    {
        if (!store.Save())
        {
            ClientLog.Warning("the settings could not be saved to " + store.Path);
        }
    }
}
