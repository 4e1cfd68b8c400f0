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
        using var folder = new ScratchFolder();
        const int seed = 2;
        var driver = new AutoplayDriver(seed);
        using var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = folder, Seed = seed, Input = driver, LogToConsole = false, LogToFile = false,
            // Every game over straight to PLAY AGAIN: no revive offers or ads stretch the levels.
            ThrowOnComponentError = true, Offline = true,
        });
        // A fresh record: power-ups last their first-run time, as for a new player.
        var host = new HeadlessHost(runtime);
        host.Step(300_000);
        runtime.Quit();

        string summary = driver.Summary(300_000);
        foreach (var kind in Enum.GetValues<Missiontype>())
            Assert.True(driver.LevelsWonOf(kind) > 0, $"no {kind} level won; {summary}");
        Assert.Equal(0, runtime.Log.ErrorCount);
    }
}
