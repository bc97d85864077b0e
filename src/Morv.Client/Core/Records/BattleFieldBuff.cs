namespace Morv.Client.Core.Records;

/// <summary>A battlefield buff with its validity; nothing makes one.</summary>
public sealed class BattleFieldBuff
{
    public int ID { get; set; }

    public long ValidityTime { get; set; }
}
