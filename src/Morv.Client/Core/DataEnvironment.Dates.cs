using System.Globalization;

namespace Morv.Client.Core;

/// <summary>The date parser of the state store.</summary>
public sealed partial class DataEnvironment
{
    public const string dateformat = "yyyy-MM-ddTHH:mm:ss";
    public const string dateformat_delta = ":00";
    public const string dateformat2 = "yyyy/MM/dd";
    public const string dateformat3 = "yyyy.MM.dd";

    /// <summary>
    /// A date from "yyyy/MM/dd", "yyyy.MM.dd", "yyyy-MM-ddTHH:mm" (seconds optional) or any text the invariant culture
    /// reads; a text that none of them reads is reported and gives the current UTC time.
    /// </summary>
    public static DateTime GetDateTimeFromString(string? str)
    {
        var s = str ?? "";
        if (s.Length == 10 && s.Contains('/')
            && DateTime.TryParseExact(s, dateformat2, CultureInfo.InvariantCulture, DateTimeStyles.None, out var slashed))
        {
            return slashed;
        }

        if (s.Length == 10 && s.Contains('.')
            && DateTime.TryParseExact(s, dateformat3, CultureInfo.InvariantCulture, DateTimeStyles.None, out var dotted))
        {
            return dotted;
        }

        if (s.Contains('T'))
        {
            s += dateformat_delta;
            if (s.Length > 19)
            {
                s = s[..19];
            }

            if (DateTime.TryParseExact(s, dateformat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var stamped))
            {
                return stamped;
            }
        }

        if (str is not null && DateTime.TryParse(s, CultureInfo.InvariantCulture, DateTimeStyles.None, out var general))
        {
            return general;
        }

        MyAnalytics.LogEvent(MyAnalytics.op_datetime_error, "dtstr", s);
        return TimeHelp.Clock.GetUtcNow().UtcDateTime;
    }
}
