using SkiaSharp;

namespace Morv.Engine.Drawing.Animation;

/// <summary>
/// A timed animation: keyed properties of the animated node and its children, and events that call operations
/// by name at chosen times.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = [];
    private readonly List<ClipEvent> _events = [];

    /// <param name="length">Seconds; a clip of no length shows its first keys.</param>
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(0, length);
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    /// <summary>A looping clip starts again at its end; another holds its last keys.</summary>
    public bool Loop { get; }

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Keys a number property (position, turn or scale) of the node at the path.</summary>
    public AnimationClip Animate(string path, AnimatedProperty property, params CurveKey[] keys)
    {
        if (property is AnimatedProperty.Sprite or AnimatedProperty.Color or AnimatedProperty.Active)
        {
            throw new ArgumentException($"{property} is not a number", nameof(property));
        }

        _tracks.Add(new ClipTrack(path, property, new Curve(keys), null, null));
        return this;
    }

    /// <summary>Keys the tint of the node's renderer; the keys' times are seconds.</summary>
    public AnimationClip AnimateColor(string path, params GradientKey[] keys)
    {
        _tracks.Add(new ClipTrack(path, AnimatedProperty.Color, null, new Gradient(keys), null));
        return this;
    }

    /// <summary>Keys the sprite of the node's sprite renderer.</summary>
    public AnimationClip AnimateSprite(string path, params (float Time, Sprite? Sprite)[] keys) =>
        AddSteps(path, AnimatedProperty.Sprite, Array.ConvertAll(keys, k => new StepKey(k.Time, k.Sprite)));

    /// <summary>Keys whether the node is active.</summary>
    public AnimationClip AnimateActive(string path, params (float Time, bool Active)[] keys) =>
        AddSteps(path, AnimatedProperty.Active, Array.ConvertAll(keys, k => new StepKey(k.Time, k.Active)));

    /// <summary>Calls the operation on the animated node's components when the clip passes the time.</summary>
    public AnimationClip AddEvent(float time, string operation, object? argument = null)
    {
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time)
        {
            at--;
        }

        _events.Insert(at, new ClipEvent(time, operation, argument));
        return this;
    }

    /// <summary>The clip's own time for a time since the state started: wrapped when looping, else held at the end.</summary>
    public float LocalTime(float time)
    {
        if (Length <= 0)
        {
            return 0;
        }

        return Loop ? time - (MathF.Floor(time / Length) * Length) : Math.Clamp(time, 0, Length);
    }

    public override string ToString() => Name;

    private AnimationClip AddSteps(string path, AnimatedProperty property, StepKey[] keys)
    {
        Array.Sort(keys, static (a, b) => a.Time.CompareTo(b.Time));
        _tracks.Add(new ClipTrack(path, property, null, null, keys));
        return this;
    }
}
