using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Widgets;

/// <summary>Binds Enter and Escape of a window node to its buttons.</summary>
public static class UiKeys
{
    /// <summary>Marks the node as a window whose default and close buttons are found by path under it.</summary>
    public static Node Keys(this Node window, string? defaultPath, string? closePath, bool modal = true)
    {
        var keys = window.GetComponent<WindowKeys>() ?? window.AddComponent<WindowKeys>();
        keys.Default = defaultPath is null ? null : window.Child(defaultPath).Require<Button>();
        keys.Close = closePath is null ? null : window.Child(closePath).Require<Button>();
        keys.Modal = modal;
        return window;
    }
}
