namespace LaneLeap.Game.Art;

/// <summary>
/// Makes a seamless loop from a render that runs a little past the loop length: the overrun is
/// crossfaded into the start, so the sample after the last one is the one the render would have had.
/// </summary>
public static class LoopSeam
{
    public static float[] Close(ReadOnlySpan<float> rendered, int loopLength)
    {
        int fade = rendered.Length - loopLength;
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(loopLength);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fade);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(fade, loopLength);

        float[] loop = rendered[..loopLength].ToArray();
        for (int i = 0; i < fade; i++)
        {
            // Linear weights keep periodic parts exact; uncorrelated noise dips slightly mid-fade.
            float toStart = (i + 0.5f) / fade;
            loop[i] = rendered[i] * toStart + rendered[loopLength + i] * (1 - toStart);
        }

        return loop;
    }
}
