namespace Morv.Client.Services.Ads;

/// <summary>
/// The desktop stand-in of the game ads network: ad units load after a moment and show as the plain card, as a video
/// when the unit is the one <paramref name="rewardedAdUnitId"/> names at the time of the show.
/// </summary>
public sealed class StandInGameAds(StandInAdCard card, StandInPoster poster, Func<string> rewardedAdUnitId) : IGameAdsNetwork
{
    private readonly HashSet<string> m_loaded = [];
    private readonly Lock m_lock = new();

    public string Tag => "gameads";

    /// <summary>Whether loads find an advert; off, every load fails.</summary>
    public bool Fill { get; set; } = true;

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, Action onComplete, Action<string> onFailed) =>
        poster.Post(TimeSpan.Zero, () =>
        {
            if (string.IsNullOrEmpty(gameId))
            {
                onFailed("No game id");
                return;
            }

            IsInitialized = true;
            onComplete();
        });

    public void Load(string adUnitId, IGameAdsLoadListener listener) =>
        poster.Post(TimeSpan.FromSeconds(StandInMobileAds.LoadSeconds), () =>
        {
            if (!IsInitialized || !Fill)
            {
                listener.OnThirdAdsFailedToLoad(adUnitId, IsInitialized ? "NO_FILL" : "NOT_INITIALIZED", "No advert to show");
                return;
            }

            lock (m_lock)
            {
                m_loaded.Add(adUnitId);
            }

            listener.OnThirdAdsAdLoaded(adUnitId);
        });

    public void Show(string adUnitId, IGameAdsShowListener listener, string? serverId = null)
    {
        bool loaded;
        lock (m_lock)
        {
            loaded = m_loaded.Remove(adUnitId);
        }

        var kind = adUnitId == rewardedAdUnitId() ? AdKind.Rewarded : AdKind.Interstitial;
        if (!loaded || !card.Open(Tag, kind, toTheEnd => listener.OnShowComplete(adUnitId, toTheEnd)))
        {
            poster.Post(TimeSpan.Zero, () => listener.OnShowFailure(adUnitId, "NOT_READY", "The ad unit is not loaded"));
            return;
        }

        poster.Post(TimeSpan.Zero, () => listener.OnShowStart(adUnitId));
    }
}
