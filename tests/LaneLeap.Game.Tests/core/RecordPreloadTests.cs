using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;

namespace LaneLeap.Game.Tests.Core;

public class RecordPreloadTests
{
    /// <summary>The start-up screen's first frame, then a wait (no frames) until its worker has read the save file.</summary>
    private static TestGame StartupWithRecordRead(ScratchFolder folder)
    {
        var game = TestGame.Game(dataFolder: folder.Path, firstScene: GameScenes.Startup);
        var preload = game.Runtime.ClassWide<RecordPreload>();
        game.Step();
        // A worker of a busy test process may start late: wall time, not frames.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!preload.IsRead && waited.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(5);
        Assert.Equal("Startup", game.Scene.Name);
        Assert.True(preload.IsRead, "the save file was not read during the start-up screen");
        return game;
    }

    [Fact]
    public void The_game_scene_takes_the_record_the_start_up_screen_read_and_does_not_read_the_file_again()
    {
        using var folder = new ScratchFolder(create: true);
        string file = folder.File(DataManager.FileName);
        var saved = TestRecords.Sample(3);
        File.WriteAllBytes(file, GameDataWriter.Encode(saved));
        using var game = StartupWithRecordRead(folder);
        // Were the switch to read the file, it would find none and start a new game.
        File.Delete(file);

        game.StepSeconds(SceneTuning.Startup.Seconds);

        Assert.Equal("Game", game.Scene.Name);
        Assert.Equal(saved.Coin, game.Do(() => DataManager.Instance.data!.Coin));
        Assert.True(game.Log.Contains("Load Succes."));
    }

    [Fact]
    public void A_damaged_file_read_ahead_is_reported_in_the_game_log_once_the_game_scene_takes_it()
    {
        using var folder = new ScratchFolder(create: true);
        File.WriteAllBytes(folder.File(DataManager.FileName), [1, 2, 3, 4]);
        using var game = StartupWithRecordRead(folder);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("holds no record", StringComparison.Ordinal));

        game.StepSeconds(SceneTuning.Startup.Seconds);

        Assert.Equal("Game", game.Scene.Name);
        Assert.Single(game.Log.Lines, line => line.Contains("holds no record", StringComparison.Ordinal));
        Assert.Equal(100, game.Do(() => DataManager.Instance.data!.Coin));
    }
}
