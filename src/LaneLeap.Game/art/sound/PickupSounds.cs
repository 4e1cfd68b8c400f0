namespace LaneLeap.Game.Art;

/// <summary>
/// Things the car collects. Bright and short, as they repeat often during a run; each ends with a
/// gentle low-pass that takes the fizz off square waves and chime tops.
/// </summary>
internal static class PickupSounds
{
    private static readonly Adsr CoinEnvelope = new(0.002, 0.22, 0, 0.02);

    /// <summary>The classic two-note coin: a quick grace note up a fourth.</summary>
    public static float[] Coin()
    {
        float[] clip = new float[SoundFormat.Samples(0.34)];
        AddCoin(clip, 0, Pitch.Hz(83), Pitch.Hz(88));
        Signal.LowPass(clip, 5500);
        return clip;
    }

    /// <summary>Two coins rising an octave apart, then a glint: plainly "more coins".</summary>
    public static float[] DoubleCoins()
    {
        float[] clip = new float[SoundFormat.Samples(0.55)];
        AddCoin(clip, 0, Pitch.Hz(83), Pitch.Hz(88));
        AddCoin(clip, 0.12, Pitch.Hz(88), Pitch.Hz(95));
        Chime.AddTo(clip, 0.24, Pitch.Hz(100), 0.06, 0.25f);
        Signal.LowPass(clip, 6000);
        return clip;
    }

    /// <summary>A fast rising arpeggio of chimes: rarer and more precious than a coin.</summary>
    public static float[] Diamond()
    {
        float[] clip = new float[SoundFormat.Samples(0.75)];
        int[] notes = [84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++)
        {
            Chime.AddTo(clip, i * 0.055, Pitch.Hz(notes[i]), 0.12 + 0.03 * i, 0.5f);
        }

        Tone.Steady(Waveform.Sine, Pitch.Hz(108), 0.25, new Adsr(0.05, 0.15, 0.2, 0.15), 0.08f).AddTo(clip, 0.2);
        Signal.LowPass(clip, 9000);
        return clip;
    }

    /// <summary>Liquid glugging upward as the tank fills, ending on a clear ping.</summary>
    public static float[] Fuel()
    {
        const double fillSeconds = 0.45;
        const double glugHz = 14;
        float[] clip = new float[SoundFormat.Samples(0.7)];
        var liquid = new Oscillator(Waveform.Sine);
        int fill = SoundFormat.Samples(fillSeconds);
        for (int i = 0; i < fill; i++)
        {
            double time = SoundFormat.Seconds(i);
            double glug = Math.Pow(0.5 + 0.5 * Math.Sin(2 * Math.PI * glugHz * time - Math.PI / 2), 2);
            double wobble = 1 + 0.08 * Math.Sin(2 * Math.PI * glugHz * time);
            float sample = liquid.Next(Sweep.Exponential(200, 620, time / fillSeconds) * wobble);
            clip[i] += sample * (float)(glug * Envelope.Swell(time / fillSeconds, 0.7)) * 0.8f;
        }

        Chime.AddTo(clip, 0.4, Pitch.Hz(84), 0.09, 0.45f);
        Signal.LowPass(clip, 6000);
        return clip;
    }

    private static void AddCoin(Span<float> clip, double start, double graceHz, double mainHz)
    {
        Tone.Steady(Waveform.Square, graceHz, 0.06, new Adsr(0.002, 0.05, 0.8, 0.005), 0.5f).AddTo(clip, start);
        Tone.Steady(Waveform.Square, mainHz, 0.24, CoinEnvelope, 0.5f).AddTo(clip, start + 0.06);
    }
}
