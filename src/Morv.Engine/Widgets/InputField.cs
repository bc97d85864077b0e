using Morv.Engine.Scenes;
using Morv.Engine.Text;
using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>
/// A one-line text field. A click gives it the keyboard and starts the system's text input (with input methods,
/// whose composing text shows underlined at the caret); the caret and a selection move with the mouse and with
/// shift and the arrows; copy, cut and paste go through the platform's clipboard. It keeps to its character limit
/// and content type.
/// </summary>
public sealed partial class InputField : Widget
{
    private const char MaskCharacter = '•';
    private readonly TextBlock _block = new();
    private readonly TextBlock _placeholder = new();
    private readonly TextPaints _paints = new();
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private string _text = "";
    private string _shown = "";
    private string _shownFrom = "";
    private string _shownComposition = "";
    private float _scroll;
    private double _caretSince;
    private int _dragPointer = -1;

    public InputField() => RaycastTarget = true;

    /// <summary>Raised whenever the text changes, with the new text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when editing ends: the field lost the keyboard, or Enter or Escape was pressed.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised when Enter is pressed, before <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => _text;
        set
        {
            var filtered = Limit(value ?? "");
            if (filtered == _text)
            {
                return;
            }

            _text = filtered;
            Caret = Math.Min(Caret, _text.Length);
            SelectionAnchor = Math.Min(SelectionAnchor, _text.Length);
            Changed?.Invoke(_text);
        }
    }

    /// <summary>Shown in the placeholder colour while the field is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>The most characters (UTF-16 units) the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public ContentType ContentType { get; set; }

    public bool Interactable { get; set; } = true;

    public InputFieldStyle Style { get; set; } = InputFieldStyle.Default;

    /// <summary>The caret's place: the index of the character it stands before.</summary>
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to <see cref="Caret"/> when nothing is selected.</summary>
    public int SelectionAnchor { get; private set; }

    public bool HasSelection => Caret != SelectionAnchor;

    public string SelectedText => _text[Math.Min(Caret, SelectionAnchor)..Math.Max(Caret, SelectionAnchor)];

    /// <summary>The text an input method is composing at the caret, not yet part of the text.</summary>
    public string Composition { get; private set; } = "";

    public bool IsFocused => Runtime.Current.Ui.Focused == this;

    /// <summary>Gives the field the keyboard.</summary>
    public void Focus() => Runtime.Current.Ui.Focus(this);

    /// <summary>Takes the keyboard away from the field.</summary>
    public void Blur()
    {
        if (Runtime.Current.Ui.Focused == this)
        {
            Runtime.Current.Ui.Focus(null);
        }
    }

    /// <summary>Puts the caret at an index and selects from the anchor to it.</summary>
    public void Select(int anchor, int caret)
    {
        SelectionAnchor = SnapToCluster(Math.Clamp(anchor, 0, _text.Length));
        Caret = SnapToCluster(Math.Clamp(caret, 0, _text.Length));
        _caretSince = Time.RealNow;
    }

    public void SelectAll() => Select(0, _text.Length);

    protected internal override bool TakesPointer => Interactable;

    protected internal override bool TakesDrag => Interactable;

    protected internal override void OnPointerDown(in UiPointer pointer)
    {
        Focus();
        _dragPointer = pointer.Id;
        var index = IndexAt(pointer.Local);
        Select(index, index);
    }

    protected internal override void OnPointerMove(in UiPointer pointer)
    {
        if (pointer.Id == _dragPointer)
        {
            Select(SelectionAnchor, IndexAt(pointer.Local));
        }
    }

    protected internal override void OnPointerUp(in UiPointer pointer) => OnPointerCancel(pointer.Id);

    protected internal override void OnPointerCancel(int id)
    {
        if (id == _dragPointer)
        {
            _dragPointer = -1;
        }
    }

    internal void CallFocusChanged(bool focused)
    {
        var platform = Runtime.Current.Platform;
        if (focused)
        {
            _caretSince = Time.RealNow;
            var bounds = PixelBounds;
            platform.StartTextInput(new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height));
            return;
        }

        Composition = "";
        Select(Caret, Caret);
        platform.StopTextInput();
        EditEnded?.Invoke(_text);
    }

    protected override void OnLayout()
    {
        var display = DisplayText();
        var shaped = _block.Get(new TextRequest(display, Style.Text.Size, Style.Text.Bold, RichText: false,
            LineSpacing: Style.Text.LineSpacing));

        // The text scrolls sideways so that the caret stays in the box.
        var room = Math.Max(1, RectSize.X - (2 * Style.Padding));
        var caretX = shaped.CaretX(DisplayIndex(Caret) + CompositionCursorOffset());
        if (caretX - _scroll > room)
        {
            _scroll = caretX - room;
        }
        else if (caretX - _scroll < 0)
        {
            _scroll = caretX;
        }

        _scroll = Math.Clamp(_scroll, 0, Math.Max(0, shaped.Width - room));
    }

    /// <summary>
    /// Where a shaped text starts across the field: a text that fits stands at the left, or at the right when it runs
    /// right to left; a longer one scrolls with the caret.
    /// </summary>
    private float TextLeft(ShapedText shaped, bool scrolls)
    {
        var room = Math.Max(1, RectSize.X - (2 * Style.Padding));
        if (scrolls && shaped.Width > room)
        {
            return Style.Padding - _scroll;
        }

        return Style.Padding + (shaped.RightToLeft ? Math.Max(0, room - shaped.Width) : 0);
    }

    protected override void OnDisable()
    {
        Blur();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        _block.Dispose();
        _placeholder.Dispose();
        _paints.Dispose();
        _paint.Dispose();
        _stroke.Dispose();
        base.OnDestroy();
    }
}
