/*
 * Plays intervals followed by one callback in small fixed frames, on a runtime replaced before and
 * after the test.
 */
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Engine.Tests.Tweens;

/// <summary>A sequence's last action runs even when frame times add up to a hair below the sequence's end.</summary>
public sealed class SequenceEndTests : IDisposable
{
    private readonly Runtime _runtime = Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [Theory]
    [InlineData(1 / 60.0, new[] { 0.5f, 0.5f, 0.3f, 0.3f, 0.5f })]
    [InlineData(1 / 60.0, new[] { 0.1f, 0.2f })]
    [InlineData(0.04, new[] { 0.3f })]
    public void The_action_at_the_very_end_runs_once(double frame, float[] pauses)
    {
        var ran = 0;
        var s = Tweening.Sequence();
        foreach (var pause in pauses)
        {
            s.AppendInterval(pause);
        }

        s.AppendCallback(() => ran++);
        // The extra half second runs frames past the end, so a second call would show too. With
        // 0.04 frames, a 0.3 pause ends between 0.28 and 0.32.
        for (var t = 0.0; t < pauses.Sum() + 0.5; t += frame)
        {
            _runtime.Tick(frame);
            _runtime.EndFrame();
        }

        Assert.Equal(1, ran);
        Assert.Equal(0, _runtime.Tweens.Count);
    }
}
