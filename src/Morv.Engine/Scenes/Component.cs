using System.Collections;

namespace Morv.Engine.Scenes;

/// <summary>Behaviour attached to a node, called by the runtime as the node lives, every frame and at the fixed step.</summary>
public abstract partial class Component
{
    private bool _enabled = true;
    private bool _awoken;
    private bool _started;
    private bool _running;

    // Places in the runtime's lists of every-frame, fixed-step and late callbacks; -1 where it is in none.
    private int _updatePlace = -1;
    private int _fixedPlace = -1;
    private int _latePlace = -1;

    /// <summary>The node this component is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    public string Name => Node.Name;

    /// <summary>True once the component or its node was destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>False for a destroyed component, so that "if (component)" reads as "is it alive".</summary>
    public static implicit operator bool(Component? component) => component is { IsDestroyed: false };

    /// <summary>Whether the component takes part in the frame; disabling calls <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                return;
            }

            _enabled = value;
            if (value)
            {
                if (Node.ActiveInHierarchy)
                {
                    Enable();
                }
            }
            else if (_running)
            {
                Disable();
            }
        }
    }

    /// <summary>True while the component is enabled on an active node.</summary>
    public bool IsActiveAndEnabled => _running;

    /// <summary>Destroys this component alone, leaving its node.</summary>
    public void DestroyComponent()
    {
        if (IsDestroyed)
        {
            return;
        }

        DestroyInternal();
        Node.RemoveComponent(this);
    }

    /// <summary>Called once, when the node is first active; put off until then for nodes created inactive.</summary>
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first frame in which the component runs.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    /// <summary>Called every fixed step of <see cref="Time.FixedDeltaTime"/> seconds.</summary>
    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>The application is about to quit.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Starts a routine that the runtime resumes frame after frame; it stops with this component.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    /// <summary>Calls an action after a delay in scaled seconds, unless this component stops first.</summary>
    public void Invoke(Action action, float delay) => Runtime.Current.Timers.Add(this, action, delay, 0, null);

    /// <summary>Calls this component's operation of the given name after a delay, as the scene's bindings do.</summary>
    public void Invoke(string operation, float delay) =>
        Runtime.Current.Timers.Add(this, () => Broadcast.Call(this, operation, null), delay, 0, operation);

    /// <summary>Calls the operation after a delay and then every period seconds.</summary>
    public void InvokeRepeating(string operation, float delay, float period) =>
        Runtime.Current.Timers.Add(this, () => Broadcast.Call(this, operation, null), delay, period, operation);

    public bool IsInvoking(string operation) => Runtime.Current.Timers.IsPending(this, operation);

    /// <summary>Cancels the pending calls of one operation, or all of this component's when no name is given.</summary>
    public void CancelInvoke(string? operation = null) => Runtime.Current.Timers.Cancel(this, operation);

    internal bool IsStarted => _started;

    /// <summary>The component's place in the runtime's list of one callback, which that list alone writes.</summary>
    internal ref int PlaceIn(ComponentList.Kind list)
    {
        switch (list)
        {
            case ComponentList.Kind.Update:
                return ref _updatePlace;
            case ComponentList.Kind.FixedUpdate:
                return ref _fixedPlace;
            default:
                return ref _latePlace;
        }
    }

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallFocus(bool focused) => OnApplicationFocus(focused);

    internal void CallQuit() => OnApplicationQuit();

    internal void Activate()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!_awoken)
        {
            _awoken = true;
            Runtime.Guard(this, nameof(Awake), Awake);
            if (IsDestroyed || !Node.ActiveInHierarchy)
            {
                return;
            }
        }

        if (_enabled && !_running)
        {
            Enable();
        }
    }

    internal void Deactivate()
    {
        if (_running)
        {
            Disable();
        }

        // Routines stop with their node, as they would with a deactivated object.
        Runtime.Current.Routines.StopAll(this);
    }

    internal void RunStart()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        Runtime.Guard(this, nameof(Start), Start);
    }

    internal void DestroyInternal()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (_running)
        {
            Disable();
        }

        IsDestroyed = true;
        Runtime.Current.Routines.StopAll(this);
        Runtime.Current.Timers.Cancel(this, null);
        if (_awoken)
        {
            Runtime.Guard(this, nameof(OnDestroy), OnDestroy);
        }
    }

    private void Enable()
    {
        _running = true;
        Runtime.Current.Register(this);
        Runtime.Guard(this, nameof(OnEnable), OnEnable);
    }

    private void Disable()
    {
        _running = false;
        Runtime.Current.Unregister(this);
        Runtime.Guard(this, nameof(OnDisable), OnDisable);
    }
}
