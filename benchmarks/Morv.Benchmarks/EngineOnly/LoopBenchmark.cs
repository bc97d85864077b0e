using System.Diagnostics;
using Morv.Engine.Scenes;

namespace Morv.Benchmarks.EngineOnly;

/// <summary>The bare frame loop without a window: the runtime's tick over a scene of many moving nodes.</summary>
internal static class LoopBenchmark
{
    public const int Nodes = 600;
    private const int WarmUpFrames = 120;
    private const int Frames = 1200;

    public static Measure Run()
    {
        var runtime = Runtime.Reset();
        var scene = runtime.Scenes.Persistent;
        for (var i = 0; i < Nodes; i++)
        {
            scene.Add($"mover{i}").AddComponent<Mover>();
        }

        for (var i = 0; i < WarmUpFrames; i++)
        {
            runtime.Tick(1.0 / 60);
            runtime.EndFrame();
        }

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            runtime.Tick(1.0 / 60);
            runtime.EndFrame();
        }

        var milliseconds = watch.Elapsed.TotalMilliseconds / Frames;
        Runtime.Reset();
        return new Measure($"loop frame, {Nodes} nodes, no window", milliseconds, 2);
    }

    /// <summary>Moves its node a little every frame and at every fixed step, as battle objects do.</summary>
    private sealed class Mover : Component
    {
        protected override void Update() => Node.LocalPosition += new System.Numerics.Vector3(Time.DeltaTime, 0, 0);

        protected override void FixedUpdate() => Node.LocalEulerAngles += new System.Numerics.Vector3(0, 0, 1);
    }
}
