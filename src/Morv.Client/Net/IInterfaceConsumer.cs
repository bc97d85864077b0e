namespace Morv.Client.Net;

/// <summary>
/// The user-interface root (and, through it, the start menu and the battle display) as the decoders' queued
/// actions see it: one member per operation they call, declared in the partial file of each message group.
/// </summary>
public partial interface IInterfaceConsumer
{
    /// <summary>Raises the start menu's network-error pop-up; the text is kept, not shown.</summary>
    void ShowNetWorkError(string neterror);

    /// <summary>Shows the dialog with a text, an optional confirm action, close button, coin amount and button text.</summary>
    void ShowPopInfo(string desc, Action? e, bool close, int coin, string btn, Action? cl);

    /// <summary>The device id: the platform's, else the stored one, else a new random one that is then stored.</summary>
    string GetDeviceUniqueIdentifier();
}
