using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Drawing.Animation;

/// <summary>
/// Writing the clips' keys to the nodes. Each keyed property of a node is bound once; a state that does not key
/// a property shows its rest value, the value it had when bound.
/// </summary>
public sealed partial class Animator
{
    private readonly List<Binding> _bindings = [];
    private readonly Dictionary<AnimationClip, int[]> _clipTracks = [];
    private LayerTracks[] _frameTracks = [];
    private bool _bound;

    /// <summary>Looks up the animated children again, after the node's children were replaced.</summary>
    public void Rebind()
    {
        _bound = false;
        EnsureBound();
    }

    private void EnsureBound()
    {
        if (_bound || _controller is null)
        {
            return;
        }

        _bound = true;
        _bindings.Clear();
        _clipTracks.Clear();
        _frameTracks = [];
        var index = new Dictionary<(string, AnimatedProperty), int>();
        foreach (var clip in _controller.Clips)
        {
            var map = new int[clip.Tracks.Count];
            for (var t = 0; t < clip.Tracks.Count; t++)
            {
                var track = clip.Tracks[t];
                if (!index.TryGetValue((track.Path, track.Property), out var at))
                {
                    at = _bindings.Count;
                    index[(track.Path, track.Property)] = at;
                    _bindings.Add(Bind(track.Path, track.Property));
                }

                map[t] = at;
            }

            _clipTracks[clip] = map;
        }

        // Per binding, the track of each clip that keys it (or -1): looked up without search every frame.
        foreach (var clip in _controller.Clips)
        {
            var byTrack = _clipTracks[clip];
            var byBinding = new int[_bindings.Count];
            Array.Fill(byBinding, -1);
            for (var t = 0; t < byTrack.Length; t++)
            {
                byBinding[byTrack[t]] = t;
            }

            _clipTracks[clip] = byBinding;
        }
    }

    private Binding Bind(string path, AnimatedProperty property)
    {
        var target = path.Length == 0 ? Node : Node.Find(path);
        if (target is null)
        {
            EngineLog.Warning($"Animation of {_controller!.Name} keys {Node.Path}/{path}, which does not exist");
            return new Binding(null, property);
        }

        var binding = new Binding(target, property)
        {
            Renderer = target.GetComponent<Renderer>(),
            SpriteRenderer = target.GetComponent<SpriteRenderer>(),
        };
        binding.RestFloat = ReadFloat(target, property);
        binding.RestColor = binding.Renderer?.Tint ?? SKColors.White;
        binding.RestStep = property == AnimatedProperty.Active ? target.ActiveSelf : binding.SpriteRenderer?.Sprite;
        return binding;
    }

    private void ApplyPose()
    {
        // Each layer's clips and their tracks by binding, looked up once a frame rather than once a binding.
        if (_frameTracks.Length != _layers.Length)
        {
            _frameTracks = new LayerTracks[_layers.Length];
        }

        for (var l = 0; l < _layers.Length; l++)
        {
            var playback = _layers[l];
            var last = _frameTracks[l];
            _frameTracks[l] = new LayerTracks(
                TracksOf(playback.Current, last.Current), TracksOf(playback.Next, last.Next),
                playback.Current?.Clip?.LocalTime(playback.CurrentTime) ?? 0,
                playback.Next?.Clip?.LocalTime(playback.NextTime) ?? 0,
                l == 0 ? 1 : Math.Clamp(_controller!.Layers[l].Weight, 0, 1));
        }

        for (var b = 0; b < _bindings.Count; b++)
        {
            var binding = _bindings[b];
            if (binding.Target is not { } target || target.IsDestroyed)
            {
                continue;
            }

            var number = binding.RestFloat;
            var color = binding.RestColor;
            var step = binding.RestStep;
            var touched = false;
            for (var l = 0; l < _layers.Length; l++)
            {
                var playback = _layers[l];
                var tracks = _frameTracks[l];
                var currentTrack = tracks.Current.TrackOf(b);
                var nextTrack = tracks.Next.TrackOf(b);
                if (currentTrack is null && nextTrack is null && l > 0)
                {
                    continue;
                }

                touched |= currentTrack is not null || nextTrack is not null;
                var weight = tracks.Weight;
                var fade = playback.Fade;
                var hasNext = playback.Next is not null;

                // Below this layer: the rest value on the first layer, the layers beneath on the others. Only the
                // kind of value the property takes is sampled.
                switch (binding.Property)
                {
                    case AnimatedProperty.Color:
                        {
                            var baseColor = l == 0 ? binding.RestColor : color;
                            var ca = currentTrack?.SampleColor(tracks.CurrentTime) ?? baseColor;
                            var cz = !hasNext ? ca : nextTrack?.SampleColor(tracks.NextTime) ?? baseColor;
                            color = DrawMath.Lerp(color, DrawMath.Lerp(ca, cz, fade), weight);
                            break;
                        }

                    case AnimatedProperty.Sprite or AnimatedProperty.Active:
                        {
                            var baseStep = l == 0 ? binding.RestStep : step;
                            var sa = currentTrack is null ? baseStep : currentTrack.SampleStep(tracks.CurrentTime);
                            var sz = !hasNext ? sa : nextTrack is null ? baseStep : nextTrack.SampleStep(tracks.NextTime);
                            step = weight >= 0.5f ? (fade >= 0.5f ? sz : sa) : step;
                            break;
                        }

                    default:
                        {
                            var baseNumber = l == 0 ? binding.RestFloat : number;
                            var a = currentTrack?.SampleFloat(tracks.CurrentTime) ?? baseNumber;
                            var z = !hasNext ? a : nextTrack?.SampleFloat(tracks.NextTime) ?? baseNumber;
                            number += (a + ((z - a) * fade) - number) * weight;
                            break;
                        }
                }
            }

            // A property no state keys any more goes back to rest once, and is then left to other code.
            if (touched || binding.WasKeyed)
            {
                Write(binding, target, number, color, step);
            }

            binding.WasKeyed = touched;
        }
    }

