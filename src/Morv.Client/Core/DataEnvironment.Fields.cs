using System.Text.Json.Nodes;

namespace Morv.Client.Core;

/// <summary>The state store's fields of the content catalogue, the server choice and the centre channel.</summary>
public sealed partial class DataEnvironment
{
    // Server choice.
    public const short ANY_SERVER_ID = -1;

    /// <summary>Milliseconds counted for a failed probe.</summary>
    public const int PING_TIMEOUT = 200;

    /// <summary>An average below this, in milliseconds, is a good server.</summary>
    public const int PING_GOOD = 100;

    /// <summary>Probes per server.</summary>
    public const int pingTimes = 3;

    /// <summary>The probe routine's position; never reset while the process runs.</summary>
    public static short pingStep;

    /// <summary>Sum of latency samples per server slot in milliseconds; after averaging, the average.</summary>
    public int[]? serverPing;

    /// <summary>Samples summed in the matching slot.</summary>
    public int[]? serverPingCounter;

    /// <summary>Slot of the server the client last connected to; -1 before the first connection.</summary>
    public int currentServerPingIndex = -1;

    public int pingCount;
    public int pinged;
    public int pinging;
    public bool sendPing;
    public bool waiting4ping;

    /// <summary>Game time in seconds when the probe routine started.</summary>
    public float pingDuration;

    // Centre channel.
    public string currentCenter = "";
    public string mycontinent = "";
    public string myRealIP = "";
    public string httppcenter = "";

    /// <summary>Consecutive failed requests against a regional centre.</summary>
    public int nginxMark;

    /// <summary>Base URL of the centre in use.</summary>
    public static string centerHttpUrl = "";

    // Content catalogue.
    private string mapVersion = "1";
    private string skinVersion = "1";
    private JsonNode? mapdata;
    private JsonArray? skinStore;

    /// <summary>True from the moment a newer catalogue is known until its download succeeds.</summary>
    public bool MapNeedUpdate;

    /// <summary>The skin lists: [0] owned, [1] for sale, [2] VIP; built once.</summary>
    public List<List<Skin>>? skinStoreArray;

    /// <summary>Resets the process-wide values of the store.</summary>
    public static void ResetStatics()
    {
        m_instance = null;
        pingStep = 0;
        centerHttpUrl = "";
        IsLoggedIn = false;
    }
}
