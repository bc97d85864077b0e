namespace Morv.Client.UI.Widgets;

/// <summary>Makes outside texts (other players' names) safe to place inside a marked-up or formatted text.</summary>
public static class PlainText
{
    private const char ZeroWidthSpace = '\u200B';

    /// <summary>
    /// The text with every '&lt;' followed by an invisible space, so that no tag in it is read; pass it as the
    /// argument that fills a format, never as the format.
    /// </summary>
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace("<", "<" + ZeroWidthSpace, StringComparison.Ordinal);
}
