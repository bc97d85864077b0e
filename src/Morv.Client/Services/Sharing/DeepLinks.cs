namespace Morv.Client.Services.Sharing;

/// <summary>
/// Share links that open the client (on the desktop, "--link URL"): read once into their parameters and kept until
/// the start menu takes them.
/// </summary>
public static class DeepLinks
{
    private static readonly Lock Gate = new();
    private static Dictionary<string, string>? s_pending;

    /// <summary>Raised with the parameters of each link opened, on the thread that opened it.</summary>
    public static event Action<Dictionary<string, string>>? Opened;

    /// <summary>Reads a link that opened the client; a link with nothing usable in it is logged and dropped.</summary>
    public static void Open(string link)
    {
        var parameters = ShareLinks.Parse(link);
        if (parameters.Count == 0)
        {
            Core.ClientLog.Warning("an opened link carried nothing to join");
            return;
        }

        lock (Gate)
        {
            s_pending = parameters;
        }

        Opened?.Invoke(parameters);
    }

    /// <summary>The parameters of the last link opened and not yet taken, or none; taking them clears them.</summary>
    public static Dictionary<string, string>? TakePending()
    {
        lock (Gate)
        {
            var pending = s_pending;
            s_pending = null;
            return pending;
        }
    }

    public static void Reset()
    {
        lock (Gate)
        {
            s_pending = null;
        }

        Opened = null;
    }
}
