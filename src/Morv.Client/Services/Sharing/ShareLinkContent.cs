namespace Morv.Client.Services.Sharing;

/// <summary>What a share link carries: its parameters in order and the icon shown with it.</summary>
public sealed class ShareLinkContent
{
    public List<KeyValuePair<string, string>> Metadata { get; } = [];

    public string ImageUrl { get; set; } = "";

    public void AddMetadata(string key, string value) => Metadata.Add(new(key, value));
}
