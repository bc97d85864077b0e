using System.Diagnostics;

namespace Morv.Desktop.Tests.Windowing;

/// <summary>Checks a condition again and again until it holds or the time is up, for what another process shows.</summary>
internal static class Until
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    public static T Holds<T>(Func<T> look, Func<T, bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        T seen;
        do
        {
            seen = look();
            if (condition(seen))
            {
                return seen;
            }

            Thread.Yield();
        }
        while (watch.Elapsed < Timeout);

        throw new TimeoutException($"{what}: not seen within {Timeout.TotalSeconds} s (last seen: {seen})");
    }
}
