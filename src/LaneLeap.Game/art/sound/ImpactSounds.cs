namespace LaneLeap.Game.Art;

/// <summary>Collisions. Built from a thump for weight, a noise burst for the hit and debris for the aftermath.</summary>
internal static class ImpactSounds
{
    /// <summary>The player's car hitting traffic: a heavy crunch with a metallic clang and rattling debris.</summary>
    public static float[] Crash(int seed)
    {
        var noise = new NoiseSource(seed);
        float[] clip = new float[SoundFormat.Samples(0.9)];
        Signal.MixInto(clip, Drum.Kick(130, 42, 0.35), 0, 0.9f);
        AddBurst(clip, ref noise, cutoffFromHz: 4500, cutoffToHz: 900, decaySeconds: 0.09, gain: 1.1f);
        AddClang(clip, ref noise);
        AddDebris(clip, ref noise, from: 0.08, until: 0.6, bits: 10);
        return clip;
    }

    /// <summary>A traffic car wrecked: a deep boom whose roar darkens as it dies away.</summary>
    public static float[] Blast(int seed)
    {
        var noise = new NoiseSource(seed);
        float[] clip = new float[SoundFormat.Samples(1.4)];
        Signal.MixInto(clip, Drum.Kick(95, 28, 0.9), 0, 1f);
        AddBurst(clip, ref noise, cutoffFromHz: 3500, cutoffToHz: 180, decaySeconds: 0.35, gain: 1.2f);
        AddDebris(clip, ref noise, from: 0.15, until: 1.0, bits: 14);
        return clip;
    }

    // Noise through a low-pass that closes as the burst decays, like a real blast losing its highs.
    private static void AddBurst(Span<float> clip, ref NoiseSource noise, double cutoffFromHz, double cutoffToHz, double decaySeconds, float gain)
    {
        var filter = new OnePoleLowPass(cutoffFromHz);
        var filter2 = new OnePoleLowPass(cutoffFromHz);
        int count = Math.Min(clip.Length, SoundFormat.Samples(decaySeconds * 6));
        for (int i = 0; i < count; i++)
        {
            double time = SoundFormat.Seconds(i);
            double cutoff = Sweep.Exponential(cutoffFromHz, cutoffToHz, time / (decaySeconds * 3));
            filter.SetCutoff(cutoff);
            filter2.SetCutoff(cutoff);
            float roar = filter2.Process(filter.Process(noise.Next()));
            clip[i] += roar * (float)Envelope.Percussive(time, 0.002, decaySeconds) * gain * 2f;
        }
    }

    // Inharmonic partials at random pitches: bent sheet metal rather than a musical note.
    private static void AddClang(Span<float> clip, ref NoiseSource noise)
    {
        const int partials = 5;
        for (int p = 0; p < partials; p++)
        {
            double hz = noise.Range(380, 1900);
            double decay = noise.Range(0.05f, 0.14f);
            float gain = noise.Range(0.08f, 0.16f);
            var partial = new Oscillator(Waveform.Sine, startPhase: noise.NextUnit());
            for (int i = 0; i < clip.Length; i++)
            {
                clip[i] += partial.Next(hz) * (float)Envelope.Percussive(SoundFormat.Seconds(i), 0.001, decay) * gain;
            }
        }
    }

    // Small ticks of filtered noise scattered after the hit, getting sparser and quieter.
    private static void AddDebris(Span<float> clip, ref NoiseSource noise, double from, double until, int bits)
    {
        for (int b = 0; b < bits; b++)
        {
            double progress = b / (double)bits;
            double start = Sweep.Linear(from, until, progress * progress) + noise.Range(0, 0.02f);
            int at = SoundFormat.Samples(start);
            int count = SoundFormat.Samples(0.03);
            var tone = new OnePoleHighPass(noise.Range(800, 3000));
            var dull = new OnePoleLowPass(6000);
            float gain = (float)(0.35 * (1 - progress)) * noise.Range(0.5f, 1f);
            for (int i = 0; i < count && at + i < clip.Length; i++)
            {
                clip[at + i] += dull.Process(tone.Process(noise.Next())) * (float)Envelope.Decay(SoundFormat.Seconds(i), 0.006) * gain;
            }
        }
    }
}
