namespace Morv.Client.Services.Ads;

/// <summary>The plain card the desktop stand-ins show for an advert: up for a few seconds, or until closed early.</summary>
public sealed class StandInAdCard(TimeProvider clock) : IAdCard
{
    /// <summary>Seconds an interstitial's card stays up.</summary>
    public const double InterstitialSeconds = 2;

    /// <summary>Seconds a video's card stays up; it pays only when it is left up to the end.</summary>
    public const double RewardedSeconds = 3;

    private readonly Lock m_lock = new();
    private ITimer? m_timer;
    private Action<bool>? m_onClosed;
    private DateTimeOffset m_ends;

    public bool IsShowing { get; private set; }

    public string Network { get; private set; } = "";

    public AdKind Kind { get; private set; }

    public double SecondsLeft
    {
        get
        {
            lock (m_lock)
            {
                return IsShowing ? Math.Max(0, (m_ends - clock.GetUtcNow()).TotalSeconds) : 0;
            }
        }
    }

    /// <summary>
    /// Puts the card up; <paramref name="onClosed"/> gets true when it ran its time and false when it was closed early.
    /// False when a card is up already.
    /// </summary>
    public bool Open(string network, AdKind kind, Action<bool> onClosed)
    {
        var seconds = kind == AdKind.Rewarded ? RewardedSeconds : InterstitialSeconds;
        lock (m_lock)
        {
            if (IsShowing)
            {
                return false;
            }

            IsShowing = true;
            Network = network;
            Kind = kind;
            m_onClosed = onClosed;
            m_ends = clock.GetUtcNow() + TimeSpan.FromSeconds(seconds);
            m_timer = clock.CreateTimer(_ => Close(true), null, TimeSpan.FromSeconds(seconds), Timeout.InfiniteTimeSpan);
        }

        return true;
    }

    public void CloseEarly() => Close(false);

    /// <summary>Takes the card down without its callback, for a game that is gone.</summary>
    public void Drop()
    {
        lock (m_lock)
        {
            IsShowing = false;
            m_timer?.Dispose();
            m_timer = null;
            m_onClosed = null;
        }
    }

    private void Close(bool toTheEnd)
    {
        Action<bool>? onClosed;
        lock (m_lock)
        {
            if (!IsShowing)
            {
                return;
            }

            IsShowing = false;
            m_timer?.Dispose();
            m_timer = null;
            onClosed = m_onClosed;
            m_onClosed = null;
        }

        onClosed?.Invoke(toTheEnd);
    }
}
