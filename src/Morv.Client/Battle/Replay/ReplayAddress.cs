namespace Morv.Client.Battle.Replay;

/// <summary>Where a replay's chunks lie: a folder named after the replay's date, the name, the chunk number and ".rep".</summary>
public static class ReplayAddress
{
    /// <summary>Ending of a chunk's file.</summary>
    public const string Ending = ".rep";

    /// <summary>Length of a dashed date, year-month-day.</summary>
    private const int DashedDateLength = 10;

    /// <summary>
    /// The address of chunk <paramref name="index"/> of a typed replay name under <paramref name="baseUrl"/> (ending in
    /// "/"), with the name escaped; none for an empty name or one whose dashed date is too short.
    /// </summary>
    public static string? Of(string baseUrl, string replayName, int index)
    {
        if (string.IsNullOrEmpty(replayName))
        {
            return null;
        }

        var folder = replayName.Split('.')[0];
        if (folder.Contains('-'))
        {
            if (folder.Length < DashedDateLength)
            {
                return null;
            }

            folder = string.Concat(folder.AsSpan(0, 4), folder.AsSpan(5, 2), folder.AsSpan(8, 2));
        }

        return baseUrl + Uri.EscapeDataString(folder) + "/" + Uri.EscapeDataString(replayName) + "."
            + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + Ending;
    }
}
