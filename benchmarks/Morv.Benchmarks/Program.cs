using Morv.Benchmarks;
using Morv.Benchmarks.EngineOnly;

// Without arguments: the nine figures of the real client, each part run as a process of its own, one figure a line,
// failing when one is over its limit. The parts' own arguments name the part; "engine" gives the engine's figures.
return args switch
{
    [] => Driver.Run(),
    ["prepare", var folder] => GameBench.Run(folder, prepareOnly: true),
    ["battle", var folder] => GameBench.Run(folder, prepareOnly: false),
    ["bare", var sprites] => BareLoop.Run(int.Parse(sprites, System.Globalization.CultureInfo.InvariantCulture)),
    ["start-game", var folder] => StartProbe.Game(folder),
    ["start-bare"] => StartProbe.Bare(),
    ["engine"] => Engine(),
    _ => Usage(),
};

static int Engine()
{
    var measures = new List<Measure> { LoopBenchmark.Run() };
    measures.AddRange(WindowBenchmark.Run());
    measures.AddRange(DrawingBenchmark.Run());
    foreach (var measure in measures)
    {
        Console.WriteLine(measure);
    }

    return measures.Any(m => m.IsOver) ? 1 : 0;
}

static int Usage()
{
    Console.Error.WriteLine("usage: Morv.Benchmarks [engine | prepare DIR | battle DIR | bare SPRITES | start-game DIR | start-bare]");
    return 2;
}
