namespace Morv.Client.Core.Records;

/// <summary>An article that can be worn.</summary>
public sealed class Equipment : Article
{
    /// <summary>No message fills it.</summary>
    public byte DropType { get; set; }

    public short LevelLimit { get; set; } = 1;

    public int EquipmentCell { get; set; }

    public byte EquipmentType { get; set; }

    public ImprovementStrategy[] Strategies { get; set; } = [];
}
