/*
 * Plays the game for many thousands of frames with the demo player as its input, and checks from
 * the driver's counters that the expected events took place. The first test runs with a network,
 * where revives are possible, and also watches for logged errors and memory growth. The second
 * runs offline, where game overs have to lead to new games without a revive.
 */
using LaneLeap.Engine.Hosting;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Tests.Services;

public class AutoplaySoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)] // seeds 2 and 3 now drive 100,000 frames without a crash: no swipe is lost any more
    public void A_long_demo_game_jumps_changes_lanes_crashes_collects_and_recycles_with_steady_memory(int seed)
    {
        using var folder = new ScratchFolder();
        var driver = new AutoplayDriver(seed);
        using var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = folder, Seed = seed, Input = driver, LogToConsole = false, LogToFile = false,
            ThrowOnComponentError = true, NetworkProbe = static () => true,
        });
        var host = new HeadlessHost(runtime);
        host.Step(30_000);
        // Taken after 30,000 frames, so what the game builds up early doesn't count as growth over
        // the next 70,000.
        long settled = MemoryAfterCollection();
        host.Step(70_000);
        long after = MemoryAfterCollection();
        runtime.Quit();

        string summary = driver.Summary(100_000);
        Assert.True(driver.Jumps > 0, summary);
        Assert.True(driver.LaneChangesDone > 0, summary);
        Assert.True(driver.Crashes > 0, summary);
        Assert.True(driver.Pickups + driver.Diamonds > 0, summary);
        Assert.True(driver.Recycled > 0, summary);
        Assert.True(driver.PowerUpsEnded > 0, summary);
        // A revive needs a watched ad, so there can't be fewer ads than revives.
        Assert.True(driver.Revives > 0 && driver.AdsWatched >= driver.Revives, summary);
        Assert.Equal(0, runtime.Log.ErrorCount);
        // 16 << 20 is 16 MiB, and >> 10 turns bytes into KiB for the message.
        Assert.True(after - settled < 16 << 20, $"memory grew by {(after - settled) >> 10} KiB; {summary}");
    }

    /// <summary>
    /// The second collection frees what the finalizers run after the first have let go of, so the
    /// two readings compare live objects and not garbage.
    /// </summary>
    private static long MemoryAfterCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    [Fact]
    public void Without_a_network_the_demo_player_is_never_offered_a_revive_and_plays_again_after_each_game_over()
    {
        using var demo = new OfflineDemo(seed: 1);
        var driver = demo.Driver;
        var runtime = demo.Runtime;
        // When the game overs come depends on the run: play until a few have led to a new game.
        int frames = demo.PlayUntil(() => runtime.Scenes.LoadCount > GamesAgain, MaxFramesForGamesAgain, 1_000);

        string summary = driver.Summary(frames);
        Assert.True(runtime.Scenes.LoadCount > GamesAgain, summary);
        Assert.True(driver.Crashes > GamesAgain, summary);
        Assert.Equal((0, 0), (driver.Revives, driver.AdsWatched));
    }

    /// <summary>
    /// LoadCount has to exceed this, so play goes on to the third load at least; the count is
    /// looked at every 1,000 frames.
    /// </summary>
    private const int GamesAgain = 2;
    private const int MaxFramesForGamesAgain = 200_000;
}
