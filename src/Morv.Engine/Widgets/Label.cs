using Morv.Engine.Text;
using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>
/// A text in a rectangle: wrapped at its width or left on one line, placed by <see cref="Alignment"/>, shrunk to fit
/// when asked, outlined and shadowed by its style. Colour and size markup is read unless <see cref="RichText"/> is
/// off (player names show as they were typed). The text is shaped only when it, its size or its width changes.
/// </summary>
public sealed class Label : Widget
{
    private readonly TextBlock _block = new();
    private readonly TextPaints _paints = new();
    private float _fittedSize;
    private (string Text, float Size, Vector2 Box, bool Wrap, bool Rich, float Min, bool Bold, float Spacing) _fitKey;

    public string Text { get; set; } = "";

    /// <summary>False shows tags such as &lt;color=…&gt; as typed.</summary>
    public bool RichText { get; set; } = true;

    public TextStyle Style { get; set; } = TextStyle.Default;

    /// <summary>Replaces the style's colour when set.</summary>
    public SKColor? Color { get; set; }

    /// <summary>Replaces the style's size when set, in layout units.</summary>
    public float? FontSize { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>True breaks lines at the rectangle's width; false keeps each paragraph on one line.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>True makes the text smaller, down to <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    public float MinFontSize { get; set; } = 10;

    /// <summary>The direction of the text; null takes it from the first strong letter.</summary>
    public bool? RightToLeft { get; set; }

    /// <summary>The colour drawn.</summary>
    public SKColor DrawColor => Color ?? Style.Color;

    /// <summary>The text as last shaped (after the layout of this frame), for measuring.</summary>
    public ShapedText Shaped => _block.Current ?? _block.Get(Request(Math.Max(RectSize.X, 1), Style.Size));

    /// <summary>The size the text is drawn at, after shrinking.</summary>
    public float DrawnSize => _fittedSize > 0 ? _fittedSize : FontSize ?? Style.Size;

    protected override void OnLayout()
    {
        var size = FontSize ?? Style.Size;
        var width = Math.Max(RectSize.X, 1);
        if (ShrinkToFit)
        {
            size = Fit(size, width);
        }

        _fittedSize = size;
        _block.Get(Request(width, size));
    }

    protected override void Draw(SKCanvas canvas, SKSize size, float alpha)
    {
        if (_block.Current is not { } shaped || Text.Length == 0)
        {
            return;
        }

        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var x = Wrap ? 0 : (size.Width - shaped.Width) * column / 2f;
        var y = (size.Height - shaped.Height) * row / 2f;
        _paints.Draw(canvas, shaped, x, y, Style, DrawColor, alpha);
    }

    protected override void OnDestroy()
    {
        _block.Dispose();
        _paints.Dispose();
        base.OnDestroy();
    }

    private TextRequest Request(float width, float size) => new(
        Text ?? "",
        size,
        Style.Bold,
        RichText,
        Wrap ? width : float.PositiveInfinity,
        Style.LineSpacing,
        ((int)Alignment % 3) switch { 0 => TextAlign.Left, 1 => TextAlign.Center, _ => TextAlign.Right },
        RightToLeft);

    // The fitted size is searched again only when something it depends on changes.
    private float Fit(float size, float width)
    {
        var key = (Text ?? "", size, RectSize, Wrap, RichText, MinFontSize, Style.Bold, Style.LineSpacing);
        if (key == _fitKey && _fittedSize > 0)
        {
            return _fittedSize;
        }

        _fitKey = key;
        var low = Math.Min(MinFontSize, size);
        var high = size;
        if (Fits(high, width))
        {
            return high;
        }

        for (var step = 0; step < 12 && high - low > 0.5f; step++)
        {
            var middle = (low + high) / 2;
            if (Fits(middle, width))
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return MathF.Floor(low * 2) / 2;
    }

    private bool Fits(float size, float width)
    {
        using var shaped = TextShaper.Shape(Request(width, size));
        return shaped.Height <= RectSize.Y + 0.01f && shaped.Width <= RectSize.X + 0.01f;
    }
}
