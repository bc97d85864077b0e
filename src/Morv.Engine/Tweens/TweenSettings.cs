using Morv.Engine.Scenes;

namespace Morv.Engine.Tweens;

/// <summary>The settings of a tween, chained after it is made: id, delay, curve, loops, clock and actions.</summary>
public static class TweenSettings
{
    public static T SetId<T>(this T tween, string? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Seconds to wait before the tween starts; in a sequence, it moves the tween later.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        if (tween.Nested)
        {
            throw new InvalidOperationException("Set the delay before the tween joins a sequence");
        }

        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Rounds to play (-1: without end) and how each next round starts.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Runs the tween on wall-clock time, unaffected by the time scale.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    /// <summary>False keeps the tween after it completes, so that it can be played forwards and backwards again.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill)
        where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Ends the tween quietly when the node is destroyed.</summary>
    public static T LinkTo<T>(this T tween, Node node)
        where T : Tween
    {
        tween.Link(node, null);
        return tween;
    }

    /// <summary>Ends the tween quietly when the component is destroyed.</summary>
    public static T LinkTo<T>(this T tween, Component component)
        where T : Tween
    {
        tween.Link(null, component);
        return tween;
    }

    /// <summary>Runs when the tween completes (not when it is killed).</summary>
    public static T OnComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.CompleteAction += action;
        return tween;
    }

    /// <summary>Runs after every change the tween makes.</summary>
    public static T OnUpdate<T>(this T tween, Action action)
        where T : Tween
    {
        tween.UpdateAction += action;
        return tween;
    }

    /// <summary>Runs at the end of every round of a looping tween.</summary>
    public static T OnStepComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.StepCompleteAction += action;
        return tween;
    }

    /// <summary>Starts the tween paused; <see cref="Tween.Play"/> or a play by id starts it.</summary>
    public static T Paused<T>(this T tween)
        where T : Tween
    {
        tween.Pause();
        return tween;
    }
}
