using System.Numerics;
using Morv.Client.UI.Root;
using Morv.Engine.Input;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Benchmarks;

/// <summary>Presses the game's buttons as a player would, in the window's input: only what is shown and uncovered.</summary>
internal static class MenuPlayer
{
    /// <summary>
    /// True when the node under the interface's root is drawn on the screen: it and its parents are active, it is not
    /// faded out and its middle is inside the picture.
    /// </summary>
    public static bool IsShown(string path)
    {
        if (TUIManage.m_instance?.Node.Find(path) is not { ActiveInHierarchy: true } node || node.GetComponent<Widget>() is not { DrawAlpha: > 0.01f } widget)
        {
            return false;
        }

        var middle = Middle(widget);
        return middle.X >= 0 && middle.Y >= 0 && middle.X < Screen.Width && middle.Y < Screen.Height;
    }

    /// <summary>True when the node under the interface's root is shown and a press at its middle reaches it.</summary>
    public static bool IsPressable(string path)
    {
        var node = TUIManage.m_instance?.Node.Find(path);
        if (node is null || !node.ActiveInHierarchy || node.GetComponent<Widget>() is not { } widget || widget.DrawAlpha <= 0.01f)
        {
            return false;
        }

        Runtime.Current.Ui.Layout();
        var hit = Runtime.Current.Ui.Raycast(Middle(widget));
        for (var n = hit?.Node; n is not null; n = n.Parent)
        {
            if (n == node)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Waits for the button to be pressable and settled, then presses and releases it a frame apart.</summary>
    public static IEnumerable<bool> Click(string path)
    {
        foreach (var frame in Unblocked(() => IsPressable(path), $"the button {path}"))
        {
            yield return frame;
        }

        foreach (var frame in Script.Wait(0.3))
        {
            yield return frame;
        }

        var node = TUIManage.m_instance?.Node.Find(path) ?? throw new InvalidOperationException($"no node {path}");
        var at = Middle(node.GetComponent<Widget>() ?? throw new InvalidOperationException($"{path} is no widget"));
        var input = Runtime.Current.Input;
        input.Push(new PointerEvent(PointerEvent.Hover, PointerPhase.Move, at));
        input.Push(new PointerEvent(PointerEvent.MouseLeft, PointerPhase.Down, at));
        yield return true;
        input.Push(new PointerEvent(PointerEvent.MouseLeft, PointerPhase.Up, at));
        yield return true;
    }

    /// <summary>Gives a field the keyboard and types committed text into it.</summary>
    public static IEnumerable<bool> Type(string path, string text)
    {
        foreach (var frame in Click(path))
        {
            yield return frame;
        }

        Runtime.Current.Input.Push(new TextEvent(text));
        yield return true;
    }

    /// <summary>Buttons that end a window which comes up by itself over the menu, pressed when its keys do not end it.</summary>
    private static readonly string[] Blockers = ["StartMenu/offline/magua", "StartMenu/tryauto/frame/close"];

    /// <summary>
    /// Frames until the condition holds; a window that comes up over the screen meanwhile (an offer, a reward) is
    /// closed as a player would, by its close key or else its default button.
    /// </summary>
    public static IEnumerable<bool> Unblocked(Func<bool> condition, string what)
    {
        var waiting = System.Diagnostics.Stopwatch.StartNew();
        var tries = 0;
        foreach (var frame in Script.Until(condition, what))
        {
            if (waiting.Elapsed.TotalSeconds > 2 && Blockers.FirstOrDefault(IsPressable) is { } blocker)
            {
                foreach (var f in Click(blocker))
                {
                    yield return f;
                }

                waiting.Restart();
            }
            else if (waiting.Elapsed.TotalSeconds > 2)
            {
                // Held for one frame, as a key is pressed: the window reads it in the frame it goes down.
                var key = tries++ % 2 == 0 ? Key.Escape : Key.Enter;
                Runtime.Current.Input.Push(new KeyEvent(key, true, false, KeyModifiers.None));
                yield return frame;
                Runtime.Current.Input.Push(new KeyEvent(key, false, false, KeyModifiers.None));
                waiting.Restart();
            }

            yield return frame;
        }
    }

    private static Vector2 Middle(Widget widget)
    {
        var bounds = widget.PixelBounds;
        return new Vector2(bounds.MidX, bounds.MidY);
    }
}
