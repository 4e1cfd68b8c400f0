/*
 * Checks that the background music loop lasts over 50 seconds and that no two of its four equal
 * sections are near copies.
 */
using LaneLeap.Game.Scene;

namespace LaneLeap.Game.Tests.First;

public class MusicVarietyTests
{
    [Fact]
    public void The_music_runs_most_of_a_minute_before_it_repeats_and_no_section_replays_another()
    {
        var music = GameAssets.Shared.Sounds.BgSound;
        float[] samples = music.Samples;
        int rate = music.SampleRate;
        Assert.True(samples.Length / (double)rate > 50.0, $"the loop lasts {samples.Length / (double)rate:0.0} s");

        // Eight bars (13.7 s) are one section; every later section must sound unlike every earlier one.
        int section = samples.Length / 4;
        for (int a = 0; a < 4; a++)
            for (int b = a + 1; b < 4; b++)
            {
                double difference = 0, level = 0;
                for (int i = 0; i < section; i++)
                {
                    double x = samples[a * section + i], y = samples[b * section + i];
                    difference += (x - y) * (x - y);
                    level += x * x;
                }
                // Compares the summed squared difference with the energy of section a. An exact
                // replay gives 0 and fails, while unrelated sections of equal loudness give about
                // twice the level, well above the 0.3 limit.
                Assert.True(difference > 0.3 * level, $"section {b} replays section {a}");
            }
    }
}
