namespace Morv.Client.Services.Sharing;

/// <summary>Where a share link sends each kind of device that cannot open the game, as control parameters in order.</summary>
public sealed class ShareLinkProperties
{
    public List<KeyValuePair<string, string>> ControlParams { get; } = [];

    public void AddControlParameter(string key, string value) => ControlParams.Add(new(key, value));
}
