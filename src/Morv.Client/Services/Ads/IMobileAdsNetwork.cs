namespace Morv.Client.Services.Ads;

/// <summary>The first advertising network, with mediation: objects for an interstitial and a rewarded video by ad unit id.</summary>
public interface IMobileAdsNetwork
{
    /// <summary>The network's tag in analytics.</summary>
    string Tag { get; }

    /// <summary>Starts the network; <paramref name="onInitialized"/> runs on the network's thread when it is ready.</summary>
    void Initialize(Action onInitialized);

    IFullScreenAd CreateInterstitial(string adUnitId);

    IRewardedVideoAd CreateRewarded(string adUnitId);
}
