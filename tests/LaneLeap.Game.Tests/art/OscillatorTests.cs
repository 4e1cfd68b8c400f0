/*
 * Tests the oscillator's pitch, range, centring, band-limiting and pulse width on one-second
 * renders. The aliasing test sets it against a plain waveform computed straight from the phase,
 * which shows how strong the unwanted tone would otherwise be.
 */
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Tests.Art;

public sealed class OscillatorTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Runs_at_the_asked_frequency_within_unit_range_and_centred(Waveform wave)
    {
        float[] x = Render(new Oscillator(wave), 441);

        // The render lasts one second, so the number of upward crossings is the frequency; one
        // either way allows for a crossing at the ends.
        Assert.InRange(SignalProbe.UpwardZeroCrossings(x), 440, 442);
        Assert.InRange(SignalProbe.Peak(x), 0.95f, 1.05f);
        Assert.InRange(SignalProbe.Mean(x), -0.01, 0.01);
    }

    // At 2900 Hz the saw's 14th harmonic (40.6 kHz) folds back to 3500 Hz and the square's 15th
    // (43.5 kHz) to 600 Hz: off-key tones that a band-limited wave must not produce.
    [Theory]
    [InlineData(Waveform.Saw, 3500)]
    [InlineData(Waveform.Square, 600)]
    public void Edges_are_band_limited_so_high_notes_barely_alias(Waveform wave, double aliasHz)
    {
        const double fundamental = 2900;
        float[] smoothed = Render(new Oscillator(wave), fundamental);
        float[] naive = RenderNaive(wave, fundamental);

        double naiveAlias = SignalProbe.Amplitude(naive, aliasHz);
        double smoothedAlias = SignalProbe.Amplitude(smoothed, aliasHz);
        // Proves that the plain wave really has the unwanted tone, as otherwise the comparison
        // below would mean nothing.
        Assert.True(naiveAlias > 0.01, $"the fixture should alias when naive: {naiveAlias}");
        Assert.True(smoothedAlias < 0.3 * naiveAlias, $"alias {smoothedAlias} against naive {naiveAlias}");
        // The fundamental of a full-range saw is 2/π, about 0.64, and of a square 4/π, about 1.27.
        // Without this check, a silent oscillator would pass the alias limit.
        Assert.InRange(SignalProbe.Amplitude(smoothed, fundamental), 0.55, 1.35);
    }

    [Fact]
    public void Pulse_width_sets_the_duty_cycle()
    {
        float[] x = Render(new Oscillator(Waveform.Square, pulseWidth: 0.25), 441);
        // The share of samples above zero is the duty cycle, so a width of 0.25 should give about
        // a quarter.
        int high = x.Count(s => s > 0);

        Assert.InRange(high / (double)x.Length, 0.24, 0.26);
    }

    /// <summary>
    /// The oscillator carries its phase from one Next call to the next, so each render is given a
    /// new one.
    /// </summary>
    private static float[] Render(Oscillator oscillator, double hz)
    {
        float[] x = new float[SignalProbe.SampleRate];
        for (int i = 0; i < x.Length; i++)
        {
            x[i] = oscillator.Next(hz);
        }

        return x;
    }

    private static float[] RenderNaive(Waveform wave, double hz)
    {
        float[] x = new float[SignalProbe.SampleRate];
        for (int i = 0; i < x.Length; i++)
        {
            // Position within the cycle, from 0 up to 1: at 2900 Hz, sample 16 is at 1.052 cycles,
            // so the phase is 0.052, the saw about -0.896 and the square 1.
            double phase = hz * i / SignalProbe.SampleRate % 1;
            x[i] = wave == Waveform.Saw ? (float)(2 * phase - 1) : phase < 0.5 ? 1 : -1;
        }

        return x;
    }
}
