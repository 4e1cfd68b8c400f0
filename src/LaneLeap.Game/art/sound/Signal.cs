namespace LaneLeap.Game.Art;

/// <summary>Whole-buffer operations: measuring, mixing and edge shaping.</summary>
public static class Signal
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0;
        }

        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * (double)s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// The loudest stretch of <paramref name="window"/> samples, by RMS. Fairer than the whole-clip
    /// RMS for one-shots, whose quiet tails would otherwise make them seem softer than they sound.
    /// </summary>
    public static float ShortTermRms(ReadOnlySpan<float> samples, int window)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(window);
        if (samples.Length <= window)
        {
            return Rms(samples);
        }

        double sum = 0;
        for (int i = 0; i < window; i++)
        {
            sum += samples[i] * (double)samples[i];
        }

        double loudest = sum;
        for (int i = window; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i] - samples[i - window] * (double)samples[i - window];
            loudest = Math.Max(loudest, sum);
        }

        return (float)Math.Sqrt(Math.Max(loudest, 0) / window);
    }

    public static float Mean(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0;
        }

        double sum = 0;
        foreach (float s in samples)
        {
            sum += s;
        }

        return (float)(sum / samples.Length);
    }

    /// <summary>Subtracting the mean keeps a loop seamless, which a high-pass would not.</summary>
    public static void RemoveMean(Span<float> samples)
    {
        float mean = Mean(samples);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Adds <paramref name="source"/> at <paramref name="offset"/>; whatever runs past the end is dropped.</summary>
    public static void MixInto(Span<float> destination, ReadOnlySpan<float> source, int offset, float gain)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int at = offset + i;
            if (at >= destination.Length)
            {
                return;
            }

            if (at >= 0)
            {
                destination[at] += source[i] * gain;
            }
        }
    }

    /// <summary>Adds <paramref name="source"/> with its tail wrapped to the start, so a loop's last notes ring into its first bar.</summary>
    public static void MixWrapped(Span<float> destination, ReadOnlySpan<float> source, int offset, float gain)
    {
        int length = destination.Length;
        int at = ((offset % length) + length) % length;
        for (int i = 0; i < source.Length; i++)
        {
            destination[at] += source[i] * gain;
            at = at + 1 == length ? 0 : at + 1;
        }
    }

    public static void LowPass(Span<float> samples, double cutoffHz)
    {
        var filter = new OnePoleLowPass(cutoffHz);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.Process(samples[i]);
        }
    }

    /// <summary>
    /// Low-pass for a loop: a first pass runs the filter round the loop so that, on the pass that
    /// counts, its state at the start is what it would be after the end, and the seam stays smooth.
    /// </summary>
    public static void LowPassLoop(Span<float> loop, double cutoffHz)
    {
        var filter = new OnePoleLowPass(cutoffHz);
        foreach (float sample in loop)
        {
            filter.Process(sample);
        }

        for (int i = 0; i < loop.Length; i++)
        {
            loop[i] = filter.Process(loop[i]);
        }
    }

    /// <summary>Half-cosine ramps at both ends so a one-shot never starts or stops with a click.</summary>
    public static void FadeEdges(Span<float> samples, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, samples.Length);
        fadeOut = Math.Min(fadeOut, samples.Length);
        for (int i = 0; i < fadeIn; i++)
        {
            samples[i] *= Ramp(i, fadeIn);
        }

        for (int i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= Ramp(i, fadeOut);
        }
    }

    // 0 at index 0, approaching 1 at the far end of the ramp.
    private static float Ramp(int index, int length) =>
        (float)(0.5 - 0.5 * Math.Cos(Math.PI * index / length));
}
