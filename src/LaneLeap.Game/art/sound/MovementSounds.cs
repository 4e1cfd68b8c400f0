namespace LaneLeap.Game.Art;

/// <summary>The car's own moves and the swipe that triggers them.</summary>
internal static class MovementSounds
{
    /// <summary>A springy upward glide with a puff of air.</summary>
    public static float[] Jump(int seed)
    {
        var noise = new NoiseSource(seed);
        float[] clip = new float[SoundFormat.Samples(0.38)];
        var spring = new Tone(Waveform.Triangle, 170, 640, 0.26, new Adsr(0.006, 0.2, 0.4, 0.1), 0.8f)
        {
            VibratoHz = 22,
            VibratoDepth = 0.03,
        };
        spring.AddTo(clip, 0);
        Tone.Steady(Waveform.Sine, 85, 0.05, Adsr.Pluck(0.05), 0.6f).AddTo(clip, 0);
        new Whoosh(0.3, 400, 2500, 0.35, 0.3f).AddTo(clip, 0, ref noise);
        return clip;
    }

    /// <summary>A lane change or flip: a body rushing past, with a faint rising tone for the turn.</summary>
    public static float[] LaneChange(int seed)
    {
        var noise = new NoiseSource(seed);
        float[] clip = new float[SoundFormat.Samples(0.32)];
        new Whoosh(0.3, 350, 2800, 0.45, 1f).AddTo(clip, 0, ref noise);
        new Tone(Waveform.Sine, 260, 420, 0.2, new Adsr(0.04, 0.1, 0.3, 0.08), 0.2f).AddTo(clip, 0.02);
        return clip;
    }

    /// <summary>Lighter and brighter than the car's whooshes: a finger across glass.</summary>
    public static float[] Swipe(int seed)
    {
        var noise = new NoiseSource(seed);
        float[] clip = new float[SoundFormat.Samples(0.2)];
        new Whoosh(0.19, 1200, 6500, 0.6, 1f).AddTo(clip, 0, ref noise);
        return clip;
    }
}
