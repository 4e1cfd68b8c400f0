/*
 * Draws long runs of samples from fresh noise sources and compares them: equal seeds must repeat,
 * different seeds must differ, and the statistics taken by SignalProbe must fit a uniform spread.
 * Drawing advances a source, so Draw gets a new instance for each run.
 */
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Tests.Art;

public sealed class SeededSourcesTests
{
    [Fact]
    public void Noise_repeats_for_a_seed_differs_between_seeds_and_is_uniform_in_range()
    {
        float[] a = Draw(new NoiseSource(42), 100_000);
        float[] b = Draw(new NoiseSource(42), 100_000);
        float[] c = Draw(new NoiseSource(43), 100_000);

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.All(a, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(SignalProbe.Mean(a), -0.01, 0.01);
        Assert.InRange(SignalProbe.Rms(a), 0.57, 0.585); // uniform on [-1, 1): 1 / sqrt(3)
    }

    [Fact]
    public void Noise_from_seed_zero_is_not_stuck()
    {
        float[] x = Draw(new NoiseSource(0), 1000);
        // A generator stuck on one value would give a count of 1; the margin below 1000 allows for
        // a few chance repeats among floats.
        Assert.True(x.Distinct().Count() > 990);
    }

    private static float[] Draw(NoiseSource noise, int count)
    {
        float[] x = new float[count];
        for (int i = 0; i < count; i++)
        {
            x[i] = noise.Next();
        }

        return x;
    }
}
