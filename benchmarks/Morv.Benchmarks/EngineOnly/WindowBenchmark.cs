/*
 * Averages the time of a full window frame by running the test scene twice on one host, first to
 * warm up and then against the clock. The result is an iterator, so the window opens on
 * enumeration, and the final reset and the host's disposal wait until the caller moves past the
 * last measure.
 */
using System.Diagnostics;
using Morv.Desktop.CommandLine;
using Morv.Desktop.Hosting;
using Morv.Desktop.Scenes;
using Morv.Engine.Scenes;

namespace Morv.Benchmarks.EngineOnly;

/// <summary>The window's own frame with no cap: events, tick, a simple picture drawn and shown.</summary>
internal static class WindowBenchmark
{
    private const int WarmUpFrames = 60;
    private const int Frames = 600;
    private const double Limit = 1000 / DesktopHost.FramesPerSecond;

    public static IEnumerable<Measure> Run()
    {
        var options = new DesktopOptions { NoFrameCap = true, DataFolder = Directory.CreateTempSubdirectory("morv-bench-").FullName };
        using var host = DesktopHost.Open(options, out var failure);
        if (host is null)
        {
            // Without a window there is no value to judge, so the measure carries null and the
            // reason.
            yield return new Measure("window frame", null, Limit, failure);
            yield break;
        }

        Runtime.Reset(host.CreatePlatform());
        var entry = new WindowTestEntry();
        entry.Register(new GameLaunch(options, null, Runtime.Current.Platform));
        Runtime.Current.Scenes.Load(entry.FirstScene);
        host.Run(entry.Drawer, WarmUpFrames);

        var watch = Stopwatch.StartNew();
        // The frame number is a total for the host, so it includes the warm-up frames already
        // shown: 60 + 600 = 660.
        host.Run(entry.Drawer, WarmUpFrames + Frames);
        // Divides by the frames really shown since the warm-up, so the average does not assume all
        // 600 were reached.
        var milliseconds = watch.Elapsed.TotalMilliseconds / (host.FramesShown - WarmUpFrames);
        yield return new Measure($"window frame, 1280x720, {host.Renderer}, no cap", milliseconds, Limit);
        Runtime.Reset();
    }
}
