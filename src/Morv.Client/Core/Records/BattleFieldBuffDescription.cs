namespace Morv.Client.Core.Records;

/// <summary>The description of a battlefield buff; nothing makes one.</summary>
public sealed class BattleFieldBuffDescription
{
    public string? Name { get; set; }

    public string? Description { get; set; }

    public byte IconID { get; set; }

    public bool Beneficial { get; set; }
}
