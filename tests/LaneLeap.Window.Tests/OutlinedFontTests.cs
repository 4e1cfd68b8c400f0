using LaneLeap.Engine;
using LaneLeap.Engine.Raylib;
using Raylib_cs;

namespace LaneLeap.Window.Tests;

/// <summary>A bake that cannot be made leaves labels on their eight copies, and says so.</summary>
public sealed class OutlinedFontTests
{
    [Fact]
    public void A_failed_bake_is_reported_and_not_used()
    {
        var log = new GameLog { WriteToConsole = false };
        // No glyphs: an atlas with no width, which the bake cannot work through.
        using var outlined = new OutlinedFont(new Font { BaseSize = 96 }, log);
        Assert.False(outlined.TryGet(out _));
        Assert.Equal(1, log.WarningCount);
        Assert.Contains(log.Lines, line => line.Contains("Outlined text drawn the slow way", StringComparison.Ordinal));
        // Asked again, it neither waits nor warns a second time.
        Assert.False(outlined.TryGet(out _));
        Assert.Equal(1, log.WarningCount);
    }
}
