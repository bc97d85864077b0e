namespace Morv.Client.Core.Records;

/// <summary>One score row of a battle's result or score board.</summary>
public sealed class MorvPointer : IComparable<MorvPointer>
{
    public byte sortID { get; set; }

    /// <summary>Score in hundreds.</summary>
    public short scoretK { get; set; }

    public byte Camp { get; set; }

    /// <summary>Object id of the player's tank.</summary>
    public short AgentID { get; set; }

    public string PlayerName { get; set; } = "";

    public short KillNumber { get; set; }

    public short DeadNumber { get; set; }

    public int playerID { get; set; }

    public short skin { get; set; }

    public short nation { get; set; }

    public int score { get; set; }

    /// <summary>Higher scores first: the sign of the other's score minus this one's (compared, so it never overflows).</summary>
    public int CompareTo(MorvPointer? other) => other is null ? -1 : other.score.CompareTo(score);
}
