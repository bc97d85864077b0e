using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Engine.Scenes;

// The client's process-wide state is shared by every test of this assembly, the network layer's included, so
// the test classes take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Morv.Client.Tests.Core;

/// <summary>Tests that use the client's process-wide state run one at a time, each from a fresh start.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CoreState
{
    public const string Name = "Process-wide client state";

    /// <summary>Puts every process-wide value of the core and the network layer back to its start, on a fresh runtime.</summary>
    public static void Reset(string? dataFolder = null)
    {
        Runtime.Reset(new HeadlessPlatform(dataFolder ?? Path.Combine(Path.GetTempPath(), "morv-core-tests")));
        CoreReset.Reset();
        NetState.Reset();
        EngineLog.Reset();
    }
}
