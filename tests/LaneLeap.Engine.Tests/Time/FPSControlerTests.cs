/*
 * Checks the frame-rate meter by feeding Update a steady 60 Hz clock, given as frame length, frame
 * number and time, and reading back the latest and averaged rates, including with no samples, odd
 * periods and a clock standing still.
 */
using LaneLeap.Engine.Time;

namespace LaneLeap.Engine.Tests.Time;

public class FPSControlerTests
{
    [Fact]
    public void The_latest_rate_wraps_with_the_ring_and_is_zero_before_any_sample()
    {
        Assert.Equal(0f, new FPSControler().Fps);
        var meter = new FPSControler();
        // Six frames go into one sample, so this fills the ring exactly once: index is back at 0
        // and the latest sample sits in the last slot.
        for (int frame = 1; frame <= 6 * FPSControler.DataSize; frame++) meter.Update(1f / 60f, frame, frame / 60f);
        Assert.Equal(0, meter.index);
        Assert.Equal(60f, meter.Fps, 0.5f);
        Assert.Equal(meter.fpsData[FPSControler.DataSize - 1], meter.Fps);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(0.25f)]
    public void A_short_zero_or_negative_period_averages_at_least_the_latest_sample(float period)
    {
        var meter = new FPSControler();
        for (int frame = 1; frame <= 60; frame++) meter.Update(1f / 60f, frame, frame / 60f);
        float average = meter.GetAverageFps(period);
        Assert.True(float.IsFinite(average));
        Assert.Equal(60f, average, 0.5f);
    }

    [Fact]
    public void A_period_longer_than_the_history_warns_and_averages_all_samples()
    {
        var log = new GameLog { WriteToConsole = false };
        var meter = new FPSControler(log);
        Assert.Equal(0f, meter.GetAverageFps(1f));
        for (int frame = 1; frame <= 6 * 150; frame++) meter.Update(1f / 60f, frame, frame / 60f);
        Assert.Equal(60f, meter.GetAverageFps(100f), 0.5f);
        // One warning from the call on the empty meter, one from the 100-second period.
        Assert.Equal(2, log.Count(FPSControler.TooFewDataLog));
    }

    [Fact]
    public void A_clock_that_did_not_move_gives_a_zero_rate_not_a_division_by_zero()
    {
        var meter = new FPSControler();
        // Frame and time both stand at 0, so no time has passed to divide by.
        meter.Update(0.2f, 0, 0f);
        Assert.Equal(0f, meter.Fps);
    }
}
