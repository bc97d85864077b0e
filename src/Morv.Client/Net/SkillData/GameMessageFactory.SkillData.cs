/*
 * Encodes the two skill-data requests; the first is its message type with an empty body, the
 * second adds one i32.
 */
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The encoders of the skill-data requests.</summary>
public static partial class GameMessageFactory
{
    public static Message Construct_QUERY_ACTIVE_SKILL_REQ() => Construct(MessageType.QUERY_ACTIVE_SKILL_REQ, static _ => { });

    public static Message Construct_CAREER_SKILL_REQ(int careerType)
        => Construct(MessageType.CAREER_SKILL_REQ, w => w.WriteInt32(careerType));
}
