namespace Morv.Client.Core.Records;

/// <summary>One player of a lobby room.</summary>
public sealed class RoomPlayer
{
    public int PlayerId { get; set; }

    public string? PlayerName { get; set; }

    public byte CampSide { get; set; }

    public short Nation { get; set; }

    public bool Ready { get; set; }

    /// <summary>Gems won or paid at the room's close.</summary>
    public short Gem { get; set; }

    public short Kill { get; set; }

    public short Dead { get; set; }

    /// <summary>Skin id; -1 none.</summary>
    public short SkinId = -1;
}
