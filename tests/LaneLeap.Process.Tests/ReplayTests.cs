/*
 * Checks that a seed alone decides how an autoplayed game ends. Play runs one headless game of
 * 20000 frames in its own folder and extracts the state hash and the summary from its output; the
 * test compares the runs in pairs.
 */
using System.Text.RegularExpressions;

namespace LaneLeap.Process.Tests;

public class ReplayTests
{
    [Fact]
    public void Two_headless_demo_runs_of_one_seed_end_in_the_same_state_and_other_seeds_end_elsewhere()
    {
        int[] seeds = { 1, 2, 3 };
        var runs = new (string Hash, string Summary)[seeds.Length * 2];
        // Separate processes: each has its own hash seed, which is what made the same seed play differently.
        Parallel.For(0, runs.Length, i => runs[i] = Play(seeds[i / 2]));

        for (int s = 0; s < seeds.Length; s++)
        {
            var (first, second) = (runs[2 * s], runs[2 * s + 1]);
            Assert.True(first == second, $"seed {seeds[s]}: {first} / {second}");
        }
        // A set drops duplicates, so three entries mean three different hashes.
        Assert.Equal(seeds.Length, new HashSet<string> { runs[0].Hash, runs[2].Hash, runs[4].Hash }.Count);
    }

    private static (string, string) Play(int seed)
    {
        using var folder = new ScratchFolder();
        var (code, output, error) = GameProcess.Run(
            "--headless", "--autoplay", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--frames", "20000", "--state-hash", "--data-dir", folder);
        Assert.True(code == 0, error);
        var hash = Regex.Match(output, "^state hash: ([0-9a-f]{16})$", RegexOptions.Multiline);
        var summary = Regex.Match(output, "^autoplay: .*$", RegexOptions.Multiline);
        Assert.True(hash.Success && summary.Success, output);
        return (hash.Groups[1].Value, summary.Value);
    }
}
