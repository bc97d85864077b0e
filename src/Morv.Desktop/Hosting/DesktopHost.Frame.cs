using Morv.Desktop.Window;
using Morv.Engine.Scenes;
using SDL;
using SkiaSharp;

namespace Morv.Desktop.Hosting;

/// <summary>The frame's events, size and drawing.</summary>
public sealed unsafe partial class DesktopHost
{
    private static readonly SKColor BarColour = SKColors.Black;

    /// <summary>Hands every waiting event on; false once the window is to close.</summary>
    private bool PumpEvents()
    {
        SDL_Event e;
        var open = true;
        while (SDL3.SDL_PollEvent(&e))
        {
            switch (_events.Translate(e))
            {
                case WindowSignal.Quit:
                    open = false;
                    break;
                case WindowSignal.Resized:
                    UpdateSize();
                    break;
                case WindowSignal.FocusGained:
                    DeliverFocus(Runtime.Current, true);
                    break;
                case WindowSignal.FocusLost:
                    DeliverFocus(Runtime.Current, false);
                    break;
            }
        }

        return open;
    }

    /// <summary>
    /// Tells the game of the focus: the input takes it at the next frame (losing it lets go of every key and pointer
    /// held) and the components hear of it at once.
    /// </summary>
    internal static void DeliverFocus(Runtime runtime, bool focused)
    {
        runtime.Input.Push(new Engine.Input.FocusEvent(focused));
        runtime.NotifyFocus(focused);
    }

    /// <summary>Measures the window in pixels and fits the picture into it; the game's layout follows the picture's shape.</summary>
    private void UpdateSize()
    {
        int width, height, points;
        SDL3.SDL_GetWindowSizeInPixels(_window, &width, &height);
        SDL3.SDL_GetWindowSize(_window, &points, null);
        var density = points > 0 ? (float)width / points : SDL3.SDL_GetWindowPixelDensity(_window);
        _pixelWidth = width;
        _pixelHeight = height;
        _fit = PictureFit.Fit(width, height);
        _events.Density = density <= 0 ? 1 : density;
        _events.WindowPixels = new Vector2(width, height);
        _events.PictureOrigin = new Vector2(_fit.X, _fit.Y);
        Screen.Set(_fit.Width, _fit.Height, SDL3.SDL_GetWindowDisplayScale(_window));
    }

    /// <summary>Draws the frame into the window's canvas; false when the window cannot be drawn now.</summary>
    private bool DrawFrame(IFrameDrawer drawer)
    {
        var canvas = _presenter!.Begin(_pixelWidth, _pixelHeight);
        if (canvas is null)
        {
            return false;
        }

        canvas.ResetMatrix();
        canvas.Clear(BarColour);
        var save = canvas.Save();
        canvas.ClipRect(new SKRect(_fit.X, _fit.Y, _fit.X + _fit.Width, _fit.Y + _fit.Height));
        canvas.Translate(_fit.X, _fit.Y);
        try
        {
            drawer.Draw(canvas, _fit.Width, _fit.Height);
        }
        catch (Exception exception)
        {
            EngineLog.Exception("Drawing the frame", exception);
        }

        canvas.RestoreToCount(save);
        return true;
    }

    /// <summary>An area in picture pixels in window coordinates, as the input method places its window.</summary>
    private Rect ToWindow(Rect area)
    {
        var density = _events.Density;
        return new Rect((area.X + _fit.X) / density, (area.Y + _fit.Y) / density, area.Width / density, area.Height / density);
    }
}
