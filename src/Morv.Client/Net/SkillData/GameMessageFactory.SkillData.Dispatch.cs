/*
 * Routes the three skill definition and class skill messages to their decoders on the
 * NetworkHandle given at dispatch.
 */
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The dispatch rows of the skill definition messages.</summary>
public static partial class GameMessageFactory
{
    /// <summary>
    /// The key alone selects the decoder, so a type paired with another method would have its body
    /// read in the wrong layout.
    /// </summary>
    private static readonly DispatchEntry[] s_skillDataEntries =
    [
        new(MessageType.QUERY_ACTIVE_SKILL_RES, static (h, m) => h.DoHandle_QUERY_ACTIVE_SKILL_RES(m)),
        new(MessageType.ACTIVE_SKILL_DATA_REQ, static (h, m) => h.DoHandle_ACTIVE_SKILL_DATA_REQ(m)),
        new(MessageType.CAREER_SKILL_RES, static (h, m) => h.DoHandle_CAREER_SKILL_RES(m)),
    ];
}
