using Morv.Engine.Scenes;
using SDL;
using SkiaSharp;

namespace Morv.Desktop.Window;

/// <summary>Draws on the CPU canvas straight into the window's own surface, where there is no OpenGL.</summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SDL_Surface* _target;
    private SDL_Surface* _staging;
    private SKSurface? _surface;

    public string Name => "CPU";

    public SKCanvas? Begin(int width, int height)
    {
        var target = SDL3.SDL_GetWindowSurface(window);
        if (target == null)
        {
            EngineLog.Error($"No window surface: {SDL3.SDL_GetError()}");
            return null;
        }

        if (target != _target || _surface is null || _surface.Canvas.DeviceClipBounds.Width != target->w
            || _surface.Canvas.DeviceClipBounds.Height != target->h)
        {
            Release();
            _target = target;
            _surface = MakeSurface(target);
        }

        return _surface?.Canvas;
    }

    public void Present()
    {
        _surface?.Flush();
        if (_staging != null)
        {
            SDL3.SDL_BlitSurface(_staging, null, _target, null);
        }

        SDL3.SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => Release();

    private SKSurface? MakeSurface(SDL_Surface* target)
    {
        // Skia writes the window's own pixels when their layout is one it knows; otherwise it draws into a copy of
        // its own, which is blitted across (so too where the window's pixels must be locked to be written).
        var colorType = target->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            _ => SKColorType.Unknown,
        };
        var info = new SKImageInfo(target->w, target->h, colorType == SKColorType.Unknown ? SKColorType.Bgra8888 : colorType, SKAlphaType.Premul);
        if (colorType != SKColorType.Unknown && !SDL3.SDL_MUSTLOCK(target))
        {
            return SKSurface.Create(info, target->pixels, target->pitch);
        }

        _staging = SDL3.SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        return _staging == null ? null : SKSurface.Create(info, _staging->pixels, _staging->pitch);
    }

    private void Release()
    {
        _surface?.Dispose();
        _surface = null;
        if (_staging != null)
        {
            SDL3.SDL_DestroySurface(_staging);
            _staging = null;
        }
    }
}
