/*
 * Breaks down the process's memory for the benchmark's profiling output, writing straight to the
 * console and keeping no state between calls. The detailed path reads the kernel's list of
 * mappings, adds up resident kilobytes by owner, prints the largest and then the C heap's figures.
 * The brief path prints one line that sets resident memory beside the C heap, the GC and the GPU
 * cache. Both take the heap's figures from one native call and carry on where the C library does
 * not offer it.
 */
using System.Globalization;
using System.Runtime.InteropServices;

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
        // Carries over from a mapping's header line to the detail lines below it, so the lines
        // must be read in order.
        var owner = "";
        foreach (var line in File.ReadLines(Maps))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A header such as "7f10-7f20 r-xp 0000 08:01 42 /lib/a b.so" has its path from the
            // sixth field on, rejoined because spaces split it; with five fields there is no path.
            if (fields.Length >= 5 && fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
            {
                owner = fields.Length >= 6 ? string.Join(' ', fields[5..]) : "[anonymous]";
            }
            else if (fields is ["Rss:", var kilobytes, "kB"])
            {
                // A file may have several mappings: 120 kB and 40 kB under one name give 160.
                totals[owner] = totals.GetValueOrDefault(owner) + long.Parse(kilobytes, CultureInfo.InvariantCulture);
            }
        }

        foreach (var (name, kilobytes) in totals.OrderByDescending(t => t.Value).Take(top))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# memory {kilobytes} kB {name}"));
        }

        PrintMalloc();
    }

    /// <summary>One line of the memory's main parts at a stage of the play, megabytes.</summary>
    public static void Brief(string stage)
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        // Stays 0.0 when the native call is missing, so a printed zero can mean "not known".
        var malloc = 0.0;
        try
        {
            malloc = (double)MallInfo2().Uordblks / (1 << 20);
        }
        catch (EntryPointNotFoundException)
        {
        }
        catch (DllNotFoundException)
        {
        }

        var gpu = 0L;
        if (Morv.Engine.Drawing.FrameDrawer.GpuContext is SkiaSharp.GRContext context)
        {
            context.GetResourceCacheUsage(out _, out gpu);
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"# memory at {stage}: resident {self.WorkingSet64 >> 20} MB, malloc in use {malloc:0.0} MB, GC committed {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB, GPU cache {gpu >> 20} MB"));
    }

    /// <summary>The C heap's own account: bytes handed out, and bytes held free in the heap and in its mappings.</summary>
    private static void PrintMalloc()
    {
        try
        {
            var info = MallInfo2();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"# memory malloc: in use {info.Uordblks / 1024} kB, free {info.Fordblks / 1024} kB, in large mappings {info.Hblkhd / 1024} kB, heap {info.Arena / 1024} kB"));
        }
        catch (EntryPointNotFoundException)
        {
        }
        catch (DllNotFoundException)
        {
        }
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallocInfo MallInfo2();

    /// <summary>
    /// Filled by native code by position, so unread fields must stay and keep their order and size.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        public readonly nuint Arena;
        public readonly nuint Ordblks;
        public readonly nuint Smblks;
        public readonly nuint Hblks;
        public readonly nuint Hblkhd;
        public readonly nuint Usmblks;
        public readonly nuint Fsmblks;
        public readonly nuint Uordblks;
        public readonly nuint Fordblks;
        public readonly nuint Keepcost;
    }
}
