using System.Globalization;
using System.Text;
using Morv.Client.Core;

namespace Morv.Client.Services.Sharing;

/// <summary>
/// Share links that carry their parameters in the query: the player id, name and mode, and the team, room or
/// base-32 id to join. Reading a link keeps only values that are well formed.
/// </summary>
public static class ShareLinks
{
    /// <summary>Longest display name a link may carry, in characters.</summary>
    public const int MaxNameLength = 40;

    /// <summary>Longest team code a link may carry, in characters.</summary>
    public const int MaxTeamCodeLength = 64;

    /// <summary>The keys a link may carry, in the order they are written.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [
        GameConfig.DYNAMIC_PARAM_ID, GameConfig.DYNAMIC_PARAM_WHO, GameConfig.DYNAMIC_PARAM_MODE,
        GameConfig.DYNAMIC_PARAM_ID32, GameConfig.DYNAMIC_PARAM_ROOM, GameConfig.DYNAMIC_PARAM_TEAM,
    ];

    /// <summary>The link: <paramref name="baseUrl"/> with the parameters, each name and value escaped, in its query.</summary>
    public static string Build(string baseUrl, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var text = new StringBuilder(baseUrl);
        var separator = baseUrl.Contains('?', StringComparison.Ordinal) ? '&' : '?';
        foreach (var (key, value) in parameters)
        {
            text.Append(separator).Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value));
            separator = '&';
        }

        return text.ToString();
    }

    /// <summary>
    /// The parameters of a link that opened the client, as the start menu takes them. Unknown keys, repeated keys
    /// after the first, and values that are missing or malformed are left out and logged; nothing here throws.
    /// </summary>
    public static Dictionary<string, string> Parse(string? link)
    {
        var found = new Dictionary<string, string>();
        if (string.IsNullOrWhiteSpace(link) || !Uri.TryCreate(link.Trim(), UriKind.Absolute, out var uri))
        {
            ClientLog.Warning("a share link that is not an address was left unread");
            return found;
        }

        foreach (var pair in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            var key = Unescape(equals < 0 ? pair : pair[..equals]);
            var value = equals < 0 ? "" : Unescape(pair[(equals + 1)..]);
            if (!Keys.Contains(key) || found.ContainsKey(key))
            {
                continue;
            }

            if (IsWellFormed(key, value))
            {
                found[key] = value;
            }
            else
            {
                ClientLog.Warning($"share link parameter \"{key}\" is malformed and was left out");
            }
        }

        return found;
    }

    /// <summary>Whether a value fits its key: ids within 31 bits, a known mode, a room code, a team code with its server.</summary>
    public static bool IsWellFormed(string key, string value)
    {
        if (value.Any(char.IsControl))
        {
            return false;
        }

        // A player without a nickname yet shares an empty name; every other value must be there.
        if (value.Length == 0)
        {
            return key == GameConfig.DYNAMIC_PARAM_WHO;
        }

        return key switch
        {
            _ when key == GameConfig.DYNAMIC_PARAM_ID =>
                int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out _),
            _ when key == GameConfig.DYNAMIC_PARAM_ID32 =>
                value.StartsWith(PlayerIdCode.Head, StringComparison.Ordinal) && PlayerIdCode.TryDecode(value, out _),
            _ when key == GameConfig.DYNAMIC_PARAM_MODE =>
                short.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var mode)
                && (mode == GameConfig.MODE_CODE_NA || GameConfig.GetGameName(mode) != GameConfig.MODE_NAME_NA),
            _ when key == GameConfig.DYNAMIC_PARAM_ROOM => PlayerIdCode.IsRoomCode(value),
            _ when key == GameConfig.DYNAMIC_PARAM_TEAM => IsTeamCode(value),
            _ when key == GameConfig.DYNAMIC_PARAM_WHO => value.Length <= MaxNameLength,
            _ => false,
        };
    }

    /// <summary>A team code names its game server after the first "@", in decimal.</summary>
    private static bool IsTeamCode(string value)
    {
        var at = value.IndexOf('@', StringComparison.Ordinal);
        if (value.Length > MaxTeamCodeLength || at < 0)
        {
            return false;
        }

        var rest = value[(at + 1)..];
        var end = rest.IndexOf('@', StringComparison.Ordinal);
        return short.TryParse(end < 0 ? rest : rest[..end], NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }

    // "+" is a space in a query written as a form; an escape that is not one stays as it is.
    private static string Unescape(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
}
