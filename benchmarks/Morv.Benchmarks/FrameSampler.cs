using System.Diagnostics;
using Morv.Desktop.Hosting;

namespace Morv.Benchmarks;

/// <summary>
/// Records frames of the window's loop without allocating: the time from one frame's start to the next, the part
/// of it without drawing, and the bytes the loop's thread allocated over the run.
/// </summary>
internal sealed class FrameSampler(int capacity)
{
    private readonly double[] _frames = new double[capacity];
    private readonly double[] _updates = new double[capacity];
    private long _lastStart;
    private long _allocatedAtStart;

    public int Count { get; private set; }

    public bool Running { get; private set; }

    public bool Full => Count == _frames.Length;

    /// <summary>Bytes allocated on the loop's thread per frame over the frames recorded.</summary>
    public double AllocatedPerFrame { get; private set; }

    public void Start()
    {
        Count = 0;
        _lastStart = 0;
        Running = true;
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Called at the start of each frame: the frame before it ended, and its times are taken.</summary>
    public void OnFrameStart(DesktopHost host)
    {
        if (!Running)
        {
            return;
        }

        var now = Stopwatch.GetTimestamp();
        if (_lastStart != 0)
        {
            _frames[Count] = Stopwatch.GetElapsedTime(_lastStart, now).TotalMilliseconds;
            _updates[Count] = host.LastFrame.Update * 1000;
            Count++;
            if (Full)
            {
                Running = false;
                AllocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart) / (double)Count;
                return;
            }
        }

        _lastStart = now;
    }

    /// <summary>Milliseconds of a whole frame at a fraction of the frames sorted (0.5 is the median).</summary>
    public double Frame(double fraction) => Percentile(_frames, fraction);

    /// <summary>Milliseconds of a frame without its drawing at a fraction of the frames sorted.</summary>
    public double Update(double fraction) => Percentile(_updates, fraction);

    private double Percentile(double[] values, double fraction)
    {
        var sorted = values[..Count];
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Round(fraction * (Count - 1)), 0, Count - 1)];
    }
}
