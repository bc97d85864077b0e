/*
 * Checks the process-wide Watch and the CountDownTimers that register with it, along with its date
 * helpers and the SecretData store. Time moves only when a test calls Watch.Instance.Update with
 * seconds, which the clock turns into milliseconds and passes on to its registered timers. The
 * Watch is reset before and after each test, because timers left in it would go on counting in the
 * next one.
 */
using Corvane.Core;

namespace Morv.Client.Tests.Kit;

[Collection(KitCollection.Name)]
public sealed class ClockTests : IDisposable
{
    public ClockTests() => Watch.Reset();

    public void Dispose() => Watch.Reset();

    [Fact]
    public void A_frame_moves_the_stamp_and_running_timers_by_whole_milliseconds()
    {
        Watch.Instance.Reinit(1_000);
        var timer = new CountDownTimer(100);
        timer.Start();

        Watch.Instance.Update(0.0166f);

        // The 16.6 ms frame is cut to 16, not rounded to 17, and clock and timer use the same
        // whole number.
        Assert.Equal(1_016, Watch.Instance.TimeStamp);
        Assert.Equal(16, timer.GetTotalUsedTime());
        Assert.Equal(84, timer.GetRemainingMilliseconds());
        // GetTick is the used share in percent; it equals the milliseconds here only because the
        // timer is 100 ms long.
        Assert.Equal(16, timer.GetTick());
    }

    [Fact]
    public void A_timer_calls_update_every_step_and_end_once_then_stays_over()
    {
        var updates = 0;
        var ends = 0;
        var timer = new CountDownTimer(50);
        Assert.True(timer.IsOver());
        timer.Start(() => updates++, () => ends++);
        // A second Start must neither register the timer again nor double its callbacks, or the
        // counts below would be too high.
        timer.Start(() => updates++, () => ends++);
        Assert.Single(Watch.Instance.Timers);

        for (var i = 0; i < 5; i++)
        {
            Watch.Instance.Update(0.02f);
        }

        // The steps reach 20, 40 and 60 ms. The third passes 50, so it calls both update and end,
        // and the last two steps call nothing.
        Assert.Equal(3, updates);
        Assert.Equal(1, ends);
        Assert.True(timer.IsOver());
        Assert.False(timer.IsRunning);
        Assert.Equal(100, timer.GetTick());
    }

    [Fact]
    public void Forward_and_backward_time_follow_the_rules_for_paused_and_over_timers()
    {
        var updates = 0;
        var ends = 0;
        var timer = new CountDownTimer(1_000);
        timer.Start(() => updates++, () => ends++);
        timer.Pause();

        // ForwardTime works on a paused timer and calls update at once, without waiting for the
        // clock.
        timer.ForwardTime(400);
        Assert.Equal((600L, 1, 0), (timer.GetRemainingMilliseconds(), updates, ends));
        timer.ForwardTime(700);
        // Only 600 ms were left, so going forward by 700 stops at zero and fires end.
        Assert.Equal((0L, 2, 1), (timer.GetRemainingMilliseconds(), updates, ends));

        timer.BackwardTime(300);
        // The timer is still paused after gaining time, so this clock step takes nothing from its
        // 300 ms.
        Watch.Instance.Update(0.1f);
        Assert.Equal(300, timer.GetRemainingMilliseconds());
        Assert.Equal(300, timer.GetTotalAddTime());
        timer.Resume();
        Watch.Instance.Update(0.1f);
        Assert.Equal(200, timer.GetRemainingMilliseconds());
    }

    [Fact]
    public void A_timer_destroyed_from_a_callback_does_not_make_the_clock_skip_the_next()
    {
        var first = new CountDownTimer(10_000);
        var second = new CountDownTimer(10_000);
        // The first timer removes itself while the clock is going through the list. A plain index
        // loop would then step over the second, which has moved into the freed place.
        first.Start(() => first.Destroy());
        second.Start();

        Watch.Instance.Update(0.05f);

        Assert.Equal(50, second.GetTotalUsedTime());
        Assert.Single(Watch.Instance.Timers);
    }

    [Fact]
    public void A_restarted_destroyed_timer_runs_but_is_not_counted_until_started()
    {
        var timer = new CountDownTimer(500);
        timer.Start();
        timer.Destroy();
        // ReStart sets the timer going but does not register it with the clock again; only Start
        // does, so the first update leaves all 500 ms.
        timer.ReStart();
        Watch.Instance.Update(0.1f);
        Assert.Equal(500, timer.GetRemainingMilliseconds());
        timer.Start();
        Watch.Instance.Update(0.1f);
        Assert.Equal(400, timer.GetRemainingMilliseconds());
    }

    [Theory]
    [InlineData(3_725_000L, "01:02:05", "62:05")]
    [InlineData(65_000L, "00:01:05", "01:05")]
    [InlineData(0L, "00:00:00", "00:00")]
    public void Times_are_formatted_with_two_digits(long ms, string full, string minutes)
    {
        Assert.Equal(full, Watch.Instance.GetFormattedTime(ms));
        Assert.Equal(minutes, Watch.Instance.GetFormattedMinutesSeconds(ms));
    }

    [Fact]
    public void Dates_round_trip_and_remaining_time_is_never_negative()
    {
        var moment = Watch.LongToDateTime(1_700_000_000_123);
        Assert.Equal(1_700_000_000_123, Watch.DateTimeToLong(moment));
        Watch.Instance.Reinit(5_000);
        Assert.Equal(0, Watch.Instance.GetRemainingTime(4_000));
        Assert.Equal(1_000, Watch.Instance.GetRemainingTime(6_000));
        // Whole calendar days are compared: one second before midnight is already the day before,
        // while midnight itself belongs to today.
        Assert.True(Watch.IsDayBeforeThisDay(DateTime.Today.AddSeconds(-1)));
        Assert.False(Watch.IsDayBeforeThisDay(DateTime.Today));
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-1L)]
    [InlineData(4_611_686_018_427_387_903L)]
    [InlineData(-4_611_686_018_427_387_904L)]
    public void Secret_values_survive_the_mask_and_json(long value)
    {
        var data = new SecretData();
        data.Set("k", value);
        Assert.Equal(value, data.Get("k"));

        var copy = new SecretData();
        copy.FromJsonString(data.ToJsonString());
        Assert.Equal(value, copy.Get("k"));
        Assert.Equal(7, copy.Get("absent", 7));
    }

    [Fact]
    public void Bad_json_keeps_the_members_read_before_the_fault()
    {
        var data = new SecretData();
        // "b" holds text where a number is needed, so reading throws after "a" has been stored;
        // nothing is rolled back.
        Assert.ThrowsAny<Exception>(() => data.FromJsonString("{\"a\": 2, \"b\": \"x\"}"));
        Assert.Equal(2, data.RawGet("a"));
    }
}
