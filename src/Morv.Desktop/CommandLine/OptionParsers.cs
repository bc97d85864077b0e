/*
 * Turns the text of single command-line options into typed values without throwing on malformed
 * input. The methods share no state and follow one pattern: the error is cleared first, then
 * either the value comes back with a null error, or null with a message that quotes the text as
 * typed. They judge form alone: no host name is looked up and no address is contacted.
 */
using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;

namespace Morv.Desktop.CommandLine;

/// <summary>Reads the values of the command line's options; each returns null and an error text for a wrong one.</summary>
public static partial class OptionParsers
{
    /// <summary>
    /// DesktopHost also gives SDL these two minimums, so resizing by hand keeps to the same lower
    /// limit as the option.
    /// </summary>
    public const int MinWidth = 320;
    public const int MinHeight = 240;
    public const int MaxSide = 16384;

    public static (int Width, int Height)? ParseSize(string text, out string? error)
    {
        error = null;
        var parts = text.Split('x', 'X');
        // Both bounds are inclusive, and the integer style lets spaces around a number pass, so
        // "1280 x 720" gives (1280, 720) while "1280x720x2" fails on its three parts.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var height)
            && width is >= MinWidth and <= MaxSide && height is >= MinHeight and <= MaxSide)
        {
            return (width, height);
        }

        error = $"'{text}' is not a window size: give WIDTHxHEIGHT, at least {MinWidth}x{MinHeight} and at most {MaxSide} a side";
        return null;
    }

    public static HostAddress? ParseHost(string text, out string? error)
    {
        error = null;
        string host;
        string? port = null;
        if (text.StartsWith('['))
        {
            // [IPv6]:port
            var close = text.IndexOf(']');
            // For "[::1]:8081" the host becomes "::1" and the rest ":8081"; a missing or empty
            // bracket pair leaves the host empty, which the host check below refuses.
            host = close > 0 ? text[1..close] : "";
            var rest = close > 0 ? text[(close + 1)..] : "";
            if (rest.Length > 0)
            {
                port = rest.StartsWith(':') ? rest[1..] : null;
                if (port is null)
                {
                    // Text after the bracket that does not start with a colon, as in "[::1]8081",
                    // is refused by emptying the host.
                    host = "";
                }
            }
        }
        else
        {
            var colon = text.LastIndexOf(':');
            host = colon >= 0 ? text[..colon] : text;
            port = colon >= 0 ? text[(colon + 1)..] : null;
        }

        var hostOk = Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4 or UriHostNameType.IPv6;
        int? portNumber = null;
        if (port is not null)
        {
            // -1 marks a port that was given but is wrong, while null means none was given;
            // "example:" has an empty port and so ends at -1.
            portNumber = int.TryParse(port, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) && p is > 0 and <= IPEndPoint.MaxPort ? p : -1;
        }

        if (!hostOk || portNumber == -1)
        {
            error = $"'{text}' is not HOST or HOST:PORT (a host name or address, and a port from 1 to 65535)";
            return null;
        }

        return new HostAddress(host, portNumber);
    }

    public static IPEndPoint? ParseListen(string text, out string? error)
    {
        error = null;
        // An IPv6 address goes in brackets, so that its last group is not taken for the port.
        var hasPort = text.StartsWith('[') ? text.Contains("]:") : text.Count(c => c == ':') == 1;
        // TryParse also takes an address without a port and reports port 0, so the colon test and
        // the port test together insist on an explicit one. A host name such as "localhost:8081"
        // fails here.
        if (hasPort && IPEndPoint.TryParse(text, out var endPoint) && endPoint.Port > 0)
        {
            return endPoint;
        }

        error = $"'{text}' is not ADDR:PORT (an IP address, such as 127.0.0.1:8081, and a port from 1 to 65535)";
        return null;
    }

    /// <summary>An absolute http or https address, as content is fetched from.</summary>
    public static Uri? ParseHttpUrl(string text, out string? error)
    {
        error = null;
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Host.Length > 0)
        {
            return uri;
        }

        error = $"'{text}' is not an http or https address";
        return null;
    }

    /// <summary>An absolute address of any scheme, as share links may come in the game's own.</summary>
    public static Uri? ParseLink(string text, out string? error)
    {
        error = null;
        // Control characters are sought in the raw text, since the parsed Uri may have trimmed or
        // escaped them.
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && !text.Any(char.IsControl))
        {
            return uri;
        }

        error = $"'{text}' is not a link (an absolute address)";
        return null;
    }

    /// <summary>A language tag such as "th", "ar-SA" or "zh-Hans"; "_" is taken for "-".</summary>
    public static string? ParseLanguage(string text, out string? error)
    {
        error = null;
        // Replacing comes before matching, so "zh_Hans" is returned as "zh-Hans"; letter case
        // stays as typed.
        var tag = text.Replace('_', '-');
        if (LanguageTag().IsMatch(tag))
        {
            return tag;
        }

        error = $"'{text}' is not a language tag such as en, th, ar-SA or zh-Hans";
        return null;
    }

    /// <summary>
    /// Checks the spelling only; DesktopApp looks the name up among the registered scenes later,
    /// after the game has registered them.
    /// </summary>
    public static string? ParseSceneName(string text, out string? error)
    {
        error = null;
        if (SceneName().IsMatch(text))
        {
            return text;
        }

        error = $"'{text}' is not a scene name (letters, digits, '-' and '_')";
        return null;
    }

    /// <summary>
    /// Two to eight letters, then any number of parts of one to eight letters or digits, so a plain
    /// word such as "Malay" passes as well.
    /// </summary>
    [GeneratedRegex("^[A-Za-z]{2,8}(-[A-Za-z0-9]{1,8})*$")]
    private static partial Regex LanguageTag();

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex SceneName();
}
