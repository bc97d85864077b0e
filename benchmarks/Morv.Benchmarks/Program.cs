using Morv.Benchmarks;

// Prints one figure a line and fails when one is over its limit. Figures that need parts of the game that are
// not built yet are named as not measured and do not fail.
var measures = new List<Measure> { LoopBenchmark.Run() };
measures.AddRange(WindowBenchmark.Run());
measures.AddRange(DrawingBenchmark.Run());
measures.Add(new Measure("battle frame, 600 sprites and 50 labels", null, 1000 / 60.0, "ms",
    "the battle scene is not in the game yet"));

foreach (var measure in measures)
{
    Console.WriteLine(measure);
}

return measures.Any(m => m.IsOver) ? 1 : 0;
