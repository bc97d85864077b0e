using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The dispatch rows of the clock synchronisation messages.</summary>
public static partial class GameMessageFactory
{
    private static readonly DispatchEntry[] s_clockEntries =
    [
        new(MessageType.TIME_SYNC_REQ, static (h, m) => h.DoHandle_TIME_SYNC_REQ(m)),
        new(MessageType.TIME_SETTING_REQ, static (h, m) => DoHandle_TIME_SETTING_REQ(m, h)),
    ];
}
