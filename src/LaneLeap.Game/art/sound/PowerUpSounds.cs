/*
 * Synthesises two clips, each into a new buffer. Shield runs three oscillators through two
 * low-passes in one loop and uses no randomness. Freeze adds a glide, chimes and filtered noise
 * into one buffer; its helpers draw from one seeded stream, so their order shapes the result.
 */
namespace LaneLeap.Game.Art;

/// <summary>Power-ups: longer than pickups, with a character each player learns to recognise.</summary>
internal static class PowerUpSounds
{
    /// <summary>An energy field powering up: detuned saws rising as their filter opens, then a shimmer.</summary>
    public static float[] Shield()
    {
        const double riseSeconds = 0.5;
        float[] clip = new float[SoundFormat.Samples(0.85)];
        var low = new Oscillator(Waveform.Saw);
        var detuned = new Oscillator(Waveform.Saw, startPhase: 0.3);
        var octave = new Oscillator(Waveform.Triangle);
        var filter = new OnePoleLowPass(200);
        var filter2 = new OnePoleLowPass(200);
        for (int i = 0; i < clip.Length; i++)
        {
            double time = SoundFormat.Seconds(i);
            // Passes 1 after 0.5 s, where Sweep clamps it: pitch holds at 220 Hz and cutoff at
            // 3200 Hz for the remaining 0.35 s.
            double progress = time / riseSeconds;
            double hz = Sweep.Exponential(110, 220, progress);
            double cutoff = Sweep.Exponential(200, 3200, progress);
            filter.SetCutoff(cutoff);
            filter2.SetCutoff(cutoff);
            double shimmer = 1 + 0.25 * Math.Sin(2 * Math.PI * 11 * time);
            // At 220 Hz the second saw runs at 221.54 Hz, so the pair beats about 1.5 times a
            // second.
            float voice = low.Next(hz) * 0.5f + detuned.Next(hz * 1.007) * 0.5f + octave.Next(hz * 2) * 0.4f;
            double level = Envelope.Swell(time / 0.85, 0.55) * shimmer;
            clip[i] = filter2.Process(filter.Process(voice)) * (float)level;
        }

        return clip;
    }

    /// <summary>Ice forming: a glassy downward glide, scattered crystal tinkles and a cold hiss.</summary>
    public static float[] Freeze(int seed)
    {
        var noise = new NoiseSource(seed);
        float[] clip = new float[SoundFormat.Samples(0.95)];
        var glide = new Tone(Waveform.Triangle, 2600, 1300, 0.55, new Adsr(0.01, 0.3, 0.4, 0.25), 0.25f)
        {
            VibratoHz = 9,
            VibratoDepth = 0.01,
        };
        glide.AddTo(clip, 0);
        AddCrystals(clip, ref noise);
        AddFrost(clip, ref noise);
        return clip;
    }

    /// <summary>
    /// Takes the noise by ref because it is a struct: with a copy, the frost would replay the
    /// numbers drawn here.
    /// </summary>
    private static void AddCrystals(Span<float> clip, ref NoiseSource noise)
    {
        const int crystals = 9;
        for (int i = 0; i < crystals; i++)
        {
            // The jitter stays below the 0.06 s spacing, so crystals start in order, the last
            // between 0.48 and 0.51 s.
            double start = i * 0.06 + noise.Range(0, 0.03f);
            double hz = noise.Range(2200, 5200);
            Chime.AddTo(clip, start, hz, noise.Range(0.04f, 0.09f), noise.Range(0.12f, 0.25f));
        }
    }

    private static void AddFrost(Span<float> clip, ref NoiseSource noise)
    {
        // One high-pass and two low-passes leave a band of roughly 4 to 9 kHz.
        var hiss = new OnePoleHighPass(4000);
        var soften = new OnePoleLowPass(9000);
        var soften2 = new OnePoleLowPass(9000);
        for (int i = 0; i < clip.Length; i++)
        {
            double level = Envelope.Percussive(SoundFormat.Seconds(i), 0.03, 0.18);
            clip[i] += soften2.Process(soften.Process(hiss.Process(noise.Next()))) * (float)level * 0.3f;
        }
    }
}
