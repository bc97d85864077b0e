using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Engine.Drawing;
using Morv.Engine.Input;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Controls;

/// <summary>
/// Keyboard and mouse as further fingers on the sticks: W A S D (by position) or the arrows are the movement stick,
/// reported every frame while held; the left button held on the battlefield is the fire stick, pushed from the
/// tank towards the cursor; 1 to 9 and 0 are the skill slots, an aimed one towards the cursor. Losing the focus
/// lets go of everything held.
/// </summary>
public sealed class DesktopSticks : Component
{
    /// <summary>Slot of each digit key: 1 to 9 are slots 0 to 8, 0 is slot 9.</summary>
    public static readonly Key[] SlotKeys =
        [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0];

    private bool m_moving;
    private bool m_firing;
    private bool m_subscribed;

    static DesktopSticks() => Runtime.Resetting += ResetStatics;

    /// <summary>The slots of the aimed kind, whose key fires towards the cursor; used while no HUD takes the keys.</summary>
    public static Func<int, bool> IsAimedSlot { get; set; } = static _ => false;

    /// <summary>Whether a stick (movement or fire) is on screen; the keys and the mouse are fingers on shown sticks only.</summary>
    public static Func<int, bool> IsStickShown { get; set; } = static _ => true;

    /// <summary>
    /// The HUD's own press of a slot by its key, with the push towards the cursor for an aimed slot; false when no
    /// HUD takes it, and the key then casts on the tank directly.
    /// </summary>
    public static Func<int, Vector2, bool>? SlotFinger { get; set; }

    /// <summary>Puts the hooks back to their defaults.</summary>
    public static void ResetStatics()
    {
        IsAimedSlot = static _ => false;
        IsStickShown = static _ => true;
        SlotFinger = null;
    }

    private static PlayControl? Tank => DataEnvironment.m_instance?.ControlPlayer is { HasSceneObject: true } tank ? tank : null;

    protected override void OnEnable()
    {
        if (!m_subscribed)
        {
            Runtime.Current.Input.Dispatch += OnInput;
            m_subscribed = true;
        }
    }

    protected override void OnDisable()
    {
        if (m_subscribed)
        {
            Runtime.Current.Input.Dispatch -= OnInput;
            m_subscribed = false;
        }

        LetGo();
    }

    private void OnInput(InputEvent e)
    {
        if (e is FocusEvent { Focused: false })
        {
            LetGo();
        }
    }

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        if (Tank is not { } tank)
        {
            m_moving = false;
            m_firing = false;
            return;
        }

        var keyboardFree = !Runtime.Current.Ui.KeyboardTaken;
        var push = keyboardFree && IsStickShown(PlayControl.JOYSTICK_MOVE) ? MovePush(input) : Vector2.Zero;
        if (push != Vector2.Zero)
        {
            if (!m_moving)
            {
                tank.JSMoveStart(PlayControl.JOYSTICK_MOVE);
                m_moving = true;
            }

            tank.JSMove(PlayControl.JOYSTICK_MOVE, Vector2.Normalize(push));
        }
        else if (m_moving)
        {
            m_moving = false;
            tank.JSMoveEnd(PlayControl.JOYSTICK_MOVE, 0);
        }

        var held = Runtime.Current.Ui.IsHeldByWorld(PointerEvent.MouseLeft) && IsStickShown(PlayControl.JOYSTICK_FIRE);
        if (held)
        {
            var toward = TowardCursor(tank, input);
            // The press reports its push before the pointer-down, as a stick does.
            tank.JSMove(PlayControl.JOYSTICK_FIRE, toward);
            if (!m_firing)
            {
                tank.JSMoveStart(PlayControl.JOYSTICK_FIRE);
                m_firing = true;
            }
        }
        else if (m_firing)
        {
            m_firing = false;
            tank.JSMoveEnd(PlayControl.JOYSTICK_FIRE, 0);
        }

        if (!keyboardFree)
        {
            return;
        }

        for (var slot = 0; slot < SlotKeys.Length; slot++)
        {
            if (!input.WasPressed(SlotKeys[slot]))
            {
                continue;
            }

            if (SlotFinger?.Invoke(slot, TowardCursor(tank, input)) == true)
            {
                continue;
            }

            if (IsAimedSlot(slot))
            {
                tank.JSMove(PlayControl.JOYSTICK_AIM, TowardCursor(tank, input));
                tank.JSMoveEnd(PlayControl.JOYSTICK_AIM, (short)slot);
            }
            else
            {
                tank.SelfSkillCast((short)slot, false);
            }
        }
    }

    /// <summary>The movement push of the held keys: x right, y up.</summary>
    public static Vector2 MovePush(InputState input)
    {
        var x = (Held(input, Key.D, Key.Right) ? 1 : 0) - (Held(input, Key.A, Key.Left) ? 1 : 0);
        var y = (Held(input, Key.W, Key.Up) ? 1 : 0) - (Held(input, Key.S, Key.Down) ? 1 : 0);
        return new Vector2(x, y);
    }

    /// <summary>The unit push from the tank's drawn place towards the cursor's world point.</summary>
    public static Vector2 TowardCursor(PlayControl tank, InputState input)
    {
        if (Camera.Main is not { } camera)
        {
            return Vector2.Zero;
        }

        var world = camera.ScreenToWorldPoint(new Vector3(input.MousePosition, 0));
        var from = tank.Node.RenderPosition;
        var d = new Vector2(world.X - from.X, world.Y - from.Y);
        return d.LengthSquared() < 1e-8f ? Vector2.Zero : Vector2.Normalize(d);
    }

    private static bool Held(InputState input, Key a, Key b) => input.IsHeld(a) || input.IsHeld(b);

    private void LetGo()
    {
        var tank = Tank;
        if (m_moving)
        {
            m_moving = false;
            tank?.JSMoveEnd(PlayControl.JOYSTICK_MOVE, 0);
        }

        if (m_firing)
        {
            m_firing = false;
            tank?.JSMoveEnd(PlayControl.JOYSTICK_FIRE, 0);
        }
    }
}
