/*
 * Simulates one advert's cycle of load, show and close. Load sets m_loaded through the poster
 * after half a second, Show spends it to open the network's shared card, and the card calls
 * OnCardClosed, which raises the closing events. The flags are volatile because timer callbacks
 * and callers share them.
 */
namespace Morv.Client.Services.Ads;

/// <summary>One advert of the mobile-ads stand-in; its events come on the poster's timers, as a network's would.</summary>
public sealed class StandInFullScreenAd(StandInMobileAds network, AdKind kind) : IRewardedVideoAd
{
    private volatile bool m_loaded;
    private volatile bool m_loading;
    private volatile bool m_destroyed;

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action<string>? FailedToShow;

    public event Action? Opening;

    public event Action? Closed;

    public event Action<string, double>? UserEarnedReward;

    public AdKind Kind { get; } = kind;

    public void Load()
    {
        if (m_loaded || m_loading || m_destroyed)
        {
            return;
        }

        m_loading = true;
        network.Poster.Post(TimeSpan.FromSeconds(StandInMobileAds.LoadSeconds), () =>
        {
            // Cleared before the events, so a FailedToLoad handler can call Load again at once.
            m_loading = false;
            if (m_destroyed)
            {
                return;
            }

            if (network.Fill)
            {
                m_loaded = true;
                Loaded?.Invoke();
            }
            else
            {
                FailedToLoad?.Invoke("No fill");
            }
        });
    }

    public bool IsLoaded() => m_loaded;

    public void Show()
    {
        if (m_destroyed)
        {
            return;
        }

        if (!m_loaded)
        {
            network.Poster.Post(TimeSpan.Zero, () => FailedToShow?.Invoke("The advert is not loaded"));
            return;
        }

        // Spent before Open: if another advert holds the card, this one must be loaded again.
        m_loaded = false;
        if (!network.Card.Open(network.Tag, Kind, OnCardClosed))
        {
            network.Poster.Post(TimeSpan.Zero, () => FailedToShow?.Invoke("Another advert is showing"));
            return;
        }

        network.Poster.Post(TimeSpan.Zero, () => Opening?.Invoke());
    }

    /// <summary>
    /// An open card stays up, but OnCardClosed then raises nothing.
    /// </summary>
    public void Destroy() => m_destroyed = true;

    private void OnCardClosed(bool toTheEnd)
    {
        if (m_destroyed)
        {
            return;
        }

        // Left up all 3 seconds, a video pays before Closed; closed early, it raises only Closed.
        if (Kind == AdKind.Rewarded && toTheEnd)
        {
            UserEarnedReward?.Invoke("coins", 1);
        }

        Closed?.Invoke();
    }
}
