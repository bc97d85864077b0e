using Morv.Engine.Scenes;

namespace Morv.Engine.Tweens;

/// <summary>
/// Something that changes over time, driven once a frame by the runtime: a single tween or a sequence. It waits its
/// delay, plays forwards or backwards through one round of <see cref="Duration"/> seconds, loops and completes.
/// </summary>
public abstract class Tween
{
    // Enough rounds for any sensible loop within one frame; a tiny looping tween cannot hang the frame.
    private const int MaxRoundsPerStep = 10000;

    private const float RoundSlack = 1e-5f;

    private float _position;
    private bool _rewindDue;
    private float _delayElapsed;
    private Node? _linkNode;
    private Component? _linkComponent;

    /// <summary>The text by which other code pauses, completes or kills the tween; null for none.</summary>
    public string? Id { get; internal set; }

    /// <summary>Seconds of one round.</summary>
    public float Duration { get; protected set; }

    /// <summary>Seconds waited before the first round, when playing forwards from the start.</summary>
    public float Delay { get; internal set; }

    /// <summary>Rounds to play; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>When true (the default), a tween that completes is dropped; otherwise it stays, to be played again.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>True when the tween runs on wall-clock time, whatever the time scale.</summary>
    public bool Unscaled { get; internal set; }

    /// <summary>False once the tween was killed or completed and dropped.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public bool IsBackwards { get; private set; }

    /// <summary>True once every round has been played forwards to the end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds played, across rounds, not counting the delay.</summary>
    public float Position => _position;

    /// <summary>The sequence that drives this tween, if any; such a tween is not driven on its own.</summary>
    public Sequence? Parent { get; internal set; }

    internal Action? CompleteAction { get; set; }

    internal Action? UpdateAction { get; set; }

    internal Action? StepCompleteAction { get; set; }

    internal bool Nested => Parent is not null;

    /// <summary>Seconds of all rounds; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>True when the node or component the tween belongs to was destroyed: the tween then ends quietly.</summary>
    internal bool IsLinkDead =>
        (_linkNode is not null && _linkNode.IsDestroyed) || (_linkComponent is not null && _linkComponent.IsDestroyed);

    /// <summary>The node the tween acts on or belongs to; used to end tweens of a node given back to its pool.</summary>
    internal Node? LinkedNode => _linkNode ?? _linkComponent?.Node;

    internal void Link(Node? node, Component? component)
    {
        _linkNode = node ?? _linkNode;
        _linkComponent = component ?? _linkComponent;
    }

    public void Pause() => IsPlaying = false;

    public void Play()
    {
        if (IsActive)
        {
            IsPlaying = true;
        }
    }

    public void PlayForward()
    {
        IsBackwards = false;
        Play();
    }

    public void PlayBackwards()
    {
        IsBackwards = true;
        Play();
    }

    /// <summary>Rewinds to the start, without calling anything, and plays forwards again, delay included.</summary>
    public void Restart()
    {
        if (!IsActive)
        {
            return;
        }

        Goto(0, callbacks: false);
        _delayElapsed = 0;
        IsComplete = false;
        IsBackwards = false;
        IsPlaying = true;
    }

    /// <summary>
    /// Jumps to the end (of the current round for endless loops) and ends; with <paramref name="callbacks"/> false,
    /// the actions passed on the way and the completion action are not run.
    /// </summary>
    public void Complete(bool callbacks = true)
    {
        if (!IsActive)
        {
            return;
        }

        var end = Loops < 0 ? (MathF.Floor(_position / Math.Max(Duration, 1e-6f)) + 1) * Duration : FullDuration;
        _delayElapsed = Delay;
        Goto(end, callbacks);
        if (IsActive)
        {
            Finish(callbacks, kill: true);
        }
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        MarkKilled();
    }

    /// <summary>Moves the play head to a position in seconds across rounds, rendering what lies between.</summary>
    public void Goto(float position, bool callbacks = true)
    {
        if (!IsActive)
        {
            return;
        }

        var full = FullDuration;
        position = Math.Clamp(position, 0, full);
        if (Duration <= 0)
        {
            // A tween of no length renders its end at once, or its start when sent back.
            var forward = position >= _position && !(position == 0 && _position == 0 && IsBackwards);
            Render(forward ? 0 : Duration, forward ? Duration : 0, callbacks, fromStart: forward);
            _position = position;
            return;
        }

        var rounds = 0;
        while (_position != position && IsActive && rounds++ < MaxRoundsPerStep)
        {
            if (position > _position)
            {
                StepForward(position, callbacks);
            }
            else
            {
                StepBackward(position, callbacks);
            }
        }

        if (rounds >= MaxRoundsPerStep)
        {
            _position = position;
        }
    }

