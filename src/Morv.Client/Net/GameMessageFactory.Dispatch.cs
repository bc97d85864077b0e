using System.Collections.Frozen;
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The dispatch of received messages to their decoders, keeping the current game client's wait list in step.</summary>
public static partial class GameMessageFactory
{
    // Built on first use: the rows live in the partial files of the groups, whose static fields are set in an
    // order that C# leaves open.
    private static FrozenDictionary<int, Action<NetworkHandle, Message>>? s_dispatchTable;

    /// <summary>The server messages that have a decoder: every group's rows.</summary>
    private static FrozenDictionary<int, Action<NetworkHandle, Message>> DispatchTable => s_dispatchTable ??= BuildDispatch();

    /// <summary>The number of types the dispatch knows, the replay exit included.</summary>
    public static int DispatchTypeCount => DispatchTable.Count + 1;

    /// <summary>Whether the dispatch knows <paramref name="type"/>.</summary>
    public static bool IsDispatched(int type) => type == MessageType.EXIT_REPLAY_REQ || DispatchTable.ContainsKey(type);

    /// <summary>
    /// Dispatches a batch in order. Each message first removes its sequence number from the current game client's
    /// wait list; then its decoder runs. A decoder that fails costs its own message only: the failure is logged
    /// and the rest of the batch is dispatched.
    /// </summary>
    public static void HandleMessage(List<Message> msgAry, NetworkHandle handle)
    {
        foreach (var msg in msgAry)
        {
            var current = NetConsumers.CurrentGameClient() ?? handle.m_client;
            current.RemoveWaitWindowList(msg.m_seqNum);
            if (msg.m_type == MessageType.EXIT_REPLAY_REQ)
            {
                if (NetConsumers.Battle is { } battle)
                    battle.ExitReplay();
                else
                    NetLog.Warning("EXIT_REPLAY_REQ: no battle to leave the replay of");
                continue;
            }
            if (!DispatchTable.TryGetValue(msg.m_type, out var decode))
            {
                NetLog.Debug("不存在的协议类型:  " + MessageType.ToLabel(msg.m_type));
                continue;
            }
            try
            {
                decode(handle, msg);
            }
            catch (Exception e)
            {
                // Whatever a hostile or broken body does to its decoder, the rest of the batch still counts.
                NetLog.Error($"decoding {MessageType.NameOf(msg.m_type)} (seq {msg.m_seqNum}, "
                    + $"{msg.m_buffer.Length} bytes) failed: {e}");
            }
        }
    }

    /// <summary>
    /// Dispatches the first frame of a centre answer with the current game client's decoders; bytes behind it are
    /// ignored. The frame's length is checked against the answer before anything is allocated.
    /// </summary>
    /// <returns>False when the answer holds no whole frame (or no game client is current); nothing is dispatched then.</returns>
    public static bool HandleMessage(byte[] results)
    {
        if (Frame.TryDecode(results, out var received, out _, results.Length) != FrameStatus.Complete)
            return false;
        if (NetConsumers.CurrentGameClient() is not { } client)
        {
            NetLog.Warning($"centre answer {MessageType.NameOf(received.Type)}: no game client to dispatch it with");
            return false;
        }
        HandleMessage([new Message { m_type = received.Type, m_seqNum = received.Sequence, m_buffer = received.Body }],
            client.m_networkHandle);
        return true;
    }

    private static FrozenDictionary<int, Action<NetworkHandle, Message>> BuildDispatch()
    {
        DispatchEntry[][] groups =
        [
            s_clockEntries, s_centreAccountEntries, s_centreRewardEntries, s_serviceEntries, s_roomEntries,
            s_entryEntries, s_closeEntries, s_motionEntries, s_viewEntries, s_notifyEntries, s_skillDataEntries,
            s_inventoryEntries,
        ];
        return groups.SelectMany(g => g).ToFrozenDictionary(e => e.Type, e => e.Decode);
    }
}
