using System.Diagnostics;

namespace Morv.Benchmarks;

/// <summary>
/// A benchmark's steps as an iterator stepped once a frame from the window's loop: each <c>yield</c> lets a frame
/// run. A step that throws ends the script with its failure.
/// </summary>
internal sealed class Script(IEnumerable<bool> steps)
{
    private readonly IEnumerator<bool> _steps = steps.GetEnumerator();

    public bool Done { get; private set; }

    public Exception? Failure { get; private set; }

    /// <summary>Runs the script to its next frame; false once it has ended.</summary>
    public bool Step()
    {
        if (Done)
        {
            return false;
        }

        try
        {
            Done = !_steps.MoveNext();
        }
        catch (Exception exception)
        {
            Failure = exception;
            Done = true;
        }

        return !Done;
    }

    /// <summary>Frames until the condition holds; fails after the given seconds of real time.</summary>
    public static IEnumerable<bool> Until(Func<bool> condition, string what, double seconds = 60)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                throw new TimeoutException($"{what} did not come in {seconds} s");
            }

            yield return true;
        }
    }

    /// <summary>Frames for the given seconds of real time.</summary>
    public static IEnumerable<bool> Wait(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            yield return true;
        }
    }
}
