namespace Morv.Client.Core.Records;

/// <summary>The list of battlefield summaries; nothing reads it.</summary>
public sealed class BattleFieldManage
{
    private readonly List<BattleFieldSimpleInfo> battlefieldInfos = [];

    /// <summary>Appends the summary unless that very record is already listed (compared by identity).</summary>
    public void AddBattleField(BattleFieldSimpleInfo bs)
    {
        if (!battlefieldInfos.Any(b => ReferenceEquals(b, bs)))
            battlefieldInfos.Add(bs);
    }

    public IReadOnlyList<BattleFieldSimpleInfo> GetBattleFieldInfos() => battlefieldInfos;
}
