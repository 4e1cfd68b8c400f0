/*
 * Makes sine waves and measures sample buffers for audio tests. The methods keep no state between
 * calls; Sine and Amplitude share SampleRate, so a generated tone is measured at the rate it was
 * made with.
 */
namespace LaneLeap.Game.Tests.Art;

/// <summary>Measurements for the synthesis tests, written independently of the code they check.</summary>
internal static class SignalProbe
{
    public const int SampleRate = 44_100;

    /// <summary>Amplitude of the <paramref name="hz"/> component (Goertzel); exact for whole-hertz frequencies over one second.</summary>
    public static double Amplitude(ReadOnlySpan<float> x, double hz)
    {
        double w = 2 * Math.PI * hz / SampleRate;
        double coefficient = 2 * Math.Cos(w);
        double s1 = 0, s2 = 0;
        foreach (float sample in x)
        {
            double s0 = sample + coefficient * s1 - s2;
            s2 = s1;
            s1 = s0;
        }

        // The last two filter states are enough for the squared magnitude, so the phase of the
        // tone does not matter.
        double power = s1 * s1 + s2 * s2 - coefficient * s1 * s2;
        // Rounding can leave a tiny negative power, whose root would be NaN. A sine of amplitude
        // 0.5 over 44,100 samples has magnitude 11,025, and 2 * 11,025 / 44,100 gives 0.5 back.
        return 2 * Math.Sqrt(Math.Max(power, 0)) / x.Length;
    }

    public static int UpwardZeroCrossings(ReadOnlySpan<float> x)
    {
        int count = 0;
        for (int i = 1; i < x.Length; i++)
        {
            // Strict on one side only, so a sample exactly on zero counts once: -1, 0, 1 is one
            // crossing. A buffer that starts at zero does not count its start.
            if (x[i - 1] < 0 && x[i] >= 0)
            {
                count++;
            }
        }

        return count;
    }

    public static float Peak(ReadOnlySpan<float> x)
    {
        float peak = 0;
        foreach (float s in x)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    public static double Mean(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (float s in x)
        {
            sum += s;
        }

        // An empty span gives NaN here, from 0.0 / 0.
        return sum / x.Length;
    }

    public static double Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (float s in x)
        {
            // The cast makes the product a double, so small squares are not rounded to float
            // before they are summed.
            sum += s * (double)s;
        }

        return Math.Sqrt(sum / x.Length);
    }

    public static float[] Sine(double hz, int samples, float amplitude = 1f)
    {
        float[] x = new float[samples];
        for (int i = 0; i < samples; i++)
        {
            x[i] = amplitude * (float)Math.Sin(2 * Math.PI * hz * i / SampleRate);
        }

        return x;
    }
}
