namespace Morv.Engine.Drawing.Animation;

/// <summary>A named state of a layer: the clip it plays, at what speed, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    /// <summary>The clip played; a state without one shows the rest pose.</summary>
    public AnimationClip? Clip { get; }

    public float Speed { get; set; } = 1;

    /// <summary>The clip's length in seconds; 0 for a state without a clip.</summary>
    public float Length => Clip?.Length ?? 0;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorTransition AddTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        _transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
