/*
 * Starts this same executable once for each part, gathers the numbers the parts print and holds
 * the results against fixed limits. The order matters: `prepare` runs on the game folder before
 * `battle`, and `battle` must finish before `bare`, which draws as many sprites as the battle
 * reported. `Child` collects named figures, while `TimeToShown` times a start from outside the
 * process. A part that fails or leaves out a needed figure raises an exception, and the temporary
 * folder is deleted on that path too.
 */
using System.Diagnostics;
using System.Globalization;

namespace Morv.Benchmarks;

/// <summary>
/// Runs each part of the benchmark as a process of its own (so that each has its own memory and start), reads the
/// figures they print and works out the nine ratios.
/// </summary>
internal static class Driver
{
    /// <summary>
    /// An odd number, so that the median is a true middle run: index 3 / 2 = 1 of three sorted
    /// times.
    /// </summary>
    private const int StartRuns = 3;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("morv-bench-").FullName;
        try
        {
            var measures = Measure(folder);
            foreach (var measure in measures)
            {
                Console.WriteLine(measure);
            }

            // The exit code tells a calling script whether some measure went over its limit.
            return measures.Any(m => m.IsOver) ? 1 : 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static List<Measure> Measure(string folder)
    {
        var game = Path.Combine(folder, "game");
        Child("prepare", game);
        var battle = Child("battle", game);
        Notes(battle, "tanks", "monsters", "bullets", "sprites", "grown-tanks", "grown-bullets", "update-with-drawing-median", "gc-committed", "gpu-cache", "resident");
        var sprites = (int)Get(battle, "sprites");
        var bare = Child("bare", sprites.ToString(CultureInfo.InvariantCulture));
        Notes(bare, "resident");

        // Each start gets a folder of its own, so no run finds what an earlier one left. The
        // sequence is lazy and is run through by `Median`, one process after another, so starts
        // don't compete with each other.
        var gameStart = Median(Enumerable.Range(0, StartRuns).Select(i => TimeToShown("start-game", Path.Combine(folder, $"start{i}"))));
        var bareStart = Median(Enumerable.Range(0, StartRuns).Select(_ => TimeToShown("start-bare")));

        var frame = Get(battle, "frame-median");
        var bareFrame = Get(bare, "frame-median");
        var update = Get(battle, "update-median");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"# crowded frame {frame:0.###} ms, its update {update:0.###} ms, bare frame of {sprites} sprites {bareFrame:0.###} ms; start {gameStart:0} ms against {bareStart:0} ms"));
        // The last argument is the limit. A crowded frame of 6 ms against a bare one of 4 ms gives
        // 1.5, under 2.0. The update is also divided by the bare frame, while the 99th percentile
        // and the growth are set against the battle's own figures; the two garbage figures are
        // used as reported.
        return
        [
            new("frame", frame / bareFrame, 2.0),
            new("frame-p99", Get(battle, "frame-p99") / frame, 2.5),
            new("update", update / bareFrame, 0.25),
            new("growth", Get(battle, "grown-update-median") / update, 5),
            new("garbage", Get(battle, "garbage"), 16384),
            new("idle-garbage", Get(battle, "idle-garbage"), 256),
            new("start", gameStart / bareStart, 3),
            new("memory", Get(battle, "resident") / Get(bare, "resident"), 2),
            new("leak", Get(battle, "live-after-20") / Get(battle, "live-after-2"), 1.1),
        ];
    }

    /// <summary>
    /// A figure that is missing shows as NaN here, since notes are only for the reader; `Get`
    /// throws instead, because a ratio can't do without its figure.
    /// </summary>
    private static void Notes(Dictionary<string, double> figures, params string[] names) =>
        Console.WriteLine("# " + string.Join(", ", names.Select(n =>
            string.Create(CultureInfo.InvariantCulture, $"{n} {(figures.TryGetValue(n, out var v) ? v : double.NaN):0.###}"))));

    private static double Get(Dictionary<string, double> figures, string name) =>
        figures.TryGetValue(name, out var value) ? value : throw new InvalidOperationException($"the benchmark did not report {name}");

    /// <summary>
    /// Takes the upper of the two middle values for an even count; an empty sequence throws at the
    /// index.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static ProcessStartInfo Start(params string[] args)
    {
        // Both streams are redirected, so both must be read while the child runs, or it would
        // block on a full pipe.
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }

    /// <summary>Runs a part to its end and reads its "= name value" lines; a part that fails ends the benchmark.</summary>
    private static Dictionary<string, double> Child(params string[] args)
    {
        using var process = Process.Start(Start(args)) ?? throw new InvalidOperationException($"could not start {args[0]}");
        // Read in the background while the loop below reads standard output; reading one stream to
        // its end first could leave both processes waiting on each other.
        var errors = process.StandardError.ReadToEndAsync();
        var figures = new Dictionary<string, double>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var parts = line.Split(' ');
            // Only lines of exactly three words count: "= resident 1000" is kept, while notes
            // starting with "#" and the two-word "= shown" are passed over. A name printed twice
            // keeps its last value.
            if (parts is ["=", var name, var value])
            {
                figures[name] = double.Parse(value, CultureInfo.InvariantCulture);
            }
        }

        process.WaitForExit();
        // What the part logged as errors, each line once with its count: a battle can repeat one many times.
        var errorLines = errors.GetAwaiter().GetResult().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (var group in errorLines.GroupBy(l => l).Take(40))
        {
            Console.Error.WriteLine(group.Count() > 1 ? $"{group.Key} (x{group.Count()})" : group.Key);
        }

        // Checked after the errors are echoed, so that the reason for a failure is seen before the
        // exception.
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"the part {args[0]} ended with {process.ExitCode}");
        }

        return figures;
    }

    /// <summary>Milliseconds from starting the process to its saying that its first screen is shown.</summary>
    private static double TimeToShown(params string[] args)
    {
        // Started before the process, so that the time to create it is included.
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(Start(args)) ?? throw new InvalidOperationException($"could not start {args[0]}");
        var errors = process.StandardError.ReadToEndAsync();
        double? shown = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == "= shown")
            {
                // The first report wins, and reading goes on to the end of the output so that the
                // child can finish.
                shown ??= clock.Elapsed.TotalMilliseconds;
            }
        }

        process.WaitForExit();
        _ = errors.GetAwaiter().GetResult();
        return shown ?? throw new InvalidOperationException($"the part {args[0]} never showed its first screen");
    }
}
