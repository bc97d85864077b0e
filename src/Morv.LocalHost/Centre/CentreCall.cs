namespace Morv.LocalHost.Centre;

/// <summary>What the centre knows of one HTTP call: the caller's address and the account of its session, if any.</summary>
internal sealed class CentreCall(string peerAddress, int? account)
{
    public string PeerAddress { get; } = peerAddress;
    public int? Account { get; } = account;

    /// <summary>A session the answer opens (set by the sign-in), to be sent back as a cookie.</summary>
    public string? NewSession { get; set; }
}
