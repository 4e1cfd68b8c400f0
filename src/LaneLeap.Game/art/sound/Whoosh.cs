namespace LaneLeap.Game.Art;

/// <summary>
/// A swell of band-limited noise whose band rises with its loudness and falls again: the sound of
/// something moving quickly past the ear. Two low-pass poles so the top of the band
/// falls away smoothly instead of hissing.
/// </summary>
public readonly record struct Whoosh(double Seconds, double LowHz, double HighHz, double PeakAt, float Gain = 1f)
{
    public void AddTo(Span<float> destination, double startSeconds, ref NoiseSource noise)
    {
        int start = SoundFormat.Samples(startSeconds);
        int count = SoundFormat.Samples(Seconds);
        var lowPass = new OnePoleLowPass(HighHz);
        var lowPass2 = new OnePoleLowPass(HighHz);
        var highPass = new OnePoleHighPass(LowHz);
        for (int i = 0; i < count && start + i < destination.Length; i++)
        {
            double swell = Envelope.Swell(i / (double)count, PeakAt);
            double centre = Sweep.Exponential(LowHz, HighHz, swell);
            lowPass.SetCutoff(centre * 1.6);
            lowPass2.SetCutoff(centre * 1.6);
            highPass.SetCutoff(centre * 0.5);
            float band = highPass.Process(lowPass2.Process(lowPass.Process(noise.Next())));
            destination[start + i] += band * (float)swell * Gain;
        }
    }
}
