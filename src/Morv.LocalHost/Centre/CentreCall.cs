namespace Morv.LocalHost.Centre;

/// <summary>
/// What the centre knows of one HTTP call: the caller's address, the local address it reached, and the account of its
/// session, if any.
/// </summary>
internal sealed class CentreCall(string peerAddress, int? account, System.Net.IPAddress? localAddress = null)
{
    public string PeerAddress { get; } = peerAddress;
    public System.Net.IPAddress? LocalAddress { get; } = localAddress;
    public int? Account { get; } = account;

    /// <summary>A session the answer opens (set by the sign-in), to be sent back as a cookie.</summary>
    public string? NewSession { get; set; }
}
