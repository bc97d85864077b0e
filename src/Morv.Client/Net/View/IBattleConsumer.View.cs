using Morv.Client.Core.Records;

namespace Morv.Client.Net;

/// <summary>The battle's consumer of view changes.</summary>
public partial interface IBattleConsumer
{
    /// <summary>Removes the leaving objects, creates or refreshes the entering ones, and ends the finished effects.</summary>
    void AddAndRemoveLiving(PlayerMeta[] enterPlayers, MonsterMeta[] enterMonsters, short[] playerId, short[] monsterId,
        short[] effectID);
}
