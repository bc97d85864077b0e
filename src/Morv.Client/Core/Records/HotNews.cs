namespace Morv.Client.Core.Records;

/// <summary>One news item of the main page; decoded and dropped.</summary>
public sealed class HotNews
{
    public string? img { get; set; }

    public string? desc { get; set; }

    public string? replay { get; set; }

    public int auditor { get; set; }
}
