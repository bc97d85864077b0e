using System.Globalization;
using Morv.Client.Core;

namespace Morv.Client.Services.Sharing;

/// <summary>
/// Display names on the leaderboards carry the nation and the skin in front of the nickname: the two-letter nation,
/// the skin id in decimal (none for -1), "$" and the nickname.
/// </summary>
public static class LeaderboardNames
{
    /// <summary>The display name of a nickname, nation and skin.</summary>
    public static string Gen(string name, string nation, short skin) =>
        nation + (skin == -1 ? "" : skin.ToString(CultureInfo.InvariantCulture)) + GameConfig.LEADERBOARD_NAME_MARK + name;

    /// <summary>
    /// Reads a display name back; false when it lacks the mark, the two-letter nation or a readable skin. The name
    /// is everything after the first mark.
    /// </summary>
    public static bool TryParse(string? displayName, out string nation, out short skin, out string name)
    {
        nation = "";
        skin = -1;
        name = "";
        if (string.IsNullOrEmpty(displayName))
        {
            return false;
        }

        var mark = displayName.IndexOf(GameConfig.LEADERBOARD_NAME_MARK, StringComparison.Ordinal);
        if (mark < 2 || !char.IsAsciiLetterUpper(displayName[0]) || !char.IsAsciiLetterUpper(displayName[1]))
        {
            return false;
        }

        var skinText = displayName[2..mark];
        if (skinText.Length > 0
            && (!short.TryParse(skinText, NumberStyles.None, CultureInfo.InvariantCulture, out skin) || skin < 0))
        {
            skin = -1;
            return false;
        }

        nation = displayName[..2];
        name = displayName[(mark + GameConfig.LEADERBOARD_NAME_MARK.Length)..];
        return true;
    }
}
