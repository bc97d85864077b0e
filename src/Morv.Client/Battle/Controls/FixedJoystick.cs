using Morv.Client.Battle.Objects;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.Battle.Controls;

/// <summary>
/// Forwards an on-screen stick to the local tank: a press reports its input and then the start, every drag its
/// input, and the release the end; an aimed slot's stick then runs its one-shot action when a skill was cast.
/// </summary>
public sealed class FixedJoystick : Component
{
    public int JoyStickType;
    public PlayControl? target;
    public short skillid;
    public Action? action;

    private Stick? m_stick;

    protected override void OnEnable()
    {
        m_stick = Node.GetComponent<Stick>();
        if (m_stick is null)
        {
            return;
        }

        m_stick.Pressed += OnPressed;
        m_stick.Moved += OnMoved;
        m_stick.Released += OnReleased;
    }

    protected override void OnDisable()
    {
        if (m_stick is null)
        {
            return;
        }

        m_stick.Pressed -= OnPressed;
        m_stick.Moved -= OnMoved;
        m_stick.Released -= OnReleased;
    }

    /// <summary>A press and release at once with the given push, as a key does on an aimed slot.</summary>
    public void Flick(Vector2 push)
    {
        OnMoved(push);
        OnPressed();
        OnReleased();
    }

    /// <summary>Lets go of a held stick as a lifted finger would (the tank hears the end).</summary>
    public void LetGo()
    {
        if (m_stick is { IsHeld: true })
        {
            OnReleased();
        }
    }

    /// <summary>While set, the stick's release is not handed on: a stick switched off keeps the tank's input as it was.</summary>
    public bool Muted { get; set; }

    // The stick reports the press position as a first drag before it raises the press.
    private void OnPressed() => target?.JSMoveStart(JoyStickType);

    private void OnMoved(Vector2 input) => target?.JSMove(JoyStickType, input);

    private void OnReleased()
    {
        if (Muted)
        {
            return;
        }

        if (target?.JSMoveEnd(JoyStickType, skillid) == true && action is { } once)
        {
            action = null;
            once();
        }
    }
}
