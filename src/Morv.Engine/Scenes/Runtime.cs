using System.Collections.Concurrent;
using System.Reflection;

namespace Morv.Engine.Scenes;

/// <summary>
/// Runs the frame: fixed steps, every-frame and late callbacks, routines, delayed calls and scene loads. One runtime
/// is current per process; <see cref="Reset"/> starts everything afresh.
/// </summary>
public sealed partial class Runtime
{
    /// <summary>A frame longer than this is cut short, so that a stall does not run hundreds of fixed steps.</summary>
    public const float MaxFrameSeconds = 0.25f;

    private static readonly ConcurrentDictionary<(Type, string), bool> Overrides = new();
    private static Runtime? s_current;

    private readonly ComponentList _updating = new(ComponentList.Kind.Update);
    private readonly ComponentList _fixed = new(ComponentList.Kind.FixedUpdate);
    private readonly ComponentList _late = new(ComponentList.Kind.LateUpdate);
    private readonly List<Component> _starting = [];
    private readonly HashSet<Node> _smoothed = [];
    private double _fixedAccumulator;

    private Runtime(IPlatform platform)
    {
        Platform = platform;
        Scenes = new SceneManager();
    }

    /// <summary>Raised by <see cref="Reset"/>: every holder of process-wide state clears it here.</summary>
    public static event Action? Resetting;

    /// <summary>The runtime of this process; made on first use with a headless platform.</summary>
    public static Runtime Current => s_current ??= new Runtime(new HeadlessPlatform());

    public IPlatform Platform { get; private set; }

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; } = new();

    public TimerQueue Timers { get; } = new();

    /// <summary>True once something asked the application to quit; the host then ends the loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Destroys every scene and node, drops every routine and timer and makes a fresh runtime on the platform
    /// given (or a headless one). Tests call it to start the game afresh.
    /// </summary>
    public static Runtime Reset(IPlatform? platform = null)
    {
        if (s_current is { } old)
        {
            old.Scenes.Reset();
            old.Routines.Clear();
            old.Timers.Clear();
        }

        Resetting?.Invoke();

        Time.Reset();
        Screen.Reset();
        s_current = new Runtime(platform ?? new HeadlessPlatform());
        return s_current;
    }

    /// <summary>Runs a component's callback, logging what it throws so that the frame goes on.</summary>
    public static void Guard(Component component, string callback, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            EngineLog.Exception($"{component.GetType().Name}.{callback} on {component.Node.Path}", exception);
        }
    }

    /// <summary>Schedules an action on the runtime's clock, owned by no component.</summary>
    public void Schedule(float delay, Action action) => Timers.Add(null, action, delay, 0, null);

    /// <summary>Asks the host to end the loop after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Advances the game by one frame of the given wall-clock length: input, fixed steps, every-frame callbacks,
    /// delayed calls, routines, scene loads and late callbacks. Drawing follows through <see cref="EndFrame"/>.
    /// </summary>
    public void Tick(double seconds)
    {
        var real = (float)Math.Clamp(seconds, 0, MaxFrameSeconds);
        var scaled = real * Time.TimeScale;
        Time.UnscaledDeltaTime = real;
        Time.DeltaTime = scaled;
        Time.RealNow += real;
        Time.Now += scaled;
        Time.FrameCount++;

        StepInput();

        _fixedAccumulator += scaled;
        while (_fixedAccumulator >= Time.FixedDeltaTime)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            foreach (var node in _smoothed)
            {
                node.RememberStep();
            }

            _fixed.Run("FixedUpdate", static c => c.CallFixedUpdate());
            StepPhysics();
            Time.FixedStepCount++;
        }

        Time.StepFraction = (float)(_fixedAccumulator / Time.FixedDeltaTime);

        StartPending();
        _updating.Run("Update", static c => c.CallUpdate());
        Timers.Run();
        Routines.Resume(endOfFrame: false);
        Scenes.Step();
        StepTweens();
        _late.Run("LateUpdate", static c => c.CallLateUpdate());
        StepAfterLate();
    }

    /// <summary>Resumes the routines that wait for the end of the frame; called after drawing.</summary>
    public void EndFrame()
    {
        Routines.Resume(endOfFrame: true);
    }

    /// <summary>Tells every running component that the window gained or lost the focus.</summary>
    public void NotifyFocus(bool focused)
    {
        FocusChanged(focused);
        foreach (var component in AllRunning())
        {
            Guard(component, "OnApplicationFocus", () => component.CallFocus(focused));
        }
    }

    /// <summary>Tells every running component that the application quits.</summary>
    public void NotifyQuit()
    {
        foreach (var component in AllRunning())
        {
            Guard(component, "OnApplicationQuit", component.CallQuit);
        }
    }

    internal void Register(Component component)
    {
        var type = component.GetType();
        if (!component.IsStarted)
        {
            _starting.Add(component);
        }

        if (Overridden(type, "Update"))
        {
            _updating.Add(component);
        }

        if (Overridden(type, "FixedUpdate"))
        {
            _fixed.Add(component);
        }

        if (Overridden(type, "LateUpdate"))
        {
            _late.Add(component);
        }
    }

    internal void Unregister(Component component)
    {
        _updating.Remove(component);
        _fixed.Remove(component);
        _late.Remove(component);
    }

    internal void AddSmoothed(Node node) => _smoothed.Add(node);

    internal void RemoveSmoothed(Node node) => _smoothed.Remove(node);

    // Optional systems of other engine folders hook into the frame here.
    partial void StepInput();

    partial void StepPhysics();

    partial void StepTweens();

    partial void StepAfterLate();

    partial void FocusChanged(bool focused);

    private static bool Overridden(Type type, string method) =>
        Overrides.GetOrAdd((type, method), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
                ?.DeclaringType != typeof(Component));

    private void StartPending()
    {
        if (_starting.Count == 0)
        {
            return;
        }

        // Start may enable or add further components; those start in the next frame. One that was switched off
        // before its first frame leaves the list: switching it on registers it again. Kept, every idle pooled copy
        // and hidden marker would be visited each frame, and those grow with the battle.
        var count = _starting.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _starting[i];
            if (!component.IsStarted && !component.IsDestroyed && component.IsActiveAndEnabled)
            {
                component.RunStart();
            }
        }

        // Those added while starting sit behind the batch and stay for the next frame.
        _starting.RemoveRange(0, count);
    }

    private List<Component> AllRunning()
    {
        var all = new List<Component>();
        foreach (var scene in Scenes.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                foreach (var component in root.GetComponentsInChildren<Component>())
                {
                    if (component.IsActiveAndEnabled)
                    {
                        all.Add(component);
                    }
                }
            }
        }

        return all;
    }
}
