using Morv.Wire;
using Morv.Wire.Brenvik;

namespace Morv.Client.Net;

/// <summary>Sending under the wait rule, and the per-frame pump of transport events.</summary>
public sealed partial class GameClient
{
    private const int ReplayShown = 1;

    // Whether the current transport has reported Connected; a Disconnected without it is a failed attempt.
    private bool m_transportConnected;

    /// <summary>
    /// Sends a request unless anything is awaited or a replay is shown (then it is dropped without a trace).
    /// With <paramref name="waitResponse"/> a wait entry keyed by the sequence number is added once the transport
    /// has accepted the frame.
    /// </summary>
    /// <returns>Whether the transport accepted the frame.</returns>
    public bool Send(Message msg, bool waitResponse)
    {
        if (NeedWaitWindow() || NetConsumers.Battle?.BattleOrReplay == ReplayShown)
            return false;
        // A message is scrambled once; one handed in again goes out with the bytes it already has.
        if (!msg.IsScrambled)
            msg.magic();
        if (client is null)
        {
            NetLog.Warning($"send {MessageType.NameOf(msg.m_type)}: no connection");
            return false;
        }
        if (!client.Send(msg.m_buffer))
            return false;
        if (waitResponse)
            AddWaitSequence(msg.m_seqNum, MessageType.ToLabel(msg.m_type));
        return true;
    }

    /// <summary>
    /// Takes every transport event received since the last frame and dispatches the messages among them, in
    /// arrival order, after all events have been taken.
    /// </summary>
    /// <returns>Whether any message was dispatched.</returns>
    public bool ProcessClientMessage()
    {
        if (client is null)
            return false;
        var batch = new List<Message>();
        while (client.GetNextMessage(out var transportEvent))
        {
            switch (transportEvent.eventType)
            {
                case EventType.Connected:
                    m_transportConnected = true;
                    var callback = m_reconnectCallBack;
                    m_reconnectCallBack = null;
                    callback?.Invoke();
                    NetLog.Info("--------------------------connected!!!!!!!!!!!!!!!!-----------------------");
                    break;
                case EventType.Data:
                    if (Frame.TrySplitContent(transportEvent.data, out var received))
                        batch.Add(new Message { m_type = received.Type, m_seqNum = received.Sequence, m_buffer = received.Body });
                    else
                        NetLog.Error($"dropped a frame of {transportEvent.data?.Length ?? 0} bytes: too short for its header");
                    break;
                case EventType.Disconnected:
                    NetLog.Info("-----------------------dis---connected!!!!!!!!!!!!!!!!-----------------------");
                    if (!m_transportConnected)
                        ReportConnectFailure($"could not connect to {currentServerAddress}:{currentServerPort}");
                    m_transportConnected = false;
                    break;
            }
        }
        if (batch.Count == 0)
            return false;
        GameMessageFactory.HandleMessage(batch, m_networkHandle);
        return true;
    }

    private static void ReportConnectFailure(string text)
    {
        NetLog.Warning(text);
        if (NetConsumers.Interface is { } ui)
            ui.ShowNetWorkError(text);
        else
            NetLog.Warning("no user interface to report the failed connection to");
    }
}
