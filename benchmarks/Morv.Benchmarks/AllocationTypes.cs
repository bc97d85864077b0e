using System.Diagnostics.Tracing;
using System.Globalization;

namespace Morv.Benchmarks;

/// <summary>
/// For finding what allocates: the runtime's allocation samples (one about every 100 KB) counted by the type
/// allocated, while switched on.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> _types = [];
    private readonly object _gate = new();

    public bool Recording { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Recording || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null)
        {
            return;
        }

        var index = e.PayloadNames.IndexOf("TypeName");
        if (index < 0 || e.Payload?[index] is not string type)
        {
            return;
        }

        lock (_gate)
        {
            _types[type] = _types.GetValueOrDefault(type) + 1;
        }
    }

    /// <summary>Prints the types most sampled, as "# allocated" lines, and starts counting afresh.</summary>
    public void Print(string what)
    {
        lock (_gate)
        {
            foreach (var (type, count) in _types.OrderByDescending(t => t.Value).Take(25))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# allocated {what}: {count} x {type}"));
            }

            _types.Clear();
        }
    }
}
