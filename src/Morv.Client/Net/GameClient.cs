using Morv.Client.Core;

namespace Morv.Client.Net;

/// <summary>
/// The client's one connection to a game server and the keeper of the wait list: the requests and local long
/// operations that the player waits for. Every member runs on the main thread.
/// </summary>
public sealed partial class GameClient
{
    /// <summary>The address families a server address resolves to.</summary>
    public enum ADDRESSFAM
    {
        IPv4 = 0,
        IPv6 = 1,
    }

    /// <summary>The client made last by one of the factory operations.</summary>
    public static GameClient? instance { get; private set; }

    /// <summary>The last target given to <see cref="Connect"/>.</summary>
    public static string currentServerAddress { get; private set; } = "";

    /// <summary>The last port given to <see cref="Connect"/>.</summary>
    public static int currentServerPort { get; private set; }

    /// <summary>Attempts of the timer reconnection over the life of the process.</summary>
    public static int reconectiontime { get; internal set; }

    private readonly Dictionary<int, string> m_waitWindowList = [];

    /// <summary>A bare client: no transport, no connection.</summary>
    public GameClient()
    {
        m_networkHandle = new NetworkHandle(this);
    }

    /// <summary>A client that starts connecting at once.</summary>
    public GameClient(string address, int port) : this()
    {
        Connect(address, port);
    }

    /// <summary>The transport; absent in a bare client.</summary>
    public Morv.Wire.Brenvik.Client? client { get; private set; }

    /// <summary>The decoders of this client.</summary>
    public NetworkHandle m_networkHandle { get; }

    /// <summary>Run once on the next Connected event, then cleared.</summary>
    public Action? m_reconnectCallBack { get; set; }

    /// <summary>False only while a timer reconnection runs; while false the client counts as waiting.</summary>
    public bool socketConnected { get; internal set; } = true;

    /// <summary>Logged in on a game server: set by the start menu's connect callback, cleared by <see cref="ReleaseSocket"/>.</summary>
    public bool IsOnServer { get; set; }

    /// <summary>Set by the timer reconnection's success step; the battle reads and clears it.</summary>
    public bool JustReconnected { get; set; }

    /// <summary>The wait list: sequence numbers of awaited requests and negative ids of local operations.</summary>
    public IReadOnlyDictionary<int, string> WaitWindowList => m_waitWindowList;

    /// <summary>Makes a bare client the current instance.</summary>
    public static GameClient GetSimpleClient() => instance = new GameClient();

    /// <summary>Makes a client that connects to <paramref name="ip"/> at once the current instance.</summary>
    public static GameClient GetConnectedGameClientFromIP(string ip, int port)
    {
        instance = null;
        return instance = new GameClient(ip, port);
    }

    /// <summary>As <see cref="GetConnectedGameClientFromIP"/>, for a host name.</summary>
    public static GameClient GetConnectedGameClientFromDomain(string domain, int port)
    {
        instance = null;
        return instance = new GameClient(domain, port);
    }

    /// <summary>True while the wait list holds any entry or a timer reconnection runs.</summary>
    public bool NeedWaitWindow() => m_waitWindowList.Count > 0 || !socketConnected;

    /// <summary>Adds a wait entry; a key that is present is left as it is.</summary>
    public void AddWaitSequence(int sequence, string msg)
    {
        if (!m_waitWindowList.TryAdd(sequence, msg))
            NetLog.Debug($"wait entry {sequence} is already present ({m_waitWindowList[sequence]}); kept");
    }

    /// <summary>Removes the entry if present.</summary>
    public void RemoveWaitWindowList(int seqNum) => m_waitWindowList.Remove(seqNum);

    /// <summary>Removes every entry.</summary>
    public void ClearWaitWindow() => m_waitWindowList.Clear();

    /// <summary>Whether the key is present.</summary>
    public bool IsWaitingRes(int sequence) => m_waitWindowList.ContainsKey(sequence);

    /// <summary>Whether some entry's label equals <paramref name="msgType"/>.</summary>
    public bool IsOnMsg(string msgType) => m_waitWindowList.ContainsValue(msgType);

    /// <summary>Whether the skin download (-401) is under way.</summary>
    public bool OnSkinDownload() => m_waitWindowList.ContainsKey(GameConfig.WAIT_WINDOWS.HTTP_SKIN_DOWNLOAD);

    /// <summary>The empty string when nothing is awaited; otherwise the whole list as text.</summary>
    public string DisplayWaitString()
        => m_waitWindowList.Count == 0 && socketConnected
            ? ""
            : Utility.DicToString(m_waitWindowList);

    /// <summary>The transport reports a connection.</summary>
    public bool IsConnected() => client?.Connected == true;

    /// <summary>No transport, or it is not connected.</summary>
    public bool IsSocketClosed() => client is not { Connected: true };

    /// <summary>Forgets the class-wide state, for a fresh start.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        currentServerAddress = "";
        currentServerPort = 0;
        reconectiontime = 0;
        ResetCentreSettings();
    }
}
