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
            tell(Fill(Core.ScriptLocalization.SHARE_SAVED, filePath));
            onResult("Failed", "clipboard");
            return;
        }

        tell(Fill(Core.ScriptLocalization.SHARE_SAVED_LINK, filePath));
        onResult("Completed", "clipboard");
    }

    // A translation is filled by replacing its place rather than formatted, so that a stray brace cannot throw.
    private static string Fill(string text, string filePath) => text.Replace("{0}", filePath, StringComparison.Ordinal);
}
