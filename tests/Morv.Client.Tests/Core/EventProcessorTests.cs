/*
 * Checks the queue that collects actions through QueueEvent and runs them in batches on the thread
 * that calls RunQueued. Each test makes its own queue and calls StartInit before it adds anything,
 * so no process-wide reset is needed.
 */
using Morv.Client.Core;

namespace Morv.Client.Tests.Core;

public sealed class EventProcessorTests
{
    [Fact]
    public void Actions_run_in_order_and_one_queued_during_a_run_waits_for_the_next_frame()
    {
        var queue = new EventProcessor();
        queue.StartInit();
        var ran = new List<string>();
        queue.QueueEvent(() =>
        {
            ran.Add("a");
            queue.QueueEvent(() => ran.Add("late"));
        });
        queue.QueueEvent(() => ran.Add("b"));

        queue.RunQueued();
        Assert.Equal(["a", "b"], ran);

        queue.RunQueued();
        Assert.Equal(["a", "b", "late"], ran);
    }

    /// <summary>
    /// B is taken out of the batch before it runs, so after the throw only C is left, the 1 that
    /// ExecutingCount reports. D is queued later and runs behind C, and B is not tried again.
    /// </summary>
    [Fact]
    public void A_failing_action_ends_the_run_and_those_behind_it_run_first_next_frame()
    {
        var queue = new EventProcessor();
        queue.StartInit();
        var ran = new List<string>();
        queue.QueueEvent(() => ran.Add("A"));
        queue.QueueEvent(() => throw new InvalidOperationException("B fails"));
        queue.QueueEvent(() => ran.Add("C"));

        Assert.Throws<InvalidOperationException>(queue.RunQueued);
        Assert.Equal(["A"], ran);
        Assert.Equal(1, queue.ExecutingCount);

        queue.QueueEvent(() => ran.Add("D"));
        queue.RunQueued();
        Assert.Equal(["A", "C", "D"], ran);
    }

    /// <summary>
    /// A null is accepted when queued and fails only when its turn comes; the action behind it
    /// survives for the next run.
    /// </summary>
    [Fact]
    public void An_empty_action_fails_like_a_throwing_one()
    {
        var queue = new EventProcessor();
        queue.StartInit();
        var ran = false;
        queue.QueueEvent(null);
        queue.QueueEvent(() => ran = true);

        Assert.Throws<InvalidOperationException>(queue.RunQueued);
        queue.RunQueued();
        Assert.True(ran);
    }

    [Fact]
    public void Actions_queued_from_many_threads_all_run_once()
    {
        var queue = new EventProcessor();
        queue.StartInit();
        var count = 0;
        // The plain increment is exact because the actions run one after another inside RunQueued;
        // only the queueing is parallel.
        Parallel.For(0, 1000, _ => queue.QueueEvent(() => count++));

        queue.RunQueued();
        Assert.Equal(1000, count);
        queue.RunQueued();
        Assert.Equal(1000, count);
    }
}
