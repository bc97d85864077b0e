using Morv.Client.Core;

namespace Morv.Client.Battle.Replay;

/// <summary>What the start menu's replay input needs: the last battle's name as its hint, and starting a replay by name.</summary>
public static class ReplayMenu
{
    /// <summary>The name of the last battle played, or "" before the first one.</summary>
    public static string LastBattleName => DataEnvironment.m_instance?.replayName ?? "";

    /// <summary>
    /// Downloads and shows the replay of that name; false (and nothing starts) for an empty name, without the battle
    /// controller, or while a replay is already shown.
    /// </summary>
    public static bool Play(string typedName)
    {
        var name = typedName.Trim();
        if (name.Length == 0 || SceneModule.m_instance is not { } module || module.BattleOrReplay == SceneModule.GAME_MODE_REPLAY)
        {
            ClientLog.Warning($"replay \"{typedName}\" not started");
            return false;
        }

        SceneModule.replayName = name;
        module.Replay();
        module.DownloadNextReplay();
        return true;
    }

    /// <summary>The menu is up: a replay still running ends, and the game client may send again.</summary>
    public static void MenuShown() => SceneModule.m_instance?.EndReplay();
}
