using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// An offscreen picture that a camera draws into. It keeps its last picture until the camera draws again, so a
/// camera switched off leaves its picture to be shown, and widgets draw it through <see cref="Sprite"/>.
/// </summary>
public sealed class RenderTexture : IDisposable
{
    private SKSurface? _surface;
    private GRRecordingContext? _surfaceContext;
    private SKImage? _image;
    private bool _imageStale;
    private Sprite? _sprite;

    public RenderTexture(int width, int height, float pixelsPerUnit = 100)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture of {width}x{height} pixels");
        }

        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels of the texture per world or layout unit when it is shown as a sprite.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>How many times a camera has drawn into the texture.</summary>
    public int Version { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The last picture drawn, or null before the first.</summary>
    public SKImage? Image
    {
        get
        {
            if (_imageStale && _surface is not null)
            {
                _image?.Dispose();
                _image = _surface.Snapshot();
                _imageStale = false;
            }

            return _image;
        }
    }

    /// <summary>The texture as a sprite centred on its pivot; it always shows the last picture.</summary>
    public Sprite Sprite => _sprite ??= new Sprite(this);

    /// <summary>Opens the texture's canvas for a camera; <see cref="EndDraw"/> keeps the picture.</summary>
    internal SKCanvas BeginDraw()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var context = FrameDrawer.GpuContext;
        if (_surface is null || _surfaceContext != context)
        {
            _surface?.Dispose();
            var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _surface = (context is null ? null : SKSurface.Create(context, false, info)) ?? SKSurface.Create(info)
                ?? throw new InvalidOperationException($"Cannot make a render texture of {Width}x{Height}");
            _surfaceContext = context;
        }

        return _surface.Canvas;
    }

    internal void EndDraw()
    {
        _surface?.Canvas.Flush();
        _imageStale = true;
        Version++;
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        _image?.Dispose();
        _surface?.Dispose();
        _image = null;
        _surface = null;
    }
}
