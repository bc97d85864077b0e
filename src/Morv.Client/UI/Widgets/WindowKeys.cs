using Morv.Engine.Input;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Widgets;

/// <summary>
/// Marks a window with its default button and its close button, which Enter and Escape press while it is the front
/// window: the active window drawn last under the interface's root.
/// </summary>
public sealed class WindowKeys : Component
{
    /// <summary>The button that Enter presses; none leaves Enter to the windows behind.</summary>
    public Button? Default { get; set; }

    /// <summary>The button that Escape presses; none leaves Escape to the windows behind.</summary>
    public Button? Close { get; set; }

    /// <summary>Presses the front window's button for Enter or Escape pressed this frame; true when one was pressed.</summary>
    public static bool Serve(Node root)
    {
        var input = Runtime.Current.Input;
        var enter = input.WasPressed(Key.Enter);
        var escape = input.WasPressed(Key.Escape);
        if (!enter && !escape)
        {
            return false;
        }

        var windows = root.GetComponentsInChildren<WindowKeys>();
        for (var i = windows.Count - 1; i >= 0; i--)
        {
            var window = windows[i];
            if (!window.Node.ActiveInHierarchy)
            {
                continue;
            }

            var button = enter ? window.Default : window.Close;
            if (button is { IsActiveAndEnabled: true, Interactable: true })
            {
                button.Click();
                return true;
            }

            if (window.Modal)
            {
                return false;
            }
        }

        return false;
    }

    /// <summary>True stops the keys at this window even when it lacks the pressed key's button.</summary>
    public bool Modal { get; set; } = true;
}
