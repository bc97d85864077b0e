using Morv.Engine.Scenes;
using SDL;
using SkiaSharp;

namespace Morv.Desktop.Window;

/// <summary>Draws through Skia on the window's OpenGL context.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint FramebufferFormatRgba8 = 0x8058;

    /// <summary>The bytes of GPU resources Skia keeps before it lets go of those that nothing holds.</summary>
    private const long ResourceCacheBytes = 12L << 20;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    // Kept so that the delegate Skia calls back lives as long as the context.
    private readonly GRGlGetProcedureAddressDelegate _lookup;
    private readonly GRGlInterface _interface;
    private readonly GRContext _context;
    private readonly int _stencilBits;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* gl, GRGlGetProcedureAddressDelegate lookup,
        GRGlInterface glInterface, GRContext context, int stencilBits)
    {
        _window = window;
        _gl = gl;
        _lookup = lookup;
        _interface = glInterface;
        _context = context;
        _stencilBits = stencilBits;
    }

    public string Name => "OpenGL";

    /// <summary>Skia's context on the window's OpenGL, on which offscreen pictures can be drawn too.</summary>
    public GRContext Context => _context;

    /// <summary>Sets the attributes that the window's OpenGL context is made with; called before the window is made.</summary>
    public static void PrepareAttributes()
    {
        SDL3.SDL_GL_ResetAttributes();
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlPresenter? TryCreate(SDL_Window* window, bool vsync, out string? failure)
    {
        failure = null;
        var gl = SDL3.SDL_GL_CreateContext(window);
        if (gl == null)
        {
            failure = $"no OpenGL context: {SDL3.SDL_GetError()}";
            return null;
        }

        if (!SDL3.SDL_GL_MakeCurrent(window, gl))
        {
            failure = $"the OpenGL context would not become current: {SDL3.SDL_GetError()}";
            SDL3.SDL_GL_DestroyContext(gl);
            return null;
        }

        if (!SDL3.SDL_GL_SetSwapInterval(vsync ? 1 : 0) && vsync)
        {
            EngineLog.Info($"No vsync ({SDL3.SDL_GetError()}); the frame rate is held by sleeping");
        }

        // Skia asks for EGL functions too; under GLX the lookup of those crashes, so they are answered with none.
        GRGlGetProcedureAddressDelegate lookup = static name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL3.SDL_GL_GetProcAddress(name);
        var glInterface = GRGlInterface.CreateOpenGl(lookup);
        var context = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (glInterface is null || context is null)
        {
            failure = "Skia could not draw on this OpenGL";
            glInterface?.Dispose();
            SDL3.SDL_GL_DestroyContext(gl);
            return null;
        }

        // Past this budget Skia lets go of the textures and buffers that nothing holds; under software OpenGL all
        // it keeps is the process's own memory.
        context.SetResourceCacheLimit(ResourceCacheBytes);
        var stencil = 0;
        SDL3.SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil);
        GC.KeepAlive(lookup);
        return new GlPresenter(window, gl, lookup, glInterface, context, stencil);
    }

    public SKCanvas? Begin(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return null;
        }

        if (_surface is null || _target is null || _target.Width != width || _target.Height != height)
        {
            _surface?.Dispose();
            _target?.Dispose();
            _target = new GRBackendRenderTarget(width, height, 0, _stencilBits, new GRGlFramebufferInfo(0, FramebufferFormatRgba8));
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            if (_surface is null)
            {
                EngineLog.Error($"No OpenGL surface of {width}x{height}");
                return null;
            }
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        _context.Flush();
        SDL3.SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _context.Dispose();
        _interface.Dispose();
        SDL3.SDL_GL_DestroyContext(_gl);
        GC.KeepAlive(_lookup);
    }
}
