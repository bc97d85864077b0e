namespace Morv.Client.UI.Menu;

/// <summary>Putting the room's invitation card away again.</summary>
public sealed partial class StartMenu
{
    /// <summary>
    /// The invitation card's close button: the card covers both sides' rows, and a player waiting alone would
    /// otherwise see them again only with the next room status.
    /// </summary>
    public void CloseRoomInvite()
    {
        foreach (var part in (string[])["team/qrcard", "team/qr", "team/msg"])
        {
            Lot.Child(part).SetActive(false);
        }
    }
}
