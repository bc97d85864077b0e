namespace Morv.Engine.Drawing.Animation;

/// <summary>A way from a state (or from any state) to another, taken when its conditions and exit time hold.</summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(string destination)
    {
        Destination = destination;
    }

    public string Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>When true the transition waits until the source has played to <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>The source's normalized time (1 = its length) from which the transition may start.</summary>
    public float ExitTime { get; set; } = 1;

    /// <summary>The cross-fade: seconds when <see cref="FixedDuration"/>, else a share of the source's length.</summary>
    public float Duration { get; set; } = 0.1f;

    public bool FixedDuration { get; set; }

    /// <summary>Adds a condition; all must hold.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Makes the transition wait for the source's normalized time.</summary>
    public AnimatorTransition AfterExitTime(float exitTime = 1)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    /// <summary>Sets the cross-fade in seconds.</summary>
    public AnimatorTransition FadeSeconds(float seconds)
    {
        Duration = seconds;
        FixedDuration = true;
        return this;
    }
}
