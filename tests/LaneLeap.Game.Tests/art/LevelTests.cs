/*
 * Tests the level tools: the soft limiter's curve, the loudness step that scales a buffer towards
 * a target RMS under a ceiling, and the RMS measures. Inputs are chosen so that the expected
 * numbers can be worked out by hand.
 */
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Tests.Art;

public sealed class LevelTests
{
    [Theory]
    [InlineData(0.1f, 0.1f)]
    [InlineData(-0.3f, -0.3f)]
    public void Limiter_leaves_quiet_samples_untouched(float input, float expected)
    {
        Assert.Equal(expected, SoftLimiter.Limit(input, ceiling: 0.8f));
    }

    [Fact]
    public void Limiter_curve_rises_steadily_and_never_passes_the_ceiling()
    {
        const float ceiling = 0.8f;
        float previous = float.NegativeInfinity;
        for (float input = -20; input <= 20; input += 0.01f)
        {
            float output = SoftLimiter.Limit(input, ceiling);
            Assert.True(output >= previous, $"falls at {input}");
            // Far from zero, float rounding may make neighbouring outputs equal, so a strict rise
            // is only asked for up to 2 either side.
            Assert.True(output > previous || Math.Abs(input) > 2, $"flat at {input}, before saturating");
            Assert.True(Math.Abs(output) <= ceiling, $"{output} passes the ceiling at {input}");
            previous = output;
        }

        Assert.Equal(ceiling, SoftLimiter.Limit(1000, ceiling), precision: 3);
    }

    [Fact]
    public void Loudness_raises_a_quiet_tone_to_the_target()
    {
        // This tone has an RMS of about 0.007. At the target of 0.2 its peak is only about 0.28,
        // so the ceiling plays no part.
        float[] x = SignalProbe.Sine(440, SignalProbe.SampleRate, amplitude: 0.01f);
        Loudness.Apply(x, new SoundLevel(Rms: 0.2f, Ceiling: 0.9f));

        Assert.InRange(SignalProbe.Rms(x), 0.195, 0.205);
    }

    [Fact]
    public void Loudness_keeps_a_spike_under_the_ceiling_however_low_the_rms()
    {
        float[] x = new float[SignalProbe.SampleRate];
        // The RMS here is about 0.000005, so gain alone would lift the spike to about 63; the
        // ceiling has to decide the result.
        x[100] = 0.001f;
        Loudness.Apply(x, new SoundLevel(Rms: 0.3f, Ceiling: 0.7f));

        Assert.InRange(SignalProbe.Peak(x), 0.6f, 0.7f);
    }

    [Fact]
    public void Loudness_leaves_silence_silent()
    {
        // With an RMS of zero, a plain target / RMS gain would be infinite and turn the samples
        // into NaN, which fails below.
        float[] x = new float[1000];
        Loudness.Apply(x, SoundLevel.Effect);

        Assert.All(x, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Short_term_rms_finds_the_loud_moment_a_long_tail_would_hide()
    {
        float[] x = new float[SignalProbe.SampleRate];
        SignalProbe.Sine(440, 4410, amplitude: 1f).CopyTo(x, 20_000);

        // A full sine has an RMS of 0.707, but spread over the whole second it drops to √0.05,
        // about 0.224. The burst starts at 20,000, so back-to-back windows of 4410 would split it
        // and read too low.
        Assert.InRange(Signal.ShortTermRms(x, 4410), 0.70, 0.71);
        Assert.InRange(Signal.Rms(x), 0.2, 0.25);
    }
}
