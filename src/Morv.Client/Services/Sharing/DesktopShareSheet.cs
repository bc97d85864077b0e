using Morv.Engine.Scenes;

namespace Morv.Client.Services.Sharing;

/// <summary>
/// The desktop's share sheet: the picture stays where it was saved, the link goes to the clipboard, and the player
/// is told both.
/// </summary>
public sealed class DesktopShareSheet(Func<IPlatform> platform, Action<string> tell) : IShareSheet
{
    public void Share(string filePath, string link, Action<string, string> onResult)
    {
        try
        {
            platform().SetClipboardText(link);
        }
        catch (Exception exception)
        {
            Core.ClientLog.Error("copying the share link", exception);
            tell("The picture is saved at " + filePath + ".");
            onResult("Failed", "clipboard");
            return;
        }

        tell("The picture is saved at " + filePath + ". The link is on the clipboard.");
        onResult("Completed", "clipboard");
    }
}
