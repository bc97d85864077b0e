namespace Morv.Client.Core.Records;

/// <summary>One player's line of a battlefield score board; nothing makes one.</summary>
public sealed class BattleFieldPointer
{
    public short HeroId { get; set; }

    public byte HeroLevel { get; set; }

    public byte Camp { get; set; }

    public string? PlayerName { get; set; }

    public short KillNumber { get; set; }

    public short DeadNumber { get; set; }

    public short AssistNumber { get; set; }

    public int Income { get; set; }

    public sbyte[] EquipIcons { get; set; } = [];

    public sbyte[] EquipProgress { get; set; } = [];
}
