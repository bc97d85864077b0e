namespace Morv.Client.Core;

/// <summary>The configuration's small functions: mode names, login channels, logging hooks and a random sample.</summary>
public static partial class GameConfig
{
    /// <summary>The name of a mode code; "na" for a code that names no mode.</summary>
    public static string GetGameName(short gamemode) => gamemode switch
    {
        MODE_CODE_TUTORIAL => MODE_NAME_TUTORIAL,
        MODE_CODE_FFA => MODE_NAME_FFA,
        MODE_CODE_TAG => MODE_NAME_TAG,
        MODE_CODE_LOT => MODE_NAME_LOT,
        MODE_CODE_SURVIVE => MODE_NAME_SURVIVE,
        MODE_CODE_TIME => MODE_NAME_TIME,
        _ => MODE_NAME_NA,
    };

    /// <summary>The mode code of a mode name; 0 for a name that names no mode.</summary>
    public static short GetGameMode(string modeName) => modeName switch
    {
        MODE_NAME_TUTORIAL => MODE_CODE_TUTORIAL,
        MODE_NAME_FFA => MODE_CODE_FFA,
        MODE_NAME_TAG => MODE_CODE_TAG,
        MODE_NAME_LOT => MODE_CODE_LOT,
        MODE_NAME_SURVIVE => MODE_CODE_SURVIVE,
        MODE_NAME_TIME => MODE_CODE_TIME,
        _ => MODE_CODE_NA,
    };

    /// <summary>Whether a login channel is a third party's: every channel but the guest's.</summary>
    public static bool Is3rdChannel(int channelId) => channelId != USER_CHANNEL_OFFICIAL;

    /// <summary>A debugging hook that does nothing; texts built for it are never shown.</summary>
    public static void Log(string msg)
    {
    }

    /// <summary>A start-up timing hook that does nothing.</summary>
    public static void LogTime(string step1, string step2)
    {
    }

    /// <summary>
    /// <paramref name="num"/> distinct integers from <paramref name="includeBegin"/> to <paramref name="includeEnd"/>
    /// inclusive, in the order drawn; null when the range is empty or holds fewer than <paramref name="num"/> values.
    /// </summary>
    public static int[]? getRandomArrayBetween(int includeBegin, int includeEnd, int num, Random? random = null)
    {
        if (includeEnd < includeBegin || num < 0 || (long)includeEnd - includeBegin + 1 < num)
        {
            return null;
        }

        random ??= Random.Shared;
        var candidates = new List<int>();
        // Only the first num draws matter, but the range must stay whole for the draw to be uniform.
        for (long value = includeBegin; value <= includeEnd; value++)
        {
            candidates.Add((int)value);
        }

        var result = new int[num];
        for (var i = 0; i < num; i++)
        {
            var index = random.Next(candidates.Count);
            result[i] = candidates[index];
            candidates.RemoveAt(index);
        }

        return result;
    }
}
