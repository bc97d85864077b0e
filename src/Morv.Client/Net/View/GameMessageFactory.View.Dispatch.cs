using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The dispatch rows of the view change messages.</summary>
public static partial class GameMessageFactory
{
    private static readonly DispatchEntry[] s_viewEntries =
    [
        new(MessageType.AROUND_CHANGE_REQ, static (h, m) => h.DoHandle_AROUND_CHANGE_REQ(m)),
        new(MessageType.AROUND_CHANGE_REQ2, static (h, m) => h.DoHandle_AROUND_CHANGE_REQ2(m)),
    ];
}
