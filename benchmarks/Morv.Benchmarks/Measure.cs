namespace Morv.Benchmarks;

/// <summary>One figure of the benchmark with the limit it must stay under; a figure without a value is not measured yet.</summary>
internal sealed record Measure(string Name, double? Value, double Limit, string Unit, string? Why = null)
{
    public bool IsOver => Value > Limit;

    public override string ToString() => Value is { } value
        ? $"{Name}: {value:0.###} {Unit} (limit {Limit:0.###} {Unit})"
        : $"{Name}: not measured, {Why} (limit {Limit:0.###} {Unit})";
}
