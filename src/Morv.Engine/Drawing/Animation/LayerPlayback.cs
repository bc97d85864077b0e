namespace Morv.Engine.Drawing.Animation;

/// <summary>Where one layer of an animator is: its state and time, and the state it cross-fades to.</summary>
internal sealed class LayerPlayback
{
    public AnimatorState? Current;
    public float CurrentTime;
    public float CurrentPrevious;
    public bool CurrentFresh;
    public AnimatorState? Next;
    public float NextTime;
    public float NextPrevious;
    public bool NextFresh;
    public float FadeElapsed;
    public float FadeDuration;

    /// <summary>How far the cross-fade is, from 0 (all source) to 1 (all destination).</summary>
    public float Fade => Next is null ? 0 : FadeDuration <= 0 ? 1 : Math.Clamp(FadeElapsed / FadeDuration, 0, 1);

    public void Enter(AnimatorState state, float time)
    {
        Current = state;
        CurrentTime = time;
        CurrentPrevious = time;
        CurrentFresh = true;
        Next = null;
    }

    public void FadeTo(AnimatorState state, float seconds, float time)
    {
        // A new fade during a fade starts from whichever state shows more.
        if (Next is not null && Fade >= 0.5f)
        {
            Current = Next;
            CurrentTime = NextTime;
            CurrentPrevious = NextPrevious;
            CurrentFresh = NextFresh;
        }

        if (seconds <= 0 || Current is null)
        {
            Enter(state, time);
            return;
        }

        Next = state;
        NextTime = time;
        NextPrevious = time;
        NextFresh = true;
        FadeElapsed = 0;
        FadeDuration = seconds;
    }

    /// <summary>Ends a finished cross-fade: the destination becomes the state played.</summary>
    public void Finish()
    {
        Current = Next;
        CurrentTime = NextTime;
        CurrentPrevious = NextPrevious;
        CurrentFresh = NextFresh;
        Next = null;
    }
}
