namespace LaneLeap.Game.Art;

/// <summary>
/// Brings a clip to its <see cref="SoundLevel"/>: normalising its loudest tenth of a second to the
/// target RMS, then soft limiting the peaks.
/// </summary>
public static class Loudness
{
    // How far past the ceiling the normaliser may push peaks into the limiter; a little saturation
    // lets spiky sounds reach their RMS target, but much more would audibly distort them.
    private const float LimiterDrive = 1.25f;

    public static readonly int Window = SoundFormat.Samples(0.1);

    public static void Apply(Span<float> samples, SoundLevel level)
    {
        float rms = Signal.ShortTermRms(samples, Window);
        float peak = Signal.Peak(samples);
        if (peak <= 0)
        {
            return;
        }

        float gain = Math.Min(level.Rms / rms, level.Ceiling * LimiterDrive / peak);
        Signal.Scale(samples, gain);
        SoftLimiter.Apply(samples, level.Ceiling);
    }
}
