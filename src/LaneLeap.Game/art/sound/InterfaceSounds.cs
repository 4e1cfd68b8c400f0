namespace LaneLeap.Game.Art;

/// <summary>Menu and shop sounds: soft, short and pitched so they never fight the music.</summary>
internal static class InterfaceSounds
{
    /// <summary>A rounded tap: a short sine blip with a touch of noise for the finger.</summary>
    public static float[] Click(int seed)
    {
        var noise = new NoiseSource(seed);
        float[] clip = new float[SoundFormat.Samples(0.07)];
        Tone.Steady(Waveform.Sine, 1250, 0.04, Adsr.Pluck(0.035), 0.8f).AddTo(clip, 0);
        Tone.Steady(Waveform.Triangle, 2500, 0.02, Adsr.Pluck(0.015), 0.2f).AddTo(clip, 0);
        AddTick(clip, 0, ref noise, 0.2f);
        return clip;
    }

    /// <summary>A switch flipping: two clicks, the second higher, like a latch catching.</summary>
    public static float[] Toggle(int seed)
    {
        var noise = new NoiseSource(seed);
        float[] clip = new float[SoundFormat.Samples(0.13)];
        Tone.Steady(Waveform.Sine, 900, 0.03, Adsr.Pluck(0.028), 0.6f).AddTo(clip, 0);
        AddTick(clip, 0, ref noise, 0.25f);
        Tone.Steady(Waveform.Sine, 1500, 0.04, Adsr.Pluck(0.035), 0.7f).AddTo(clip, 0.045);
        AddTick(clip, 0.045, ref noise, 0.3f);
        return clip;
    }

    /// <summary>Choosing a car: a quick upward blip.</summary>
    public static float[] CarSelect()
    {
        float[] clip = new float[SoundFormat.Samples(0.22)];
        new Tone(Waveform.Triangle, 660, 990, 0.07, new Adsr(0.003, 0.05, 0.6, 0.02), 0.6f).AddTo(clip, 0);
        Tone.Steady(Waveform.Triangle, 1320, 0.1, Adsr.Pluck(0.1), 0.5f).AddTo(clip, 0.07);
        return clip;
    }

    /// <summary>A car unlocked: a bright major arpeggio capped with chimes.</summary>
    public static float[] CarUnlock()
    {
        float[] clip = new float[SoundFormat.Samples(0.8)];
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            var step = new Adsr(0.004, 0.1, 0.3, 0.08);
            Tone.Steady(Waveform.Triangle, Pitch.Hz(notes[i]), 0.08, step, 0.5f).AddTo(clip, i * 0.075);
            (Tone.Steady(Waveform.Square, Pitch.Hz(notes[i]), 0.08, step, 0.2f) with { PulseWidth = 0.25 }).AddTo(clip, i * 0.075);
        }

        Chime.AddTo(clip, 0.3, Pitch.Hz(96), 0.12, 0.35f);
        Chime.AddTo(clip, 0.36, Pitch.Hz(103), 0.1, 0.2f);
        Signal.LowPass(clip, 7000);
        return clip;
    }

    /// <summary>Not enough diamonds: two low buzzes falling a semitone, a polite "no".</summary>
    public static float[] CarLocked()
    {
        float[] clip = new float[SoundFormat.Samples(0.36)];
        var buzz = new Adsr(0.005, 0.05, 0.7, 0.04);
        Tone.Steady(Waveform.Saw, Pitch.Hz(55), 0.11, buzz, 0.5f).AddTo(clip, 0);
        Tone.Steady(Waveform.Saw, Pitch.Hz(54), 0.16, buzz, 0.5f).AddTo(clip, 0.14);
        Signal.LowPass(clip, 1400);
        return clip;
    }

    /// <summary>A panel sliding across: a soft whoosh landing on a muffled thud.</summary>
    public static float[] DoorTransition(int seed)
    {
        var noise = new NoiseSource(seed);
        float[] clip = new float[SoundFormat.Samples(0.5)];
        new Whoosh(0.36, 250, 1800, 0.7, 0.8f).AddTo(clip, 0, ref noise);
        Signal.MixInto(clip, Drum.Kick(110, 55, 0.16), SoundFormat.Samples(0.3), 0.6f);
        return clip;
    }

    /// <summary>The revive countdown's tick: a dry woodblock, clear but small.</summary>
    public static float[] ReviveTick(int seed)
    {
        var noise = new NoiseSource(seed);
        float[] clip = new float[SoundFormat.Samples(0.12)];
        Tone.Steady(Waveform.Sine, 1750, 0.06, Adsr.Pluck(0.05), 0.7f).AddTo(clip, 0);
        Tone.Steady(Waveform.Sine, 2650, 0.03, Adsr.Pluck(0.025), 0.3f).AddTo(clip, 0);
        AddTick(clip, 0, ref noise, 0.3f);
        return clip;
    }

    // A few milliseconds of bright noise: the contact that makes a blip read as a click.
    private static void AddTick(Span<float> clip, double startSeconds, ref NoiseSource noise, float gain)
    {
        int at = SoundFormat.Samples(startSeconds);
        int count = SoundFormat.Samples(0.008);
        var bright = new OnePoleHighPass(3000);
        for (int i = 0; i < count && at + i < clip.Length; i++)
        {
            clip[at + i] += bright.Process(noise.Next()) * (float)Envelope.Decay(SoundFormat.Seconds(i), 0.0015) * gain;
        }
    }
}
