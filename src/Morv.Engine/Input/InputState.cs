namespace Morv.Engine.Input;

/// <summary>
/// The input of the running frame: the events that arrived since the last frame, the keys held and the pointers
/// down. Hosts push events from any thread; the runtime takes them at the start of each frame.
/// </summary>
public sealed class InputState
{
    private readonly object _gate = new();
    private readonly List<InputEvent> _incoming = [];
    private readonly List<InputEvent> _frame = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly Dictionary<int, Vector2> _pointers = [];

    /// <summary>The events of this frame, in order.</summary>
    public IReadOnlyList<InputEvent> Events => _frame;

    /// <summary>The pointers that are down now, by id, at their last position in window pixels.</summary>
    public IReadOnlyDictionary<int, Vector2> Pointers => _pointers;

    /// <summary>The last position of the mouse cursor in window pixels.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Raised for each event of the frame, in order, before the components run.</summary>
    public event Action<InputEvent>? Dispatch;

    public void Push(InputEvent inputEvent)
    {
        lock (_gate)
        {
            _incoming.Add(inputEvent);
        }
    }

    public bool IsHeld(Key key) => _held.Contains(key);

    /// <summary>True in the frame in which the key went down.</summary>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>Takes the events that arrived and brings the held state up to date; called once a frame.</summary>
    public void BeginFrame()
    {
        _frame.Clear();
        _pressed.Clear();
        lock (_gate)
        {
            _frame.AddRange(_incoming);
            _incoming.Clear();
        }

        foreach (var inputEvent in _frame)
        {
            Apply(inputEvent);
            Dispatch?.Invoke(inputEvent);
        }
    }

    /// <summary>Lets go of every key and pointer, as when the window loses the focus.</summary>
    public void ReleaseAll()
    {
        _held.Clear();
        foreach (var id in _pointers.Keys.ToArray())
        {
            var cancel = new PointerEvent(id, PointerPhase.Cancel, _pointers[id]);
            _pointers.Remove(id);
            Dispatch?.Invoke(cancel);
        }
    }

    private void Apply(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case KeyEvent { Down: true, Repeat: false } key:
                _held.Add(key.Key);
                _pressed.Add(key.Key);
                break;
            case KeyEvent { Down: false } key:
                _held.Remove(key.Key);
                break;
            case PointerEvent pointer:
                if (pointer.Id < PointerEvent.Hover + 1)
                {
                    MousePosition = pointer.Position;
                }

                if (pointer.Phase is PointerPhase.Down or PointerPhase.Move && pointer.Id != PointerEvent.Hover)
                {
                    _pointers[pointer.Id] = pointer.Position;
                }
                else if (pointer.Phase is PointerPhase.Up or PointerPhase.Cancel)
                {
                    _pointers.Remove(pointer.Id);
                }

                break;
            case FocusEvent { Focused: false }:
                ReleaseAll();
                break;
        }
    }
}
