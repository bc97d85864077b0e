using Morv.Engine.Scenes;

namespace Morv.Engine.Drawing.Animation;

/// <summary>
/// Plays an animation state machine on its node: each layer is in one state (or cross-fading between two), the
/// states' clips key properties of the node and its children, transitions follow parameters and exit times, and
/// clip events call operations by name on the node's components.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly Dictionary<string, float> _values = [];
    private AnimatorController? _controller;
    private LayerPlayback[] _layers = [];

    /// <summary>The state machine played; setting it starts every layer in its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values.Clear();
            _layers = [];
            _bound = false;
            if (value is null)
            {
                return;
            }

            foreach (var (name, parameter) in value.Parameters)
            {
                _values[name] = parameter.Default;
            }

            _layers = new LayerPlayback[value.Layers.Count];
            for (var i = 0; i < _layers.Length; i++)
            {
                _layers[i] = new LayerPlayback();
                if (value.Layers[i].DefaultState is { } start)
                {
                    _layers[i].Enter(start, 0);
                }
            }
        }
    }

    /// <summary>Multiplies the speed of every layer.</summary>
    public float Speed { get; set; } = 1;

    public int LayerCount => _controller?.Layers.Count ?? 0;

    /// <summary>True when the layer has a state of that name.</summary>
    public bool HasState(int layer, string name) =>
        _controller is { } controller && layer >= 0 && layer < controller.Layers.Count && controller.Layers[layer].Find(name) is not null;

    /// <summary>
    /// Jumps to a state at a normalized time (0 its start, 1 its end). With no time given, a state that already
    /// plays goes on where it is.
    /// </summary>
    public void Play(string state, int layer = 0, float normalizedTime = float.NegativeInfinity)
    {
        var target = Resolve(state, layer);
        var playback = _layers[layer];
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (playback.Current == target && playback.Next is null)
            {
                return;
            }

            normalizedTime = 0;
        }

        playback.Enter(target, normalizedTime * target.Length);
    }

    /// <summary>Cross-fades to a state over a share of that state's length, starting it at a normalized time.</summary>
    public void CrossFade(string state, float normalizedDuration, int layer = 0, float normalizedTime = 0)
    {
        var target = Resolve(state, layer);
        _layers[layer].FadeTo(target, normalizedDuration * target.Length, normalizedTime * target.Length);
    }

    /// <summary>Cross-fades to a state over some seconds, starting it at a normalized time.</summary>
    public void CrossFadeInFixedTime(string state, float seconds, int layer = 0, float normalizedTime = 0)
    {
        var target = Resolve(state, layer);
        _layers[layer].FadeTo(target, seconds, normalizedTime * target.Length);
    }

    /// <summary>The state the layer plays (the source while a cross-fade runs) and how far it is.</summary>
    public AnimatorStateInfo GetCurrentState(int layer = 0)
    {
        var playback = Layer(layer);
        return playback.Current is { } state ? new AnimatorStateInfo(state.Name, playback.CurrentTime, state.Length, state.Clip?.Loop ?? false) : default;
    }

    /// <summary>The state being faded to, or none.</summary>
    public AnimatorStateInfo GetNextState(int layer = 0)
    {
        var playback = Layer(layer);
        return playback.Next is { } state ? new AnimatorStateInfo(state.Name, playback.NextTime, state.Length, state.Clip?.Loop ?? false) : default;
    }

    public bool IsInTransition(int layer = 0) => Layer(layer).Next is not null;

    public void SetFloat(string name, float value) => Set(name, value);

    public void SetInteger(string name, int value) => Set(name, value);

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0);

    /// <summary>Sets a trigger; the first transition that uses it resets it.</summary>
    public void SetTrigger(string name) => Set(name, 1);

    public void ResetTrigger(string name) => Set(name, 0);

    public float GetFloat(string name) => _values.GetValueOrDefault(name);

    public int GetInteger(string name) => (int)_values.GetValueOrDefault(name);

    public bool GetBool(string name) => _values.GetValueOrDefault(name) != 0;

    protected override void Update() => Step(Time.DeltaTime);

    private void Set(string name, float value)
    {
        if (_controller is null || !_values.ContainsKey(name))
        {
            EngineLog.Warning($"Animator on {Node.Path} has no parameter {name}");
            return;
        }

        _values[name] = value;
    }

    private LayerPlayback Layer(int layer)
    {
        if (layer < 0 || layer >= _layers.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), $"Animator on {Node.Path} has {_layers.Length} layers, not {layer + 1}");
        }

        return _layers[layer];
    }

    private AnimatorState Resolve(string state, int layer)
    {
        var controller = _controller ?? throw new InvalidOperationException($"Animator on {Node.Path} has no controller");
        Layer(layer);
        return controller.Layers[layer].Find(state)
            ?? throw new KeyNotFoundException($"No state {state} on layer {layer} of {controller.Name} at {Node.Path}");
    }
}
