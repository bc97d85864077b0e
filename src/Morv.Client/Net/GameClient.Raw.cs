using System.Net.Sockets;
using Morv.Client.Core;

namespace Morv.Client.Net;

/// <summary>
/// The raw-socket path and the timer reconnection, which nothing in the game starts. Their threads hand every
/// result (received messages, releases, reports, timer ticks) to the main thread, which alone touches the client.
/// </summary>
public sealed partial class GameClient
{
    /// <summary>The raw receive buffer's size.</summary>
    public const int VALID_MESSAGE_LENGTH_LIMIT = 40960;

    /// <summary>The most one asynchronous receive takes.</summary>
    public const int m_maxReceiveLength = 10240;

    private const int RawIdleMs = 10;
    private const int ReconnectPeriodMs = 5000;
    private const int ReconnectAttempts = 5;

    private readonly List<Message> m_queue = [];
    private readonly Lock sendLock = new();
    private readonly byte[] nbuffer = new byte[VALID_MESSAGE_LENGTH_LIMIT];
    private Socket? m_clientSocket;
    private Task? m_iarConnect;
    private Task<int>? m_iarReceive;
    private Thread? receiveThread;
    private Thread? sendThread;
    private Timer? reconnectTimer;
    private Exception? ex;
    private long clientTime;
    private volatile bool m_isSend;

    /// <summary>Messages waiting for the raw send thread.</summary>
    public int RawQueued
    {
        get
        {
            lock (sendLock)
                return m_queue.Count;
        }
    }

