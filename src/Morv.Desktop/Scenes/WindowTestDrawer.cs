/*
 * Paints one frame of the test scenes from the state of up to three boards, back to front:
 * background, sound bar, pictures, then keys, button and text. WindowTestEntry sets a board
 * property when that board's scene is built, and Draw skips a board that is unset or tests false.
 * The one paint is shared, so each step sets its colour before it draws.
 */
using Morv.Desktop.Hosting;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Desktop.Scenes;

/// <summary>Draws the desktop's test scene with flat colours, so that a test can read it back by its pixels.</summary>
public sealed class WindowTestDrawer : IFrameDrawer
{
    public static readonly SKColor Background = new(0x2b, 0x4a, 0x6f);
    public static readonly SKColor TextColour = SKColors.White;
    public static readonly SKColor ButtonOff = new(0xe0, 0x5a, 0x3c);
    public static readonly SKColor ButtonOn = new(0x4c, 0xc2, 0x5e);
    public static readonly SKColor KeyUp = new(0x23, 0x2a, 0x38);
    public static readonly SKColor KeyHeld = new(0xf2, 0xc9, 0x4c);

    /// <summary>The sound's progress bar, in layout units from the picture's top left.</summary>
    public static readonly Rect ProgressArea = new(80, 600, 800, 40);

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKFont _font = new(SKTypeface.Default);

    public WindowTestBoard? Board { get; set; }

    public SoundTestBoard? Sound { get; set; }

    public PictureTestBoard? Pictures { get; set; }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(Background);
        var scale = WindowTestBoard.Scale;
        // The pattern rejects null and the second operand asks the component itself, since nothing
        // here clears the property once it is set.
        if (Sound is { } sound && sound)
        {
            _paint.Color = KeyUp;
            canvas.DrawRect(ToPixels(ProgressArea, scale), _paint);
            _paint.Color = KeyHeld;
            // At a progress of 0.5 the filled part is 400 of the bar's 800 units wide.
            var done = ProgressArea with { Width = ProgressArea.Width * sound.Progress };
            canvas.DrawRect(ToPixels(done, scale), _paint);
        }

        if (Pictures is { } pictures && pictures)
        {
            pictures.Draw(canvas);
        }

        if (Board is not { } board || !board)
        {
            return;
        }

        var input = Runtime.Current.Input;
        for (var i = 0; i < WindowTestBoard.ShownKeys.Length; i++)
        {
            _paint.Color = input.IsHeld(WindowTestBoard.ShownKeys[i]) ? KeyHeld : KeyUp;
            canvas.DrawRect(ToPixels(WindowTestBoard.KeyArea(i), scale), _paint);
        }

        _paint.Color = board.ButtonOn ? ButtonOn : ButtonOff;
        canvas.DrawRect(ToPixels(WindowTestBoard.ButtonArea, scale), _paint);

        _paint.Color = TextColour;
        _font.Size = WindowTestBoard.TextSize * scale;
        // The text hangs on its baseline: at a scale of 1.5 it is 72 pixels in size and starts at
        // (120, 450).
        var origin = WindowTestBoard.TextOrigin * scale;
        canvas.DrawText(board.Text, origin.X, origin.Y, SKTextAlign.Left, _font, _paint);
    }

    /// <summary>
    /// SKRect takes edges, not a size, so the right and bottom are scaled too: at 1.5 the button
    /// spans 120 to 600 across and 630 to 810 down.
    /// </summary>
    private static SKRect ToPixels(Rect area, float scale) =>
        new(area.X * scale, area.Y * scale, area.Right * scale, area.Bottom * scale);
}
