/*
 * Checks sequence and tween playback by building timelines on scene nodes, advancing the runtime
 * by known amounts and comparing transforms and callback logs. The static Tweening calls and the
 * runtime field act on the same global state, so the runtime is reset around each test. Step feeds
 * time in, and positions in a test follow from the running total of its Step calls. Linear easing
 * keeps the expected values plain fractions of elapsed time.
 */
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Engine.Tests.Tweens;

public sealed class SequenceTests : IDisposable
{
    private readonly Runtime _runtime = Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void A_timeline_of_appends_joins_inserts_and_actions_runs_in_order()
    {
        var log = new List<string>();
        var node = _runtime.Scenes.Persistent.Add("panel");
        var other = _runtime.Scenes.Persistent.Add("other");
        // Append puts the move at 0 to 1 and Join starts the scale with it, at 0 to 0.5. The
        // interval then extends the end to 1.5, where the callback lands, while Insert places the
        // second move at 0.5 to 1 without shifting that end.
        Tweening.Sequence()
            .InsertCallback(0, () => log.Add($"start@{Time.Now:0.00}"))
            .Append(node.LocalMoveXTo(10, 1).SetEase(Ease.Linear))
            .Join(other.ScaleTo(3, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"after@{Time.Now:0.00}"))
            .Insert(0.5f, other.LocalMoveYTo(4, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("complete"));

        Step(0.25f);
        Assert.Equal(["start@0.25"], log);
        Assert.Equal(2.5f, node.LocalPosition.X, 3);
        Assert.Equal(2f, other.LocalScale.X, 3);

        Step(0.5f);
        Assert.Equal(3f, other.LocalScale.X, 3);
        Assert.Equal(2f, other.LocalPosition.Y, 3);
        Assert.Equal(7.5f, node.LocalPosition.X, 3);

        // The total is now 1.25, inside the empty interval: both moves are done, yet the callback
        // at 1.5 must still be waiting.
        Step(0.5f);
        Assert.Equal(10f, node.LocalPosition.X, 3);
        Assert.Equal(4f, other.LocalPosition.Y, 3);
        Assert.Single(log);

        // Step splits this into two 0.25 frames, so the callback logs 1.50 and not 1.75.
        Step(0.5f);
        Assert.Equal(["start@0.25", "after@1.50", "complete"], log);
        Assert.Equal(0, _runtime.Tweens.Count);
    }

    [Fact]
    public void A_kept_sequence_plays_backwards_to_its_start_and_forwards_again()
    {
        var shown = new List<bool>();
        var node = _runtime.Scenes.Persistent.Add("rows");
        var show = Tweening.Sequence()
            .InsertCallback(0, () => shown.Add(false))
            .InsertCallback(0.1f, () => shown.Add(true))
            .Insert(0.2f, node.LocalMoveXTo(100, 0.4f).SetEase(Ease.Linear))
            .SetAutoKill(false);

        Step(1);
        Assert.Equal([false, true], shown);
        Assert.Equal(100f, node.LocalPosition.X, 3);
        Assert.True(show.IsComplete);
        Assert.True(show.IsActive);

        // The sequence is 0.6 long, so 0.2 backwards from its end gives 0.4, halfway through the
        // move that starts at 0.2.
        show.PlayBackwards();
        Step(0.2f);
        Assert.Equal(50f, node.LocalPosition.X, 3);
        Step(1);
        Assert.Equal(0f, node.LocalPosition.X, 3);
        // Going backwards runs the callbacks again in reverse order: the one at 0.1 adds true,
        // then the one at 0 adds false.
        Assert.Equal([false, true, true, false], shown);
        Assert.True(show.IsActive);

        show.PlayForward();
        Step(0.4f);
        Assert.Equal([false, true, true, false, false, true], shown);
        Assert.Equal(50f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void Loops_restart_or_go_back_and_forth()
    {
        var a = _runtime.Scenes.Persistent.Add("a");
        var b = _runtime.Scenes.Persistent.Add("b");
        var rounds = 0;
        Tweening.Sequence()
            .Append(a.LocalMoveYTo(10, 0.5f).SetEase(Ease.Linear))
            .Append(a.LocalMoveYTo(0, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2)
            .OnStepComplete(() => rounds++);
        // The yoyo tween runs odd rounds forwards and even ones backwards. At 1.25 it is a quarter
        // of the way back, at 7.5; at 2.25 it is a quarter into the third round, at 2.5; and it
        // ends at 10.
        b.LocalMoveXTo(10, 1).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo);

        Step(0.25f);
        Assert.Equal(5f, a.LocalPosition.Y, 3);
        Step(1);
        Assert.Equal(5f, a.LocalPosition.Y, 3);
        Assert.Equal(1, rounds);
        Assert.Equal(7.5f, b.LocalPosition.X, 3);
        Step(1);
        Assert.Equal(0f, a.LocalPosition.Y, 3);
        Assert.Equal(2, rounds);
        Assert.Equal(2.5f, b.LocalPosition.X, 3);
        Step(1);
        Assert.Equal(10f, b.LocalPosition.X, 3);
        Assert.Equal(0, _runtime.Tweens.Count);
    }

    [Fact]
    public void Completing_by_id_without_actions_skips_the_pending_ones()
    {
        var log = new List<string>();
        var node = _runtime.Scenes.Persistent.Add("n");
        Tweening.Sequence()
            .AppendInterval(1)
            .AppendCallback(() => log.Add("enter"))
            .Append(node.ScaleTo(2, 1))
            .SetId("fire")
            .OnComplete(() => log.Add("done"));
        // This id ends with the other one, so the counts of 1 below show that ids match whole and
        // not by part.
        Tweening.Sequence().AppendInterval(1).AppendCallback(() => log.Add("other")).SetId("serverfire");

        Step(0.5f);
        // Completing without callbacks still moves the node to its final scale, but drops both the
        // pending action and OnComplete.
        Assert.Equal(1, Tweening.Complete("fire", callbacks: false));
        Assert.Equal(2f, node.LocalScale.X, 3);
        Assert.Empty(log);

        Assert.Equal(1, Tweening.Kill("serverfire"));
        Step(2);
        Assert.Empty(log);
        Assert.Equal(0, _runtime.Tweens.Count);
    }

    [Fact]
    public void Pausing_by_id_holds_the_tween_until_it_plays()
    {
        var node = _runtime.Scenes.Persistent.Add("n");
        node.LocalMoveXTo(10, 1).SetEase(Ease.Linear).SetId("move");
        Step(0.5f);
        Tweening.Pause("move");
        Step(5);
        Assert.Equal(5f, node.LocalPosition.X, 3);
        // A paused tween does not count as tweening, though it stays registered and can be resumed
        // by id.
        Assert.False(Tweening.IsTweening("move"));
        Tweening.Play("move");
        Step(0.25f);
        Assert.Equal(7.5f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void Instant_tweens_set_at_once_and_restarting_replays_from_the_start()
    {
        var node = _runtime.Scenes.Persistent.Add("n");
        var completed = 0;
        node.ScaleTo(2, 0).OnComplete(() => completed++);
        Step(0.01f);
        Assert.Equal(2f, node.LocalScale.X);
        Assert.Equal(1, completed);

        var move = node.LocalMoveXTo(10, 1).SetEase(Ease.Linear).SetDelay(0.5f).SetAutoKill(false);
        Step(1.5f);
        Assert.Equal(10f, node.LocalPosition.X, 3);
        // Restart puts the start value back at once, before a frame runs. The delay counts again
        // too: 0.75 less 0.5 leaves a quarter of the move, hence 2.5.
        move.Restart();
        Assert.Equal(0f, node.LocalPosition.X, 3);
        Step(0.75f);
        Assert.Equal(2.5f, node.LocalPosition.X, 3);

        var endless = Tweening.Sequence().Append(node.LocalMoveYTo(4, 1).SetEase(Ease.Linear)).SetLoops(-1).SetId("hand");
        // Two and a half rounds leave the endless sequence halfway, at 2. Killing it with complete
        // then sets the end value of 4, even though its loops have no end.
        Step(2.5f);
        Assert.Equal(2f, node.LocalPosition.Y, 3);
        Tweening.Kill("hand", complete: true);
        Assert.Equal(4f, node.LocalPosition.Y, 3);
        Assert.False(endless.IsActive);
    }

    private void Step(float seconds)
    {
        // Whole frames of at most the runtime's longest frame.
        while (seconds > 1e-6f)
        {
            var frame = Math.Min(seconds, 0.25f);
            _runtime.Tick(frame);
            seconds -= frame;
        }
    }
}
