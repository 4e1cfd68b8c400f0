/*
 * Runs sine tones through the one-pole filters and reads the output's peak as the gain, which
 * holds only for an input tone that peaks at 1.
 */
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Tests.Art;

public sealed class FilterTests
{
    private const double Cutoff = 1000;

    /// <summary>
    /// At its cutoff a one-pole filter passes 1/√2, about 0.707; ten times beyond it, on the
    /// blocked side, about 0.1.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 0.95, 1.0)]
    [InlineData(true, 1000, 0.65, 0.75)]
    [InlineData(true, 10_000, 0.0, 0.15)]
    [InlineData(false, 100, 0.0, 0.15)]
    [InlineData(false, 10_000, 0.9, 1.05)]
    public void One_pole_filters_pass_their_side_of_the_cutoff(bool lowPass, double hz, double minGain, double maxGain)
    {
        float[] input = SignalProbe.Sine(hz, SignalProbe.SampleRate);
        var low = new OnePoleLowPass(Cutoff);
        var high = new OnePoleHighPass(Cutoff);
        float[] output = Array.ConvertAll(input, s => lowPass ? low.Process(s) : high.Process(s));

        // Skip the first tenth of a second, where the filter is still settling.
        double gain = SignalProbe.Peak(output.AsSpan(SignalProbe.SampleRate / 10));
        Assert.InRange(gain, minGain, maxGain);
    }
}
