using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The encoders of the revive and reward requests.</summary>
public static partial class GameMessageFactory
{
    /// <summary>The free revive sends -1 (byte 0xFF), the gold revive its price in coins.</summary>
    public const sbyte FREE_REVIVE = -1;

    public static Message Construct_REVIVE_REQ(sbyte gold) => Construct(MessageType.REVIVE_REQ, w => w.WriteSByte(gold));

    public static Message Construct_BATTLEFIELD_REWARD_DOUBLE_REQ(string order)
        => Construct(MessageType.BATTLEFIELD_REWARD_DOUBLE_REQ, w => w.WriteString(order));
}