    /// <summary>Starts the raw path: an asynchronous connect whose completion is <see cref="ConnectCallBack"/>.</summary>
    public void ConnectRaw(string host, int port)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        m_clientSocket = socket;
        m_iarConnect = socket.ConnectAsync(host, port).ContinueWith(ConnectCallBack, TaskScheduler.Default);
    }

    /// <summary>Queues a message for the raw send thread, which scrambles and writes it.</summary>
    public void SendRaw(Message msg)
    {
        lock (sendLock)
            m_queue.Add(msg);
    }

    /// <summary>The raw connect finished: start the raw threads and run the connect callback on the main thread.</summary>
    public void ConnectCallBack(Task iar)
    {
        m_iarConnect = null;
        if (iar.Exception?.InnerException is SocketException failure)
        {
            ToMainThread(() =>
            {
                ReleaseSocket(false);
                ReportConnectFailure(failure.Message);
                NetLog.Error(failure.Message);
            });
            return;
        }
        if (m_clientSocket is not { } socket)
            return;
        m_isSend = true;
        // Queued before the receive thread starts, so that the main thread hears of the connection before any
        // frame that came over it; a slow main thread would otherwise handle the frames first.
        ToMainThread(RunConnectCallback);
        sendThread = new Thread(() => RawSendLoop(socket)) { IsBackground = true, Name = "raw send" };
        receiveThread = new Thread(() => RawReceiveLoop(socket)) { IsBackground = true, Name = "raw receive" };
        sendThread.Start();
        receiveThread.Start();
    }

    /// <summary>Posts one asynchronous receive; its bytes are not parsed.</summary>
    public void PostReceive()
    {
        try
        {
            if (m_clientSocket is { } socket)
                m_iarReceive = socket.ReceiveAsync(new byte[m_maxReceiveLength], SocketFlags.None);
            m_iarReceive?.ContinueWith(ReceiveCallBack, TaskScheduler.Default);
        }
        catch (SocketException e)
        {
            NetLog.Error($"***** client 278 network post recv error:{e.SocketErrorCode} , msg:{e.Message}");
            OnDisconnect();
        }
        ToMainThread(RunConnectCallback);
    }

    /// <summary>The end of one asynchronous receive: 1 to 10240 bytes post the next one; anything else disconnects.</summary>
    public void ReceiveCallBack(Task<int> iar)
    {
        m_iarReceive = null;
        if (iar.Exception?.InnerException is SocketException e)
        {
            NetLog.Error("client 289 error : SocketException" + e.Message);
            if (e.SocketErrorCode == SocketError.WouldBlock)
            {
                PostReceive();
                return;
            }
            NetLog.Error($" errorcode:{e.SocketErrorCode}, exeption:{e.Message}");
            OnDisconnect();
            return;
        }
        if (iar.IsCompletedSuccessfully && iar.Result is > 0 and <= m_maxReceiveLength)
            PostReceive();
        else
            OnDisconnect();
    }

    /// <summary>Releases the connection on the main thread.</summary>
    public void OnDisconnect()
        => ToMainThread(() =>
        {
            GameConfig.GameConfigRelease = "OnDisconnect";
            ReleaseSocket(false);
        });

    /// <summary>
    /// Starts the timer reconnection: the client counts as waiting, its wait list is cleared, and every 5 s a tick
    /// on the main thread tries again, at most five attempts over the life of the process.
    /// </summary>
    public void StartReconnect()
    {
        socketConnected = false;
        ClearWaitWindow();
        StopReconnectTimer();
        reconnectTimer = new Timer(_ => ToMainThread(() => ReConnect(this, EventArgs.Empty)), null, ReconnectPeriodMs, ReconnectPeriodMs);
        MyAnalytics.LogEvent(MyAnalytics.op_StartReconnect);
    }

    /// <summary>One tick of the timer reconnection, on the main thread.</summary>
    public void ReConnect(object? sender, EventArgs e)
    {
        NetLog.Info("reconnecting!!!!!!!!!!!!!!!" + reconectiontime++);
        var current = instance ?? this;
        if (current.client is { Connected: true })
        {
            NetLog.Info("                              reconnected!!!!!!!");
            StopReconnectTimer();
            MyAnalytics.LogEvent(MyAnalytics.op_Reconnected);
        }
        else if (reconectiontime >= ReconnectAttempts)
        {
            current.socketConnected = true;
            StopReconnectTimer();
            current.m_networkHandle.DoHandle_Inner_Fail(ScriptLocalization.RECONNECTFAIL);
        }
        else
        {
            current.Connect(currentServerAddress, currentServerPort);
            current.m_reconnectCallBack = () => current.ReconnectSucceeded();
        }
    }

    private void ReconnectSucceeded()
    {
        socketConnected = true;
        NetLog.Info("      j u s t r e c t e d !!!                        reconnected!!!!!!!");
        if (!IsOnServer)
            return;
        JustReconnected = true;
        var playerId = DataEnvironment.m_instance?.Summoner.SummonerID ?? 0;
        Send(GameMessageFactory.Construct_PLAYER_RECONNECT_REQ(playerId), true);
    }

    private void RunConnectCallback()
    {
        var callback = m_reconnectCallBack;
        m_reconnectCallBack = null;
        callback?.Invoke();
    }

    private void RawSendLoop(Socket socket)
    {
        try
        {
            while (m_isSend && socket.Connected)
            {
                Message? next;
                lock (sendLock)
                    next = m_queue.Count > 0 ? m_queue[0] : null;
                if (next is null)
                {
                    Thread.Sleep(RawIdleMs);
                    continue;
                }
                next.magic();
                socket.Send(next.m_buffer);
                lock (sendLock)
                    m_queue.Remove(next);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            NetLog.Warning("raw send ended: " + e.Message);
        }
    }

    private void RawReceiveLoop(Socket socket)
    {
        var kept = 0;
        var reads = 0;
        var lastRead = TimeHelp.GetSystemTime();
        try
        {
            while (m_isSend)
            {
                var read = socket.Receive(nbuffer, kept, VALID_MESSAGE_LENGTH_LIMIT - kept, SocketFlags.None);
                reads++;
                var now = TimeHelp.GetSystemTime();
                clientTime = now;
                if (read == 0)
                {
                    // The peer closed the stream: reading again would only spin.
                    OnDisconnect();
                    return;
                }
                var messages = new List<Message>();
                var result = GameMessageFactory.ParsingByte(nbuffer, messages, kept + read);
                if (result == GameMessageFactory.MESSAGE_LENGTH_OVERFLOW)
                {
                    NetLog.Error("客户端出错");
                    OnDisconnect();
                    return;
                }
                if (result > 0)
                    NetLog.Debug($"===========================MsgDataNotFinish:{reads}MsgCount:{messages.Count},Length:{read},readResult:{result},span:{now - lastRead}");
                kept = result;
                lastRead = now;
                if (messages.Count > 0)
                    ToMainThread(() => GameMessageFactory.HandleMessage(messages, m_networkHandle));
            }
        }
        catch (SocketException e)
        {
            NetLog.Warning("socket已经断开...SocketException:" + e.Message);
            OnDisconnect();
        }
        catch (ObjectDisposedException e)
        {
            NetLog.Warning("socket已经断开...ObjectDisposedException:" + e.Message);
            OnDisconnect();
        }
    }

    private void StopReconnectTimer()
    {
        reconnectTimer?.Dispose();
        reconnectTimer = null;
    }

    /// <summary>Closes the raw socket, which also ends the raw threads' blocking reads and writes.</summary>
    private void CloseRawSocket()
    {
        m_iarConnect = null;
        m_iarReceive = null;
        if (m_clientSocket is not { } socket)
            return;
        if (socket.Connected)
        {
            try
            {
                socket.Shutdown(SocketShutdown.Send);
            }
            catch (SocketException e)
            {
                ex = e;
                GameConfig.GameConfigRelease = e.Message + "  client 383";
                NetLog.Error(e.Message + "  client 383");
            }
            NetLog.Info("**close socket**");
        }
        m_isSend = false;
        socket.Close();
        m_clientSocket = null;
    }

    private static void ToMainThread(Action action)
    {
        if (NetConsumers.Events is { } events)
            events.QueueEvent(action);
        else
            NetLog.Warning("no main-thread queue for the raw connection path");
    }
}
