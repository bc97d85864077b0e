using Morv.Desktop.Hosting;

namespace Morv.Desktop.Tests.Hosting;

public sealed class FramePacerTests
{
    [Fact]
    public void Frames_start_one_period_apart_whatever_each_took()
    {
        var pacer = new FramePacer(50);

        // A frame that ends at 1.000 s starts the count; the next frame is due at 1.020 s, then 1.040 s.
        Assert.Equal(0, pacer.SleepAfterFrame(1.000), 9);
        Assert.Equal(0.015, pacer.SleepAfterFrame(1.005), 9);
        Assert.Equal(0.002, pacer.SleepAfterFrame(1.038), 9);

        // A frame that ran a little late takes its time from the next one instead of shifting the rhythm.
        Assert.Equal(0, pacer.SleepAfterFrame(1.065), 9);
        Assert.Equal(0.010, pacer.SleepAfterFrame(1.070), 9);
    }

    [Fact]
    public void After_a_stall_the_rhythm_starts_afresh_instead_of_rushing_to_catch_up()
    {
        var pacer = new FramePacer(50);
        pacer.SleepAfterFrame(1.000);

        Assert.Equal(0, pacer.SleepAfterFrame(3.000), 9);
        Assert.Equal(0.019, pacer.SleepAfterFrame(3.001), 9);
    }
}
