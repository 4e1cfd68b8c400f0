/*
 * Runs the scene warm-up and checks that it leaves no trace on the game that follows it. A seeded
 * run is hashed before and after a full warm-up in the same process, and the two hashes must
 * match, so shared state the warm-up changed would show up. The other tests cover its folders: a
 * data folder that already exists is refused, and a sweep deletes old leftovers by name and age.
 */
using LaneLeap.Engine;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;
using LaneLeap.TestKit;

namespace LaneLeap.Game.Tests.Services;

public class GameSceneWarmUpTests
{
    private const int Seed = 5;
    private const int Frames = 1500;

    [Fact]
    public void A_whole_warm_up_leaves_a_seeded_run_as_it_was_and_no_file_behind()
    {
        ulong before = SeededRunHash();
        using var scratch = new ScratchFolder(create: true);
        // Only the path is built, because Run refuses a folder that exists. The parent does exist,
        // so anything left behind shows up in scratch.Names().
        string nowhere = Path.Combine(scratch.Path, "data");

        int frames = GameSceneWarmUp.Run(nowhere, static () => false, throwOnComponentError: true, settleReloads: 2);

        Assert.Equal(GameSceneWarmUp.PlayFrames + GameSceneWarmUp.ReloadFrames + 2 * GameSceneWarmUp.SettleFrames, frames);
        Assert.Empty(scratch.Names());
        Assert.Equal(StateHash.Format(before), StateHash.Format(SeededRunHash()));
    }

    [Fact]
    public void A_data_folder_that_exists_is_refused_before_anything_is_built()
    {
        using var scratch = new ScratchFolder(create: true);

        Assert.Throws<ArgumentException>(() => GameSceneWarmUp.Run(scratch.Path, static () => false));
        Assert.Empty(scratch.Names());
    }

    [Fact]
    public void A_start_clears_warm_up_folders_left_a_day_ago_and_nothing_else()
    {
        using var scratch = new ScratchFolder(create: true);
        var now = new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);
        (string Name, TimeSpan Age)[] folders =
        [
            ("lane-leap-warm-up-old", TimeSpan.FromDays(2)),
            ("lane-leap-warm-up-running", TimeSpan.FromMinutes(1)),
            ("someone-else-old", TimeSpan.FromDays(30)),
        ];
        foreach (var (name, age) in folders)
        {
            string path = Path.Combine(scratch.Path, name);
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "events.txt"), "x");
            // The age is set last, since writing events.txt into the folder would renew its last
            // write time.
            Directory.SetLastWriteTimeUtc(path, now - age);
        }

        GameSceneWarmUp.SweepLeftovers(scratch.Path, now);

        Assert.Equal(["lane-leap-warm-up-running", "someone-else-old"], scratch.Names().Order());
    }

    private static ulong SeededRunHash()
    {
        using var folder = new ScratchFolder();
        using var runtime = SeededRun.Create(folder.Path, Seed);
        for (int i = 0; i < Frames; i++) runtime.Tick(1.0 / 60.0);
        // The hash only means something while the run is still in the game scene after its 1500
        // frames, 25 seconds at 60 a second.
        Assert.Equal(GameScenes.Game, runtime.Scenes.ActiveScene.BuildIndex);
        return StateHash.Of(runtime);
    }
}
