/*
 * Keeps its times in a SecretData store under four keys and counts them down when called. Start
 * fills the remaining time from the total and registers with Watch, whose calls to Update take off
 * each frame's milliseconds. Update and ForwardTime both go through CheckTimeOver, which stops at
 * zero and runs the callbacks. Destroy takes the timer off the clock again.
 */
namespace Corvane.Core;

/// <summary>A countdown in milliseconds that the kit's clock runs, with a callback every step and one at the end.</summary>
public sealed class CountDownTimer
{
    private const string TotalKey = "m_totoalMilliseconds";
    private const string RemainingKey = "m_remainingMilliseconds";
    private const string UsedKey = "m_totoalUsedTime";
    private const string AddedKey = "m_totoalAddTime";

    private readonly SecretData m_data = new();
    private bool m_isRunning;
    private Action? m_updateCallback;
    private Action? m_endCallback;
    /// <summary>
    /// Milliseconds of all Update calls since creation or the last ReStart, including those made
    /// while paused or disabled.
    /// </summary>
    private long m_tick;

    public CountDownTimer(long millisecondTime)
    {
        m_data.Set(TotalKey, millisecondTime);
        m_data.Set(UsedKey, 0);
        m_data.Set(AddedKey, 0);
    }

    /// <summary>While set, the clock only moves the tick on.</summary>
    public bool IsDisabled { get; set; }

    public bool IsRunning => m_isRunning;

    /// <summary>Starts the full time again, registers with the clock and keeps the callbacks.</summary>
    public void Start(Action? updateCallback = null, Action? endCallback = null)
    {
        m_data.RawSet(RemainingKey, m_data.RawGet(TotalKey));
        m_isRunning = true;
        Watch.Instance.AddCountDownTimer(this);
        m_updateCallback = updateCallback;
        m_endCallback = endCallback;
    }

    /// <summary>Starts the full time again without registering anew.</summary>
    public void ReStart()
    {
        m_data.RawSet(RemainingKey, m_data.RawGet(TotalKey));
        m_data.Set(UsedKey, 0);
        m_data.Set(AddedKey, 0);
        m_tick = 0;
        m_isRunning = true;
    }

    public void Destroy() => Watch.Instance.RemoveCountDownTimer(this);

    public void Pause() => m_isRunning = false;

    public void Resume() => m_isRunning = true;

    /// <summary>Counts a frame down; called by the clock.</summary>
    public void Update(float deltaTime)
    {
        // The cast drops the fraction, so a frame of 0.0167 seconds counts as 16 ms.
        var ms = (long)(deltaTime * 1000);
        m_tick += ms;
        if (IsDisabled || !m_isRunning)
        {
            return;
        }

        var remaining = m_data.Get(RemainingKey);
        // At zero neither callback runs again, even after Resume, until time is added or the timer
        // is started anew.
        if (remaining > 0)
        {
            m_data.Set(RemainingKey, remaining - ms);
            m_data.Set(UsedKey, m_data.Get(UsedKey) + ms);
            CheckTimeOver();
        }
    }

    public void ForwardTime(long forwardTimeMS)
    {
        var remaining = m_data.Get(RemainingKey);
        if (remaining > 0)
        {
            m_data.Set(RemainingKey, remaining - forwardTimeMS);
            CheckTimeOver();
        }
    }

    /// <summary>
    /// Adding time to a finished timer does not set it going; that takes Resume, Start or ReStart.
    /// </summary>
    public void BackwardTime(long backwardTimeMS)
    {
        m_data.Set(RemainingKey, m_data.Get(RemainingKey) + backwardTimeMS);
        m_data.Set(AddedKey, m_data.Get(AddedKey) + backwardTimeMS);
    }

    public bool IsOver() => m_data.Get(RemainingKey) == 0;

    public long GetTotoalMilliseconds() => m_data.Get(TotalKey);

    public long GetRemainingMilliseconds() => m_data.Get(RemainingKey);

    public long GetTotalUsedTime() => m_data.Get(UsedKey);

    public long GetTotalAddTime() => m_data.Get(AddedKey);

    public long GetTick() => m_tick;

    /// <summary>
    /// The time is clamped and the timer stopped before any callback runs: 10 ms left minus a 16 ms
    /// frame gives -6, stored as 0, the value IsOver compares with. The result is held in a local,
    /// so the end callback still follows if the update callback adds time, and an end callback may
    /// call ReStart without being overwritten.
    /// </summary>
    private void CheckTimeOver()
    {
        var over = m_data.Get(RemainingKey) <= 0;
        if (over)
        {
            m_data.Set(RemainingKey, 0);
            m_isRunning = false;
        }

        m_updateCallback?.Invoke();
        if (over)
        {
            m_endCallback?.Invoke();
        }
    }
}
