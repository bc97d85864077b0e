namespace Morv.Client.Services.Ads;

/// <summary>The first advertising network, with mediation: objects for an interstitial and a rewarded video by ad unit id.</summary>
public interface IMobileAdsNetwork
{
    /// <summary>The network's tag in analytics.</summary>
    string Tag { get; }

    /// <summary>Starts the network; <paramref name="onInitialized"/> runs on the network's thread when it is ready.</summary>
    void Initialize(Action onInitialized);

    /// <summary>The mediation adapters by name, each with whether it finished starting; read once the network is ready.</summary>
    IReadOnlyList<(string Name, bool Ready)> AdapterStatuses();

    /// <summary>Loudness of the adverts' sound against the game's, from 0 (muted) to 1.</summary>
    float AppVolume { get; set; }

    /// <summary>Whether the user agreed that the mediation adapters may serve personalised adverts.</summary>
    bool MediationConsent { get; set; }

    IFullScreenAd CreateInterstitial(string adUnitId);

    IRewardedVideoAd CreateRewarded(string adUnitId);
}
