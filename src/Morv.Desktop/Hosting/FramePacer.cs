namespace Morv.Desktop.Hosting;

/// <summary>
/// Holds the loop to its frame rate without spinning: it says how long to sleep before the next frame. When the
/// display's own wait (vsync) already keeps the rate, it sleeps only what is left over.
/// </summary>
public sealed class FramePacer(double framesPerSecond)
{
    /// <summary>A frame that falls this far behind its deadline gives up catching up, so that a stall is not followed by a burst.</summary>
    private const double MaxLagFrames = 2;

    private double _deadline = double.NaN;

    public double Period { get; } = 1 / framesPerSecond;

    /// <summary>
    /// The seconds to sleep after a frame that ended at <paramref name="now"/> (seconds of a steady clock), so that
    /// frames start one period apart.
    /// </summary>
    public double SleepAfterFrame(double now)
    {
        if (double.IsNaN(_deadline) || now - _deadline > MaxLagFrames * Period)
        {
            _deadline = now;
        }

        var sleep = Math.Max(0, _deadline - now);
        _deadline += Period;
        return sleep;
    }
}
