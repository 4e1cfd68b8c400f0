namespace LaneLeap.Game.Art;

/// <summary>
/// One enveloped oscillator note: a glide from <see cref="FromHz"/> to <see cref="ToHz"/> over the
/// gate, optional vibrato, and a release after the gate. The building block of blips and melodies.
/// </summary>
public readonly record struct Tone(Waveform Wave, double FromHz, double ToHz, double Gate, Adsr Envelope, float Gain = 1f)
{
    public double PulseWidth { get; init; } = 0.5;
    public double VibratoHz { get; init; }

    /// <summary>Vibrato depth as a fraction of the frequency.</summary>
    public double VibratoDepth { get; init; }

    public static Tone Steady(Waveform wave, double hz, double gate, Adsr envelope, float gain = 1f) =>
        new(wave, hz, hz, gate, envelope, gain);

    public int SampleCount => SoundFormat.Samples(Gate + Envelope.Release);

    public void AddTo(Span<float> destination, double startSeconds) =>
        Render(destination, SoundFormat.Samples(startSeconds), wrap: false);

    /// <summary>Adds the note to a loop, wrapping whatever rings past its end to the start.</summary>
    public void AddWrapped(Span<float> destination, int startSample) =>
        Render(destination, startSample, wrap: true);

    private void Render(Span<float> destination, int start, bool wrap)
    {
        var oscillator = new Oscillator(Wave, PulseWidth);
        int count = SampleCount;
        for (int i = 0; i < count; i++)
        {
            int at = start + i;
            if (wrap)
            {
                at %= destination.Length;
            }
            else if (at >= destination.Length)
            {
                return;
            }

            double time = SoundFormat.Seconds(i);
            float sample = oscillator.Next(FrequencyAt(time));
            destination[at] += sample * (float)Envelope.Level(time, Gate) * Gain;
        }
    }

    private double FrequencyAt(double time)
    {
        double glide = FromHz == ToHz ? FromHz : Sweep.Exponential(FromHz, ToHz, time / Gate);
        return VibratoDepth == 0 ? glide : glide * (1 + VibratoDepth * Math.Sin(2 * Math.PI * VibratoHz * time));
    }
}
