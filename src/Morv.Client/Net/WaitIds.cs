namespace Morv.Client.Net;

/// <summary>The negative wait-list ids of local long operations that the network layer itself tests.</summary>
internal static class WaitIds
{
    /// <summary>The skin bundle download.</summary>
    public const int HTTP_SKIN_DOWNLOAD = -401;
}
