namespace Morv.Client.Core.Records;

/// <summary>One stack in a knapsack or in the equipment table.</summary>
public sealed class Item
{
    public const byte INBED_MAX_NUM = 3;

    /// <summary>The item's description; no message fills it.</summary>
    public Article? Article { get; set; }

    public int ArticleId { get; set; } = -1;

    public byte Number { get; set; }

    public bool Bound { get; set; }

    public byte EnhanceLevel { get; set; }

    public long OverTime { get; set; }

    /// <summary>Ids of what is set into the item.</summary>
    public int[] Inbeds { get; set; } = [];
}
