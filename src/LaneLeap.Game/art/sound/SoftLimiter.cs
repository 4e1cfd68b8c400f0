namespace LaneLeap.Game.Art;

/// <summary>
/// Memoryless soft clipper: untouched below the knee, then a tanh curve that approaches but never
/// reaches the ceiling. Memoryless so it can run over a loop without breaking its seam.
/// </summary>
public static class SoftLimiter
{
    private const float KneeFraction = 0.7f;

    public static float Limit(float sample, float ceiling)
    {
        float knee = ceiling * KneeFraction;
        float magnitude = Math.Abs(sample);
        if (magnitude <= knee)
        {
            return sample;
        }

        float room = ceiling - knee;
        float limited = knee + room * MathF.Tanh((magnitude - knee) / room);
        return MathF.CopySign(Math.Min(limited, ceiling), sample);
    }

    public static void Apply(Span<float> samples, float ceiling)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Limit(samples[i], ceiling);
        }
    }
}
