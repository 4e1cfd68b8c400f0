namespace LaneLeap.Game.Art;

/// <summary>
/// A struck-bar chime: sine partials at the inharmonic ratios of a free bar, the upper ones dying
/// first. Sounds glassy and bright without any harsh edges.
/// </summary>
public static class Chime
{
    private const double StrikeSeconds = 0.002;

    // Partials above this would fold back below the Nyquist frequency as off-key whistles.
    private const double HighestPartialHz = 18_000;
    private static readonly double[] Ratios = [1, 2.756, 5.404];
    private static readonly double[] Amplitudes = [1, 0.35, 0.15];

    public static void AddTo(Span<float> destination, double startSeconds, double hz, double decaySeconds, float gain)
    {
        for (int p = 0; p < Ratios.Length && hz * Ratios[p] < HighestPartialHz; p++)
        {
            AddPartial(destination, startSeconds, hz * Ratios[p], decaySeconds / (p + 1), gain * Amplitudes[p]);
        }
    }

    private static void AddPartial(Span<float> destination, double startSeconds, double hz, double decaySeconds, double gain)
    {
        int start = SoundFormat.Samples(startSeconds);
        int strike = SoundFormat.Samples(StrikeSeconds);
        int count = SoundFormat.Samples(decaySeconds * 7);
        var partial = new Oscillator(Waveform.Sine);
        double level = gain;
        double decayPerSample = Math.Exp(-1 / (decaySeconds * SoundFormat.SampleRate));
        for (int i = 0; i < count && start + i < destination.Length; i++)
        {
            double strikeRamp = i < strike ? i / (double)strike : 1;
            destination[start + i] += partial.Next(hz) * (float)(level * strikeRamp);
            if (i >= strike)
            {
                level *= decayPerSample;
            }
        }
    }
}
