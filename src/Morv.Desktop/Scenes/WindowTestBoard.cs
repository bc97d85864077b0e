using Morv.Engine.Input;
using Morv.Engine.Scenes;

namespace Morv.Desktop.Scenes;

/// <summary>The state of the desktop's test scene: the text typed, the button's state and where things sit.</summary>
public sealed class WindowTestBoard : Component
{
    /// <summary>The layout's height in units; the picture's height in pixels is this many units.</summary>
    public const float LayoutHeight = 720;

    /// <summary>The left end of the text's baseline, in layout units from the picture's top left.</summary>
    public static readonly Vector2 TextOrigin = new(80, 300);

    public const float TextSize = 48;

    /// <summary>The button, in layout units from the picture's top left: left, top, width and height.</summary>
    public static readonly Rect ButtonArea = new(80, 420, 320, 120);

    /// <summary>The keys shown, each as a square in a row from <see cref="KeysOrigin"/>.</summary>
    public static readonly Key[] ShownKeys = [Key.W, Key.A, Key.S, Key.D];

    public static readonly Vector2 KeysOrigin = new(80, 100);

    public const float KeySide = 60;

    public const float KeyGap = 20;

    public string Text { get; private set; } = "";

    public bool ButtonOn { get; private set; }

    /// <summary>Pixels of the picture per layout unit.</summary>
    public static float Scale => Screen.Height / LayoutHeight;

    public static Rect KeyArea(int index) =>
        new(KeysOrigin.X + (index * (KeySide + KeyGap)), KeysOrigin.Y, KeySide, KeySide);

    protected override void Start()
    {
        var scale = Scale;
        Runtime.Current.Platform.StartTextInput(new Rect(TextOrigin.X * scale, (TextOrigin.Y - TextSize) * scale,
            600 * scale, TextSize * 1.5f * scale));
    }

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        var text = Text;
        foreach (var inputEvent in input.Events)
        {
            switch (inputEvent)
            {
                case TextEvent typed:
                    text += typed.Text;
                    break;
                case KeyEvent { Key: Key.Backspace, Down: true } when text.Length > 0:
                    text = text[..^1];
                    break;
                case PointerEvent { Phase: PointerPhase.Down } pointer
                    when pointer.Id != PointerEvent.MouseRight && Contains(ButtonArea, pointer.Position):
                    ButtonOn = !ButtonOn;
                    EngineLog.Info($"Button {(ButtonOn ? "on" : "off")}");
                    break;
            }
        }

        if (text != Text)
        {
            Text = text;
            EngineLog.Info($"Text: {Text}");
        }
    }

    protected override void OnDestroy() => Runtime.Current.Platform.StopTextInput();

    private static bool Contains(Rect layoutArea, Vector2 pixels) => layoutArea.Contains(pixels / Scale);
}
