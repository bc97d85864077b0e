using System.Numerics;
using Morv.Engine.Input;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Engine.Tests.Widgets;

/// <summary>A fresh runtime with one canvas on a 1280 × 720 screen (one pixel per layout unit), stepped by hand.</summary>
public class UiFixture : IDisposable
{
    public UiFixture()
    {
        Platform = new HeadlessPlatform();
        Runtime = Runtime.Reset(Platform);
        Screen.Set(1280, 720, 1);
        Root = Runtime.Scenes.Persistent.Add("ui");
        Canvas = Root.AddComponent<UiCanvas>();
    }

    public HeadlessPlatform Platform { get; }

    public Runtime Runtime { get; }

    public Node Root { get; }

    public UiCanvas Canvas { get; }

    public UiRouter Ui => Runtime.Ui;

    public void Dispose()
    {
        Runtime.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>Adds a widget under a parent (the canvas by default), centred, of the given size and position.</summary>
    public T Add<T>(string name, float width, float height, float x = 0, float y = 0, Node? parent = null)
        where T : Widget, new()
    {
        var widget = (parent ?? Root).AddChild(name).AddComponent<T>();
        widget.Size = new Vector2(width, height);
        widget.Position = new Vector2(x, y);
        return widget;
    }

    public void Frame() => Runtime.Tick(0.02);

    /// <summary>The pixel of a layout point (origin in the centre, y up) on the 1280 × 720 screen.</summary>
    public static Vector2 At(float x, float y) => new(640 + x, 360 - y);

    public void Pointer(int id, PointerPhase phase, Vector2 pixels, bool step = true)
    {
        Runtime.Input.Push(new PointerEvent(id, phase, pixels));
        if (step)
        {
            Frame();
        }
    }

    public void Tap(int id, Vector2 pixels)
    {
        Pointer(id, PointerPhase.Down, pixels);
        Pointer(id, PointerPhase.Up, pixels);
    }

    public void Key(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Runtime.Input.Push(new KeyEvent(key, true, false, modifiers));
        Runtime.Input.Push(new KeyEvent(key, false, false, modifiers));
        Frame();
    }

    public void Type(string text)
    {
        Runtime.Input.Push(new TextEvent(text));
        Frame();
    }
}