    /// <summary>The tracks of a state's clip; those of the last frame when the clip is the same, as it mostly is.</summary>
    private ClipTracks TracksOf(AnimatorState? state, ClipTracks last) =>
        state?.Clip is not { } clip ? default
        : ReferenceEquals(clip, last.Clip) ? last
        : _clipTracks.TryGetValue(clip, out var map) ? new ClipTracks(clip, map) : default;

    /// <summary>A clip and, per binding, the number of its track that keys it (-1 for none).</summary>
    private readonly record struct ClipTracks(AnimationClip? Clip, int[]? ByBinding)
    {
        public ClipTrack? TrackOf(int binding) =>
            Clip is { } clip && ByBinding is { } map && map[binding] is >= 0 and var track ? clip.Tracks[track] : null;
    }

    /// <summary>What one layer shows this frame: the tracks of its clip and of the clip it fades to, their times and its weight.</summary>
    private readonly record struct LayerTracks(ClipTracks Current, ClipTracks Next, float CurrentTime, float NextTime, float Weight);

    private static float ReadFloat(Node node, AnimatedProperty property) => property switch
    {
        AnimatedProperty.PositionX => node.LocalPosition.X,
        AnimatedProperty.PositionY => node.LocalPosition.Y,
        AnimatedProperty.PositionZ => node.LocalPosition.Z,
        AnimatedProperty.RotationZ => node.LocalEulerAngles.Z,
        AnimatedProperty.ScaleX => node.LocalScale.X,
        AnimatedProperty.ScaleY => node.LocalScale.Y,
        AnimatedProperty.ScaleZ => node.LocalScale.Z,
        _ => 0,
    };

    private static void Write(Binding binding, Node node, float number, SKColor color, object? step)
    {
        switch (binding.Property)
        {
            case AnimatedProperty.PositionX when node.LocalPosition.X != number:
                node.LocalPosition = node.LocalPosition with { X = number };
                break;
            case AnimatedProperty.PositionY when node.LocalPosition.Y != number:
                node.LocalPosition = node.LocalPosition with { Y = number };
                break;
            case AnimatedProperty.PositionZ when node.LocalPosition.Z != number:
                node.LocalPosition = node.LocalPosition with { Z = number };
                break;
            case AnimatedProperty.RotationZ when node.LocalEulerAngles.Z != number:
                node.LocalEulerAngles = node.LocalEulerAngles with { Z = number };
                break;
            case AnimatedProperty.ScaleX when node.LocalScale.X != number:
                node.LocalScale = node.LocalScale with { X = number };
                break;
            case AnimatedProperty.ScaleY when node.LocalScale.Y != number:
                node.LocalScale = node.LocalScale with { Y = number };
                break;
            case AnimatedProperty.ScaleZ when node.LocalScale.Z != number:
                node.LocalScale = node.LocalScale with { Z = number };
                break;
            case AnimatedProperty.Color when binding.Renderer is { } renderer:
                renderer.Tint = color;
                break;
            case AnimatedProperty.Sprite when binding.SpriteRenderer is { } spriteRenderer:
                spriteRenderer.Sprite = step as Sprite;
                break;
            case AnimatedProperty.Active when step is bool active:
                node.SetActive(active);
                break;
        }
    }

    /// <summary>One keyed property of one node, with the value it rests at.</summary>
    private sealed class Binding(Node? target, AnimatedProperty property)
    {
        public Node? Target { get; } = target;

        public AnimatedProperty Property { get; } = property;

        public Renderer? Renderer { get; init; }

        public SpriteRenderer? SpriteRenderer { get; init; }

        public float RestFloat { get; set; }

        public SKColor RestColor { get; set; }

        public object? RestStep { get; set; }

        public bool WasKeyed { get; set; }
    }
}
