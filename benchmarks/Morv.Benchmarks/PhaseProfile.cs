using System.Diagnostics;
using System.Globalization;
using Morv.Desktop.Hosting;
using Morv.Engine.Drawing;
using SkiaSharp;

namespace Morv.Benchmarks;

/// <summary>
/// For finding hot spots: draws the frame pass by pass as the frame drawer does, timing each pass, the canvas's
/// flush and the rest of the frame, and counting what each allocates on the loop's thread.
/// </summary>
internal sealed class PhaseProfile(IFrameDrawer game) : IFrameDrawer
{
    private readonly Dictionary<string, (double Milliseconds, long Bytes)> _totals = [];
    private long _frames;
    private long _frameStarted;
    private long _allocatedAtStart;
    private double _drawMilliseconds;
    private long _drawBytes;

    public bool Recording { get; set; }

    /// <summary>Marks the start of a frame; the part of the last one outside the drawing counts as its update.</summary>
    public void OnFrameStart()
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (Recording && _frameStarted != 0)
        {
            Add("rest of the frame", Stopwatch.GetElapsedTime(_frameStarted, now).TotalMilliseconds - _drawMilliseconds, allocated - _allocatedAtStart - _drawBytes);
            _frames++;
        }

        _frameStarted = now;
        _allocatedAtStart = allocated;
        _drawMilliseconds = 0;
        _drawBytes = 0;
    }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        if (!Recording)
        {
            game.Draw(canvas, width, height);
            return;
        }

        // The frame drawer's own order, timed pass by pass.
        var passes = FrameDrawer.All;
        for (var i = 0; i < passes.Count; i++)
        {
            var pass = passes[i];
            Timed(pass.GetType().Name, () => pass.Draw(canvas, width, height));
        }

        Timed("canvas flush", canvas.Flush);
    }

    /// <summary>
    /// Prints the phases' mean milliseconds and bytes per frame since the last print, as "# profile" lines, and
    /// starts counting afresh.
    /// </summary>
    public void Print()
    {
        foreach (var (name, (ms, bytes)) in _totals.OrderByDescending(t => t.Value.Milliseconds))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# profile {name}: {ms / _frames:0.###} ms, {bytes / (double)_frames:0} bytes a frame"));
        }

        _totals.Clear();
        _frames = 0;
        _frameStarted = 0;
    }

    private void Timed(string name, Action action)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        action();
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        _drawMilliseconds += ms;
        _drawBytes += bytes;
        Add(name, ms, bytes);
    }

    private void Add(string name, double ms, long bytes)
    {
        var (m, b) = _totals.GetValueOrDefault(name);
        _totals[name] = (m + ms, b + bytes);
    }
}
