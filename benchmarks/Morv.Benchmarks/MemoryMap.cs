using System.Globalization;

namespace Morv.Benchmarks;

/// <summary>For finding where resident memory goes: the process's mappings summed by the file behind them.</summary>
internal static class MemoryMap
{
    /// <summary>Prints the largest owners of resident memory, kilobytes, as "# memory" lines (Linux only).</summary>
    public static void Print(int top = 20)
    {
        const string Maps = "/proc/self/smaps";
        if (!File.Exists(Maps))
        {
            return;
        }

        var totals = new Dictionary<string, long>();
        var owner = "";
        foreach (var line in File.ReadLines(Maps))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
            {
                owner = fields.Length >= 6 ? string.Join(' ', fields[5..]) : "[anonymous]";
            }
            else if (fields is ["Rss:", var kilobytes, "kB"])
            {
                totals[owner] = totals.GetValueOrDefault(owner) + long.Parse(kilobytes, CultureInfo.InvariantCulture);
            }
        }

        foreach (var (name, kilobytes) in totals.OrderByDescending(t => t.Value).Take(top))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# memory {kilobytes} kB {name}"));
        }
    }
}
