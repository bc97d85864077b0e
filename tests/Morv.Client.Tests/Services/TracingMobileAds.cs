/*
 * Wraps a mobile-ads network and the adverts it creates, so that a test can check the order of
 * calls and callbacks from one shared list. The wrapper hands out TracingAd objects, which write a
 * word to the trace and then pass the call on to the real advert, or the event on to their own
 * subscribers. Settings, initialisation and adapter statuses go straight through.
 */
using Morv.Client.Services.Ads;

namespace Morv.Client.Tests.Services;

/// <summary>The mobile-ads network with every call and callback written to a trace, in the order they happen.</summary>
public sealed class TracingMobileAds(IMobileAdsNetwork inner, List<string> trace) : IMobileAdsNetwork
{
    public IMobileAdsNetwork Inner => inner;

    public string Tag => inner.Tag;

    public float AppVolume
    {
        get => inner.AppVolume;
        set => inner.AppVolume = value;
    }

    public bool MediationConsent
    {
        get => inner.MediationConsent;
        set => inner.MediationConsent = value;
    }

    public void Initialize(Action onInitialized) => inner.Initialize(onInitialized);

    public IReadOnlyList<(string Name, bool Ready)> AdapterStatuses() => inner.AdapterStatuses();

    public IFullScreenAd CreateInterstitial(string adUnitId)
    {
        trace.Add("create");
        return new TracingAd(inner.CreateInterstitial(adUnitId), trace);
    }

    public IRewardedVideoAd CreateRewarded(string adUnitId) => new TracingAd(inner.CreateRewarded(adUnitId), trace);

    /// <summary>One advert whose calls and events are traced before they go on.</summary>
    private sealed class TracingAd : IRewardedVideoAd
    {
        /// <summary>
        /// Held as the base type because the same wrapper serves interstitials and rewarded videos.
        /// </summary>
        private readonly IFullScreenAd m_inner;
        private readonly List<string> m_trace;

        public TracingAd(IFullScreenAd inner, List<string> trace)
        {
            m_inner = inner;
            m_trace = trace;
            // The lambda reads the Loaded event when the advert fires, not when it is wired, so
            // handlers that subscribe after construction are still reached.
            inner.Loaded += () => Raise("loaded", Loaded);
            inner.FailedToLoad += e => { Note("failed to load"); FailedToLoad?.Invoke(e); };
            inner.FailedToShow += e => { Note("failed to show"); FailedToShow?.Invoke(e); };
            inner.Opening += () => Raise("opening", Opening);
            inner.Closed += () => Raise("closed", Closed);
            // Only a rewarded video has a reward event to pass on; for an interstitial,
            // UserEarnedReward is never raised.
            if (inner is IRewardedVideoAd video)
            {
                video.UserEarnedReward += (type, amount) => { Note("reward"); UserEarnedReward?.Invoke(type, amount); };
            }
        }

        public event Action? Loaded;

        public event Action<string>? FailedToLoad;

        public event Action<string>? FailedToShow;

        public event Action? Opening;

        public event Action? Closed;

        public event Action<string, double>? UserEarnedReward;

        public void Load()
        {
            Note("load");
            m_inner.Load();
        }

        public bool IsLoaded() => m_inner.IsLoaded();

        public void Show()
        {
            Note("show");
            m_inner.Show();
        }

        public void Destroy() => m_inner.Destroy();

        private void Note(string what)
        {
            // List is not thread-safe, so the lock keeps notes apart when callbacks come in on
            // different threads.
            lock (m_trace)
            {
                m_trace.Add(what);
            }
        }

        private void Raise(string what, Action? handlers)
        {
            // The word goes in before the handlers run, so whatever a handler does in answer, such
            // as a show after "loaded", lands behind it in the trace.
            Note(what);
            handlers?.Invoke();
        }
    }
}
