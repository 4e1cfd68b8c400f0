using LaneLeap.Engine.Hosting;
using LaneLeap.Game.Missions;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Tests.Services;

public class AutoplayLevelsTests
{
    [Fact]
    public void The_demo_player_wins_levels_of_every_kind_through_go_and_next_mission()
    {
        // A fresh record: power-ups last their first-run time, as for a new player.
        using var demo = new OfflineDemo(seed: 2);
        var driver = demo.Driver;
        // How long the demo needs depends on its run (a combined pair of long goals may take many
        // tries), so it plays until every kind is won. It needs 50,000 frames (five checks) today;
        // the bound, four times that, leaves room for tuning yet ends a broken game in seconds.
        int frames = demo.PlayUntil(() => EveryKindWon(driver), MaxFrames, FramesBetweenChecks);
        demo.Runtime.Quit();

        string summary = driver.Summary(frames);
        foreach (var kind in Enum.GetValues<Missiontype>())
            Assert.True(driver.LevelsWonOf(kind) > 0, $"no {kind} level won; {summary}");
        Assert.Equal(0, demo.Runtime.Log.ErrorCount);
    }

    private const int MaxFrames = 200_000;
    private const int FramesBetweenChecks = 10_000;

    private static bool EveryKindWon(AutoplayDriver driver)
    {
        foreach (var kind in Enum.GetValues<Missiontype>())
            if (driver.LevelsWonOf(kind) == 0) return false;
        return true;
    }
}
