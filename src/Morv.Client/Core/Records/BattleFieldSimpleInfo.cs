namespace Morv.Client.Core.Records;

/// <summary>One battlefield summary.</summary>
public sealed class BattleFieldSimpleInfo
{
    public string? Name { get; set; }

    public int LevelLimit { get; set; }

    public short PlayerNum { get; set; }

    /// <summary>The attacking camp's name.</summary>
    public string? CampAttack { get; set; }

    /// <summary>The defending camp's name.</summary>
    public string? CampDefend { get; set; }

    public string? Desc { get; set; }
}
