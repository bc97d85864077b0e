using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Desktop.Scenes;

/// <summary>
/// The desktop's picture test: a grid of small pictures painted by code, each of its own colour and shape, drawn
/// pixel for pixel as sprites, so that the GPU's way of holding them (trimmed, many to a shared texture) can be
/// compared by its pixels with the CPU canvas, which draws them as painted. Pictures drawn off the window first
/// fill the first shared texture, so that the grid spreads over more than one. Every fourth picture is tinted, and
/// the grid shows once the GPU has had the frames to make its tinted copies.
/// </summary>
public sealed class PictureTestBoard : Component
{
    /// <summary>Side of a grid cell and of each picture in it, in pixels.</summary>
    public const int Cell = 40;

    /// <summary>Frames drawn before the grid shows.</summary>
    public const int WarmFrames = 40;

    /// <summary>The colour every fourth picture is multiplied by.</summary>
    public static readonly SKColor Tint = new(0xe1, 0x62, 0x62);

    private const int OffWindowPictures = 300;
    private const int OffWindowSide = 64;

    private readonly List<Sprite> _grid = [];
    private readonly List<Sprite> _offWindow = [];
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly TintPaint _tint = new();
    private readonly Dictionary<Sprite, Sprite> _tintedCopies = [];
    private int _frames;

    /// <summary>Cells across and down that fit the window.</summary>
    public static (int Columns, int Rows) GridSize => (Screen.Width / Cell, Screen.Height / Cell);

    protected override void Awake()
    {
        for (var i = 0; i < OffWindowPictures; i++)
        {
            _offWindow.Add(Picture(i + 1000, OffWindowSide));
        }

        var (columns, rows) = GridSize;
        for (var i = 0; i < columns * rows; i++)
        {
            _grid.Add(Picture(i, Cell));
        }
    }

    /// <summary>Draws the pictures at whole pixels; the grid's first cell at the window's top left.</summary>
    public void Draw(SKCanvas canvas)
    {
        foreach (var sprite in _offWindow)
        {
            SpriteDrawing.DrawYDown(canvas, sprite, new SKRect(-2 * OffWindowSide, 0, -OffWindowSide, OffWindowSide), _paint);
        }

        var shown = ++_frames > WarmFrames;
        var columns = GridSize.Columns;
        for (var i = 0; i < _grid.Count; i++)
        {
            var (x, y) = (i % columns * Cell, i / columns * Cell);
            var area = shown ? new SKRect(x, y, x + Cell, y + Cell) : new SKRect(-Cell, 0, 0, Cell);
            if (i % 4 == 3)
            {
                DrawTinted(canvas, _grid[i], area);
            }
            else
            {
                SpriteDrawing.DrawYDown(canvas, _grid[i], area, _paint);
            }
        }
    }

    protected override void OnDestroy()
    {
        _paint.Dispose();
        _tint.Dispose();
    }

    /// <summary>As a tinted sprite draws: from the GPU's tinted copy once it has one, else through the colour filter.</summary>
    private void DrawTinted(SKCanvas canvas, Sprite sprite, SKRect area)
    {
        if (!_tintedCopies.TryGetValue(sprite, out var copy) && sprite.Image is { } image && GpuImages.Tinted(image, Tint) is { } tinted)
        {
            _tintedCopies[sprite] = copy = new Sprite(tinted, sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit, sprite.Border, sprite.Name);
        }

        if (copy is not null)
        {
            SpriteDrawing.DrawYDown(canvas, copy, area, _paint);
        }
        else
        {
            SpriteDrawing.DrawYDown(canvas, sprite, area, _tint.For(Tint));
        }
    }

    /// <summary>The fill of the picture of that number.</summary>
    public static SKColor Colour(int index) =>
        new((byte)(40 + (index * 67 % 200)), (byte)(40 + (index * 131 % 200)), (byte)(40 + (index * 29 % 200)));

    /// <summary>
    /// A picture of its own colour: a rounded square inset by 0 to 15 pixels (so that some touch every edge and
    /// some are mostly clear), outlined, with a dot off its centre that tells it from its neighbours.
    /// </summary>
    public static Sprite Picture(int index, int side)
    {
        var colour = Colour(index);
        var inset = index % 16;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, side, side));
        using var fill = new SKPaint { Color = colour, IsAntialias = true };
        using var edge = new SKPaint { Color = new SKColor(0x23, 0x2a, 0x38), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        var box = new SKRect(inset, inset, side - inset, side - inset);
        canvas.DrawRoundRect(box, 5, 5, fill);
        canvas.DrawRoundRect(box, 5, 5, edge);
        fill.Color = SKColors.White;
        canvas.DrawCircle(box.Left + ((index % 3) + 1) * box.Width / 4, box.MidY, 3, fill);
        // The recording is kept with the image: the GPU paints from it on first draw.
        var picture = recorder.EndRecording();
        return new Sprite(GpuImages.Record(picture, new SKSizeI(side, side)), pixelsPerUnit: 1, name: $"test picture {index}");
    }
}
