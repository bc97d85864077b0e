using SkiaSharp;

namespace Morv.Desktop.Window;

/// <summary>Gives the frame a canvas over the whole window and shows it when it is drawn.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>"OpenGL" or "CPU", for the log and the benchmark.</summary>
    string Name { get; }

    /// <summary>A canvas of the window's size in pixels; null when the window cannot be drawn now.</summary>
    SKCanvas? Begin(int width, int height);

    void Present();
}
