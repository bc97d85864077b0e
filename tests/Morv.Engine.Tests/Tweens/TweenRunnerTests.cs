/*
 * Covers two promises of the tween runner: an exception in a callback is logged without stopping
 * its sequence, and steady playback allocates no managed memory. The first test listens through a
 * log sink; the second steps the runner directly and reads the thread's allocation counter.
 */
using System.Numerics;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Engine.Tests.Tweens;

public sealed class TweenRunnerTests : IDisposable
{
    private readonly Runtime _runtime = Runtime.Reset();

    public void Dispose()
    {
        // The log is static and would outlive the test, so it is reset as well as the runtime.
        EngineLog.Reset();
        Runtime.Reset();
    }

    [Fact]
    public void A_throwing_action_is_logged_and_the_sequence_goes_on()
    {
        var errors = new List<string>();
        EngineLog.AddSink((level, text) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(text);
            }
        });
        var reached = false;
        Tweening.Sequence()
            .AppendCallback(() => throw new InvalidOperationException("boom"))
            .AppendInterval(0.1f)
            .AppendCallback(() => reached = true)
            .SetId("post");

        // The first tick runs the throwing action at time 0; the second brings the total to 0.15,
        // past the interval's end at 0.1.
        _runtime.Tick(0.05);
        _runtime.Tick(0.1);

        Assert.True(reached);
        Assert.Single(errors);
        Assert.Contains("tween post", errors[0]);
    }

    [Fact]
    public void Running_tweens_and_sequences_make_no_garbage_frame_after_frame()
    {
        var root = _runtime.Scenes.Persistent.Add("root");
        var fill = 0f;
        for (var i = 0; i < 50; i++)
        {
            var node = root.AddChild($"n{i}");
            node.LocalMoveTo(new Vector3(i, i, 0), 10).SetLoops(-1, LoopType.Yoyo);
            node.PunchScale(new Vector3(0.2f), 10);
        }

        Tweening.To(() => fill, v => fill = v, 1, 10);
        Tweening.Sequence()
            .Append(root.ScaleTo(2, 5))
            .Join(root.RotateTo(new Vector3(0, 0, 90), 5))
            .AppendCallback(static () => { })
            .SetLoops(-1);
        // One step before measuring keeps first-use allocations out of the count.
        _runtime.Tweens.Step(0.016f, 0.016f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            _runtime.Tweens.Step(0.016f, 0.016f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the tweens really advanced, as an idle runner would also allocate nothing.
        Assert.True(fill > 0);
    }
}
