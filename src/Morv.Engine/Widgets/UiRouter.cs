using Morv.Engine.Input;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>
/// Carries input into the widgets: each pointer that goes down goes to the top-most widget under it that takes
/// pointers and stays with it until it is released, whatever appears over it meanwhile; pointers that no widget
/// takes fall through to the world. The mouse drives hovering, the wheel the scroll view under the cursor, and the
/// keyboard the focused input field.
/// </summary>
public sealed partial class UiRouter
{
    /// <summary>How far, in layout units, a pointer held on a button moves before a scroll view around it takes it over.</summary>
    public const float DragThreshold = 10;

    private readonly List<UiCanvas> _canvases = [];
    private readonly Dictionary<int, Capture> _held = new(16);
    private readonly List<PointerEvent> _world = new(16);
    private readonly List<int> _scratch = [];
    private long _frame = -1;
    private Vector2 _mouse;
    private bool _mouseSeen;

    internal UiRouter(InputState input) => input.Dispatch += Handle;

    /// <summary>Raised for each pointer event that no widget took: the world's own pointers.</summary>
    public event Action<PointerEvent>? WorldPointer;

    /// <summary>The canvases, lowest first.</summary>
    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    /// <summary>This frame's pointer events that no widget took, in order.</summary>
    public IReadOnlyList<PointerEvent> WorldEvents
    {
        get
        {
            StartFrame();
            return _world;
        }
    }

    /// <summary>The widget under the mouse that would take a click, lit up as hovered.</summary>
    public Widget? Hovered { get; private set; }

    /// <summary>The input field that gets the keyboard, if any.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>True while an input field has the keyboard, so that keys should not steer the game.</summary>
    public bool KeyboardTaken => Focused is not null;

    /// <summary>True when the pointer of that id went down on the world and is still held.</summary>
    public bool IsHeldByWorld(int id) => _held.TryGetValue(id, out var capture) && capture.World;

    /// <summary>True when a widget that stops pointers lies under the position in pixels.</summary>
    public bool IsOverUi(Vector2 pixels) => Raycast(pixels) is not null;

    /// <summary>The top-most widget that stops pointers at a position in pixels, over every canvas.</summary>
    public Widget? Raycast(Vector2 pixels)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            if (_canvases[i].IsActiveAndEnabled && _canvases[i].Raycast(pixels) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Lays every canvas out and brings hovering up to date; the runtime calls it after the late step.</summary>
    public void Layout()
    {
        SortCanvases();
        foreach (var canvas in _canvases)
        {
            try
            {
                canvas.Layout();
            }
            catch (Exception exception)
            {
                EngineLog.Exception($"Interface layout of {canvas.Node.Path}", exception);
            }
        }

        RefreshHover();
    }

    /// <summary>Draws every canvas, lowest first.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        foreach (var ui in _canvases)
        {
            if (!ui.IsActiveAndEnabled)
            {
                continue;
            }

            var saved = canvas.Save();
            try
            {
                ui.Draw(canvas, width, height);
            }
            catch (Exception exception)
            {
                EngineLog.Exception($"Interface drawing of {ui.Node.Path}", exception);
            }
            finally
            {
                canvas.RestoreToCount(saved);
            }
        }
    }

    /// <summary>Gives the keyboard to an input field (null takes it away).</summary>
    public void Focus(InputField? field)
    {
        if (Focused == field)
        {
            return;
        }

        var old = Focused;
        Focused = field;
        old?.CallFocusChanged(false);
        field?.CallFocusChanged(true);
    }

    internal void Add(UiCanvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Remove(UiCanvas canvas) => _canvases.Remove(canvas);

    /// <summary>A widget went away: it loses its pointers (they stay taken, so they do not reach the world), hover and focus.</summary>
    internal void Forget(Widget widget)
    {
        _scratch.Clear();
        foreach (var (id, capture) in _held)
        {
            if (capture.Target == widget)
            {
                _scratch.Add(id);
            }
        }

        foreach (var id in _scratch)
        {
            _held[id] = _held[id] with { Target = null };
        }

        if (Hovered == widget)
        {
            Hovered = null;
            widget.SetHovered(false);
        }

        if (Focused == widget)
        {
            Focus(null);
        }
    }

    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].Order > canvas.Order)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = canvas;
        }
    }

    private void StartFrame()
    {
        if (_frame != Time.FrameCount)
        {
            _frame = Time.FrameCount;
            _world.Clear();
        }
    }

    /// <summary>Who holds a pointer: a widget, nobody (a blocker took it), or the world.</summary>
    private readonly record struct Capture(Widget? Target, bool World, Vector2 PressPixels, Vector2 PressLocal);
}
