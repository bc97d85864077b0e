using Morv.Desktop.CommandLine;
using Morv.Desktop.Window;
using Morv.Engine.Audio;
using Morv.Engine.Scenes;
using SDL;

namespace Morv.Desktop.Hosting;

/// <summary>
/// The game's window and its frame loop: window events into the input, a tick of the runtime, the drawing, the
/// end of the frame and the picture shown, 60 times a second.
/// </summary>
public sealed unsafe partial class DesktopHost : IDisposable
{
    public const double FramesPerSecond = 60;

    private const string Title = "Morv";

    private readonly DesktopOptions _options;
    private readonly SdlEventTranslator _events;
    private SDL_Window* _window;
    private IPresenter? _presenter;
    private SdlAudioOutput? _audio;
    private PictureFit _fit;
    private int _pixelWidth;
    private int _pixelHeight;
    private volatile bool _closeRequested;

    private DesktopHost(DesktopOptions options)
    {
        _options = options;
        _events = new SdlEventTranslator(e => Runtime.Current.Input.Push(e));
    }

    /// <summary>"OpenGL" or "CPU": how the window is drawn.</summary>
    public string Renderer => _presenter?.Name ?? "none";

    /// <summary>Skia's context on the window's OpenGL; null when the window is drawn on the CPU.</summary>
    public SkiaSharp.GRRecordingContext? GpuContext => (_presenter as GlPresenter)?.Context;

    /// <summary>Frames shown since the window opened.</summary>
    public long FramesShown { get; private set; }

    /// <summary>
    /// Opens the window; null with a one-line reason when there is no display to open it on or it cannot be drawn.
    /// </summary>
    public static DesktopHost? Open(DesktopOptions options, out string? failure)
    {
        failure = null;
        SDL3.SDL_SetHint(SDL3.SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "0");

        // The game's input fields draw the text being composed themselves; the input method shows its candidates.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL3.SDL_SetAppMetadata(Title, "1.0", "morv");
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            failure = $"no display to open the window on ({SDL3.SDL_GetError()})";
            return null;
        }

        var host = new DesktopHost(options);
        if (!host.CreateWindow(out failure))
        {
            host.Dispose();
            return null;
        }

        return host;
    }

    /// <summary>
    /// Runs frames until the window closes or the game quits (or, for measuring, until the given number of frames
    /// was shown); the game's drawing pass draws each.
    /// </summary>
    public void Run(IFrameDrawer drawer, long frameLimit = long.MaxValue)
    {
        // The runtime may have been made afresh since the window opened, which sets the screen back to its default.
        UpdateSize();
        var pacer = new FramePacer(FramesPerSecond);
        var frequency = (double)SDL3.SDL_GetPerformanceFrequency();
        var last = SDL3.SDL_GetPerformanceCounter();
        while (FramesShown < frameLimit)
        {
            var begun = SDL3.SDL_GetPerformanceCounter();
            FrameStarting?.Invoke();
            if (!PumpEvents() || _closeRequested)
            {
                break;
            }

            var now = SDL3.SDL_GetPerformanceCounter();
            var seconds = (now - last) / frequency;
            last = now;
            var runtime = Runtime.Current;
            runtime.Tick(seconds);
            _audio?.Step(seconds);
            var drawBegun = SDL3.SDL_GetPerformanceCounter();
            var drawn = DrawFrame(drawer);
            var drawEnded = SDL3.SDL_GetPerformanceCounter();

            // End-of-frame routines see the frame drawn but not yet shown, as a capture of the screen needs.
            runtime.EndFrame();
            var updateEnded = SDL3.SDL_GetPerformanceCounter();
            if (drawn)
            {
                _presenter!.Present();
            }

            FramesShown++;
            LastFrame = new FrameTimes(
                (drawBegun - begun + (updateEnded - drawEnded)) / frequency,
                (drawEnded - drawBegun) / frequency,
                (SDL3.SDL_GetPerformanceCounter() - updateEnded) / frequency);
            if (runtime.QuitRequested)
            {
                break;
            }

            if (!_options.NoFrameCap)
            {
                var sleep = pacer.SleepAfterFrame(SDL3.SDL_GetPerformanceCounter() / frequency);
                if (sleep > 0)
                {
                    SDL3.SDL_DelayPrecise((ulong)(sleep * 1e9));
                }
            }
        }

        Runtime.Current.NotifyQuit();
    }

    /// <summary>Ends the loop after the frame under way, as closing the window does; callable from any thread.</summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>The platform of this window for the runtime.</summary>
    public IPlatform CreatePlatform() =>
        new SdlPlatform(_window, ToWindow, _options.DataFolder, _options.Language);

    public void Dispose()
    {
        _audio?.Dispose();
        _audio = null;
        _presenter?.Dispose();
        _presenter = null;
        if (_window != null)
        {
            SDL3.SDL_DestroyWindow(_window);
            _window = null;
        }

        SDL3.SDL_Quit();
    }

    private bool CreateWindow(out string? failure)
    {
        failure = null;
        var (width, height) = _options.Size;
        const SDL_WindowFlags common = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (!_options.CpuCanvas)
        {
            GlPresenter.PrepareAttributes();
            _window = SDL3.SDL_CreateWindow(Title, width, height, common | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (_window != null)
            {
                _presenter = GlPresenter.TryCreate(_window, vsync: !_options.NoFrameCap, out var why);
                if (_presenter is null)
                {
                    EngineLog.Info($"Drawing on the CPU canvas: {why}");
                    SDL3.SDL_DestroyWindow(_window);
                    _window = null;
                }
            }
            else
            {
                EngineLog.Info($"Drawing on the CPU canvas: no OpenGL window ({SDL3.SDL_GetError()})");
            }
        }

        if (_window == null)
        {
            // The window's own pixels, written straight by the CPU, rather than a texture of a renderer under it.
            SDL3.SDL_SetHint(SDL3.SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            _window = SDL3.SDL_CreateWindow(Title, width, height, common);
            if (_window == null)
            {
                failure = $"no window could be opened ({SDL3.SDL_GetError()})";
                return false;
            }

            _presenter = new CpuPresenter(_window);
        }

        SDL3.SDL_SetWindowMinimumSize(_window, OptionParsers.MinWidth, OptionParsers.MinHeight);
        SDL3.SDL_DisableScreenSaver();
        SDL3.SDL_ShowWindow(_window);
        _audio = new SdlAudioOutput(AudioMixer.Shared);
        UpdateSize();
        EngineLog.Info($"Window {width}x{height}, drawn with {_presenter!.Name}");
        return true;
    }
}
