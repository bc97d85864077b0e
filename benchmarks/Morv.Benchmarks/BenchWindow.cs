using Morv.Desktop.CommandLine;
using Morv.Desktop.Hosting;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;

namespace Morv.Benchmarks;

/// <summary>The window a measuring run draws in, made the runtime's platform and drawing context.</summary>
internal static class BenchWindow
{
    /// <summary>Opens the window and starts a fresh runtime on it; null, with the reason printed, where none opens.</summary>
    public static DesktopHost? Open(DesktopOptions options)
    {
        var host = DesktopHost.Open(options, out var failure);
        if (host is null)
        {
            Console.Error.WriteLine(failure);
            return null;
        }

        Runtime.Reset(host.CreatePlatform());
        FrameDrawer.GpuContext = host.GpuContext;
        return host;
    }
}
