namespace Morv.Client.Services.Ads;

/// <summary>
/// The third advertising network: started with a game id, it loads and shows adverts by ad unit id and reports to
/// listeners, on its own thread.
/// </summary>
public interface IGameAdsNetwork
{
    /// <summary>The network's tag in analytics.</summary>
    string Tag { get; }

    /// <summary>Starts the network; <paramref name="onComplete"/> or <paramref name="onFailed"/> (with the reason) follows.</summary>
    void Initialize(string gameId, Action onComplete, Action<string> onFailed);

    void Load(string adUnitId, IGameAdsLoadListener listener);

    /// <summary>Shows a loaded ad unit; <paramref name="serverId"/> names the reward to the network's server, when there is one.</summary>
    void Show(string adUnitId, IGameAdsShowListener listener, string? serverId = null);
}
