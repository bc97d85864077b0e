using Morv.Client.Core.Records;

namespace Morv.Client.Net;

/// <summary>The battle's consumers of the battle entry messages, and the map manager's size operations.</summary>
public partial interface IBattleConsumer
{
    /// <summary>The all-loaded flag: set by the first location a new profile receives and by every load progress.</summary>
    bool loaded { get; set; }

    void Handle_NEXT_LOCATION_REQ(Location location, int[] monsterType, int[] npcShowTypes);

    void Handle_ENTER_GAME_RES(long openTime, string gameID);

    void Handle_LOAD_PROGRESS_RES(bool gogogo, int[] pids, byte[] progress);

    void Handle_BATTLE_FIELD_OPEN_REQ(long closeTime);

    void Handle_REPLAY_LOCATION_REQ(Location location, int pid, int[] monsterType, int[] npcShowTypes);

    void Handle_QUERY_BATTLEFIELDS_RES(string[] bfNames, short[] levelLimits, short[] soldiers, string[] atkNames,
        string[] defNames, string[] des);

    /// <summary>The map manager: map size in tiles; resets the map bounds.</summary>
    void InitMapData(short cols, short rows, bool drawBucket);

    /// <summary>The map manager: the survive safe area in tiles.</summary>
    void UpdateCloud(short cols, short rows);
}
