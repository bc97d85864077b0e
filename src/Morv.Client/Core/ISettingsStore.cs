namespace Morv.Client.Core;

/// <summary>The key-value store of settings kept between runs: integers and texts by key.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Persists every change at once.</summary>
    void Save();
}
