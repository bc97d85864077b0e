/*
 * Builds the requests a client sends around entering a battle, handing Construct the message type
 * and a callback that writes the body. The returned message still has to go through
 * GameClient.Send.
 */
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The encoders of the battle entry messages.</summary>
public static partial class GameMessageFactory
{
    /// <summary>
    /// The empty writer adds no fields, so the message type alone tells the server what is asked.
    /// </summary>
    public static Message Construct_ENTER_WORLD_REQ() => Construct(MessageType.ENTER_WORLD_REQ, static _ => { });

    public static Message Construct_ENTER_GAME_REQ() => Construct(MessageType.ENTER_GAME_REQ, static _ => { });

    public static Message Construct_QUERY_BATTLEFIELDS_REQ() => Construct(MessageType.QUERY_BATTLEFIELDS_REQ, static _ => { });

    public static Message Construct_QUERY_TOPOLOGICALDIAGRAM_REQ()
        => Construct(MessageType.QUERY_TOPOLOGICALDIAGRAM_REQ, static _ => { });

    public static Message Construct_TP_REQ() => Construct(MessageType.TP_REQ, static _ => { });

    /// <summary>
    /// The value goes out as one byte, so a caller must scale its progress into 0 to 255 first.
    /// </summary>
    public static Message Construct_LOAD_PROGRESS_REQ(byte progress)
        => Construct(MessageType.LOAD_PROGRESS_REQ, w => w.WriteByte(progress));

    public static Message Construct_TOUCH_TRANSPORT_REQ(int transportId)
        => Construct(MessageType.TOUCH_TRANSPORT_REQ, w => w.WriteInt32(transportId));

    public static Message Construct_TRIGGER_ACTIVE_NOTIFY_REQ(int id)
        => Construct(MessageType.TRIGGER_ACTIVE_NOTIFY_REQ, w => w.WriteInt32(id));
}
