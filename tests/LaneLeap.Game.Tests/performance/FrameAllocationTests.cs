using LaneLeap.Engine;
using LaneLeap.Engine.Hosting;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.Performance;

public class FrameAllocationTests
{
    // Well past the car's first pass over every pooled road block, so every pooled copy has been out once.
    private const int WarmupFrames = 30_000;
    // A hundred seconds of driving: dozens of traffic cars and recycled blocks.
    private const int MeasuredFrames = 6_000;
    private const float MinimumFuel = 50f;

    [Fact]
    public void Driving_the_game_scene_past_warm_up_allocates_nothing_in_any_frame_with_spawns_and_recycles()
    {
        using var folder = new ScratchFolder();
        const int seed = 1;
        // The log file is written as in the game.
        using var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = folder, Seed = seed, FirstScene = GameScenes.Game, Input = new AutoplayDriver(seed),
            LogToConsole = false, LogToFile = true, ThrowOnComponentError = true, NetworkProbe = static () => true,
        });
        var host = new HeadlessHost(runtime);
        host.Step();
        using (runtime.MakeCurrent()) runtime.Scenes.ActiveScene.FindFirstActive<MainScreen>()!.PlayThrough();
        for (int i = 0; i < WarmupFrames; i++) DriveOneFrame(runtime);

        var allocatingFrames = new List<(int Frame, long Bytes)>();
        var (spawnsBefore, recyclesBefore) = Counters(runtime);
        int playing = 0;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            KeepRunGoing(runtime);
            bool live = RunLive(runtime);
            var meter = AllocationMeter.Start();
            runtime.Tick(HeadlessHost.DefaultFrameSeconds);
            long bytes = meter.Bytes;
            // A won level's popups (NEXT MISSION, GO) are between runs, not playing.
            if (!live || !RunLive(runtime)) continue;
            playing++;
            if (bytes != 0) allocatingFrames.Add((i, bytes));
        }
        var (spawnsAfter, recyclesAfter) = Counters(runtime);

        Assert.True(playing > MeasuredFrames / 2, $"the run was live in only {playing} of the measured frames");
        Assert.True(spawnsAfter > spawnsBefore, "no traffic car appeared in the measured frames");
        Assert.True(recyclesAfter > recyclesBefore, "no road block was recycled in the measured frames");
        Assert.Empty(allocatingFrames);
    }

    private static void DriveOneFrame(Runtime runtime)
    {
        KeepRunGoing(runtime);
        runtime.Tick(HeadlessHost.DefaultFrameSeconds);
    }

    /// <summary>Lives and fuel topped up between frames, so the demo's run goes on through the measured frames.</summary>
    private static void KeepRunGoing(Runtime runtime)
    {
        using var _ = runtime.MakeCurrent();
        var car = Carcuntroller.Instance;
        if (car.life < 2) car.lifereset();
        if (car.Handling is not null && car.FuelLeft < MinimumFuel) car.resetfualfunc();
    }

    private static bool RunLive(Runtime runtime)
    {
        using var _ = runtime.MakeCurrent();
        return Gamemanager.Instance.Gamestart;
    }

    private static (int Spawns, int Recycles) Counters(Runtime runtime)
    {
        using var _ = runtime.MakeCurrent();
        return (Cargenerate.Instance.coincounter, Pathgeneration.Instance.removepoint);
    }
}