    /// <summary>Advances the tween by a frame's seconds; called by the runner for top-level tweens.</summary>
    internal void Advance(float seconds)
    {
        if (!IsPlaying || !IsActive)
        {
            return;
        }

        if (!IsBackwards && _delayElapsed < Delay)
        {
            _delayElapsed += seconds;
            if (_delayElapsed < Delay)
            {
                return;
            }

            seconds = _delayElapsed - Delay;
        }

        var target = IsBackwards ? _position - seconds : _position + seconds;
        if (Duration <= 0)
        {
            Goto(IsBackwards ? 0 : FullDuration, callbacks: true);
            Finish(callbacks: true, kill: AutoKill || IsBackwards);
            return;
        }

        Goto(target, callbacks: true);
        if (!IsActive)
        {
            return;
        }

        Invoke(UpdateAction);
        if (!IsBackwards && _position >= FullDuration)
        {
            Finish(callbacks: true, kill: AutoKill);
        }
        else if (IsBackwards && _position <= 0)
        {
            IsPlaying = false;
            if (AutoKill)
            {
                MarkKilled();
            }
        }
    }

    /// <summary>Renders one round's stretch from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    /// <param name="fromStart">True when a forward stretch starts at the very beginning, so that what sits at 0 runs.</param>
    internal abstract void Render(float from, float to, bool callbacks, bool fromStart);

    internal virtual void MarkKilled()
    {
        IsActive = false;
        IsPlaying = false;
    }

    /// <summary>Runs an action of the game, logging what it throws so that the tween and the frame go on.</summary>
    internal void Invoke(Action? action)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception exception)
        {
            EngineLog.Exception($"Action of tween {Id ?? Parent?.Id ?? "(no id)"}", exception);
        }
    }

    private void Finish(bool callbacks, bool kill)
    {
        IsComplete = true;
        IsPlaying = false;
        if (kill)
        {
            MarkKilled();
        }

        if (callbacks)
        {
            Invoke(CompleteAction);
        }
    }

    private void StepForward(float target, bool callbacks)
    {
        if (_rewindDue)
        {
            // The next round starts from the beginning: rewind what the last one changed, without running actions.
            _rewindDue = false;
            Render(Duration, 0, callbacks: false, fromStart: false);
        }

        // The round the play head is in. Rounding can leave it at the computed end of a round (no progress to make
        // there), so then it is in the next one; but never past the last round, whose end is the tween's end.
        var round = (int)MathF.Floor(_position / Duration);
        if ((round + 1) * Duration <= _position)
        {
            round++;
        }

        if (Loops > 0)
        {
            round = Math.Min(round, Loops - 1);
        }

        var roundStart = round * Duration;
        var roundEnd = roundStart + Duration;
        var next = Math.Min(target, roundEnd);
        RenderRound(round, Math.Max(0, _position - roundStart), next - roundStart, callbacks);
        _position = next;
        if (next < roundEnd)
        {
            return;
        }

        if (callbacks)
        {
            Invoke(StepCompleteAction);
        }

        _rewindDue = LoopType == LoopType.Restart && next < FullDuration;
    }

    private void StepBackward(float target, bool callbacks)
    {
        _rewindDue = false;
        var round = Math.Max(0, (int)MathF.Ceiling((_position - RoundSlack) / Duration) - 1);
        var roundStart = round * Duration;
        var next = Math.Max(target, roundStart);
        RenderRound(round, Math.Min(Duration, _position - roundStart), next - roundStart, callbacks);
        _position = next;
        if (next == roundStart && next > target && LoopType == LoopType.Restart)
        {
            Render(0, Duration, callbacks: false, fromStart: true);
        }
    }

    private void RenderRound(int round, float from, float to, bool callbacks)
    {
        var mirrored = LoopType == LoopType.Yoyo && (round & 1) == 1;
        if (mirrored)
        {
            Render(Duration - from, Duration - to, callbacks, fromStart: false);
        }
        else
        {
            Render(from, to, callbacks, fromStart: from == 0 && to > 0);
        }
    }
}
