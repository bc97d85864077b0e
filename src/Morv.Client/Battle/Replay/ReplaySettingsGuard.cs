using Morv.Client.Core;
using Morv.Client.Net;

namespace Morv.Client.Battle.Replay;

/// <summary>
/// Stands in front of the settings store while a replay is shown and drops every write of a battle's results (the
/// best score, the best rank, the first-battle mark), so that a replayed result is never stored as the player's.
/// </summary>
public sealed class ReplaySettingsGuard(ISettingsStore inner) : ISettingsStore
{
    private static readonly HashSet<string> Results = [GameConfig.PP_BEST, GameConfig.PP_TAG_RANK, GameConfig.REMOTE_SETTING.START_MODE];

    /// <summary>The store behind the guard.</summary>
    public ISettingsStore Inner { get; } = inner;

    /// <summary>Puts a guard in front of the store in use, unless one stands there.</summary>
    public static void Install()
    {
        if (Settings.Store is not ReplaySettingsGuard)
        {
            Settings.Store = new ReplaySettingsGuard(Settings.Store);
        }
    }

    /// <summary>Takes the guard away again, when it is still the store in use.</summary>
    public static void Remove()
    {
        if (Settings.Store is ReplaySettingsGuard guard)
        {
            Settings.Store = guard.Inner;
        }
    }

    public bool HasKey(string key) => Inner.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => Inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        if (Allowed(key))
        {
            Inner.SetInt(key, value);
        }
    }

    public string GetString(string key, string defaultValue = "") => Inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        if (Allowed(key))
        {
            Inner.SetString(key, value);
        }
    }

    public void DeleteKey(string key)
    {
        if (Allowed(key))
        {
            Inner.DeleteKey(key);
        }
    }

    public void Save() => Inner.Save();

    private static bool Allowed(string key)
    {
        if (NetConsumers.Battle is not { BattleOrReplay: SceneModule.GAME_MODE_REPLAY } || !Results.Contains(key))
        {
            return true;
        }

        ClientLog.Info($"a replay's result is not stored (\"{key}\")");
        return false;
    }
}
