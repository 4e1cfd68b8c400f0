/*
 * Samples one fixed envelope at chosen times and compares its level with values worked out by
 * hand, including times before the start and after the release.
 */
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Tests.Art;

public sealed class AdsrTests
{
    private static readonly Adsr Envelope = new(Attack: 0.1, Decay: 0.1, Sustain: 0.5, Release: 0.2);

    /// <summary>
    /// For time 0.6 and gate 0.5, half the 0.2 s release has passed, leaving 0.5 * 0.5 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(-0.1, 0.5, 0.0)]
    [InlineData(0.0, 0.5, 0.0)]
    [InlineData(0.05, 0.5, 0.5)]
    [InlineData(0.1, 0.5, 1.0)]
    [InlineData(0.15, 0.5, 0.75)]
    [InlineData(0.3, 0.5, 0.5)]
    [InlineData(0.6, 0.5, 0.25)]
    [InlineData(0.7, 0.5, 0.0)]
    [InlineData(2.0, 0.5, 0.0)]
    // A gate closing mid-attack releases from the level reached, not from the peak.
    [InlineData(0.15, 0.05, 0.25)]
    public void Level_follows_attack_decay_sustain_and_release(double time, double gate, double expected)
    {
        Assert.Equal(expected, Envelope.Level(time, gate), precision: 6);
    }
}
