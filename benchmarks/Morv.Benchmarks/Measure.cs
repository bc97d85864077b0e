using System.Globalization;

namespace Morv.Benchmarks;

/// <summary>One figure with the limit it must stay under; a figure without a value could not be measured, and why.</summary>
internal sealed record Measure(string Name, double? Value, double Limit, string? Why = null)
{
    public bool IsOver => Value is not { } value || value > Limit;

    public override string ToString() => Value is { } value
        ? string.Create(CultureInfo.InvariantCulture, $"{Name}: {Format(value)} (limit {Format(Limit)}) {(IsOver ? "missed" : "ok")}")
        : string.Create(CultureInfo.InvariantCulture, $"{Name}: not measured, {Why} (limit {Format(Limit)}) missed");

    private static string Format(double value) => value.ToString(value >= 100 ? "0" : "0.###", CultureInfo.InvariantCulture);
}
