namespace Morv.Client.Net;

/// <summary>The raw-socket path and the timer reconnection: kept so that the class is complete; nothing starts them.</summary>
public sealed partial class GameClient
{
    private System.Threading.Timer? reconnectTimer;

    private void StopReconnectTimer()
    {
        reconnectTimer?.Dispose();
        reconnectTimer = null;
    }

    private static void CloseRawSocket()
    {
    }
}
