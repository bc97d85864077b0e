namespace Morv.Client.Net;

/// <summary>The outcome of one centre exchange: the answer's body, or the failure's text.</summary>
public sealed record CentreReply(bool Success, byte[] Body, string Error)
{
    public static CentreReply Failed(string error) => new(false, [], error);
}
