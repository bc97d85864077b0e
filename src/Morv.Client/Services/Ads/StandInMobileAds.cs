namespace Morv.Client.Services.Ads;

/// <summary>The desktop stand-in of the mobile-ads network: adverts load after a moment and show as the plain card.</summary>
public sealed class StandInMobileAds(StandInAdCard card, StandInPoster poster) : IMobileAdsNetwork
{
    /// <summary>Seconds a load takes.</summary>
    public const double LoadSeconds = 0.5;

    public string Tag => "admob";

    /// <summary>Whether loads find an advert; off, every load fails as a network without fill does.</summary>
    public bool Fill { get; set; } = true;

    public StandInAdCard Card { get; } = card;

    public StandInPoster Poster { get; } = poster;

    public float AppVolume { get; set; } = 1;

    public bool MediationConsent { get; set; }

    public void Initialize(Action onInitialized) => Poster.Post(TimeSpan.Zero, onInitialized);

    /// <summary>The stand-in mediates nothing but its own card, which is always ready.</summary>
    public IReadOnlyList<(string Name, bool Ready)> AdapterStatuses() => [("standin.card", true)];

    public IFullScreenAd CreateInterstitial(string adUnitId) => new StandInFullScreenAd(this, AdKind.Interstitial);

    public IRewardedVideoAd CreateRewarded(string adUnitId) => new StandInFullScreenAd(this, AdKind.Rewarded);
}
