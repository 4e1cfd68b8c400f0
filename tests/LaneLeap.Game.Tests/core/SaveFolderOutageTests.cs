/*
 * Plays through whole game runs in a scratch folder while the folder, the save file or both come
 * and go underneath. Progress changes the live record, Pause and Quit give the game its occasions
 * to save, and a later TestGame on the same folder shows what really reached the disk.
 * AssertProgress checks for the values that Progress set, so the two must be changed together.
 */
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;

namespace LaneLeap.Game.Tests.Core;

/// <summary>A data folder that goes away for a moment (a network home, an unmounted disk) costs no progress.</summary>
public class SaveFolderOutageTests
{
    private static GameData Record(TestGame world) => world.Do(() => DataManager.Instance.data!);

    /// <summary>
    /// Edits the live record in place and saves nothing itself, so callers pause or quit
    /// afterwards. A new game starts with 100 coins, so 5000 cannot be mistaken for a fresh record.
    /// </summary>
    private static void Progress(TestGame world)
    {
        var data = Record(world);
        data.Coin = 5000;
        data.DimondValue = 9999;
        data.UnlockCarlist[3] = true;
    }

    private static void AssertProgress(GameData data)
    {
        Assert.Equal(5000, data.Coin);
        Assert.Equal(9999, data.DimondValue);
        Assert.True(data.UnlockCarlist[3]);
    }

    [Fact]
    public void A_reload_while_the_folder_is_gone_keeps_the_record_and_the_files_come_back_whole()
    {
        using var folder = new ScratchFolder();
        string away = folder.Path + ".away";
        using (var world = TestGame.Game(folder))
        {
            world.Step();
            Progress(world);
            world.Runtime.Pause(true);
            Directory.Move(folder.Path, away);

            // With the folder moved away there is no file to load, so the progress seen after this
            // reload can only come from memory.
            world.Do(() => world.Runtime.Scenes.LoadScene(GameScenes.Game));
            world.Step();
            AssertProgress(Record(world));
            world.Runtime.Quit();
            // The move back depends on this too: Directory.Move throws if its destination already
            // exists.
            Assert.False(Directory.Exists(folder.Path), "nothing is written where the folder was");

            Directory.Move(away, folder.Path);
            world.Do(() => world.Runtime.Scenes.LoadScene(GameScenes.Game));
            world.Step();
            AssertProgress(Record(world));
        }
        // A second game has no memory of the first, so this checks the files alone.
        using var again = TestGame.Game(folder);
        AssertProgress(Record(again));
    }

    [Fact]
    public void A_missing_save_beside_a_good_backup_plays_on_from_the_backup_and_keeps_it()
    {
        using var folder = new ScratchFolder();
        using (var world = TestGame.Game(folder))
        {
            Progress(world);
            world.Runtime.Pause(true);
            world.Runtime.Quit();
        }
        // Only the backup is left to start from.
        File.Delete(Path.Combine(folder, DataManager.FileName));

        using var again = TestGame.Game(folder);
        AssertProgress(Record(again));
        again.Runtime.Pause(true);
        again.Runtime.Quit();
        using var third = TestGame.Game(folder);
        AssertProgress(Record(third));
        Assert.True(third.Log.Contains("Load Succes."));
    }

    [Fact]
    public void A_new_game_is_never_saved_over_a_save_that_appears_while_it_plays()
    {
        using var folder = new ScratchFolder();
        string save = Path.Combine(folder, DataManager.FileName);
        var progress = TestRecords.Sample(7);
        using (var world = TestGame.Game(folder))
        {
            // 100 coins shows that the game found no save and began a new record, the state in
            // which a later save could overwrite the returned file.
            Assert.Equal(100, Record(world).Coin);
            // A sync tool brings the player's save back after the game found none.
            File.WriteAllBytes(save, GameDataWriter.Encode(progress));
            world.Runtime.Pause(true);
            world.Runtime.Quit();
            Assert.Equal(1, world.Log.WarningCount);
            Assert.Contains(world.Log.Lines, line => line.StartsWith("Playing without saving", StringComparison.Ordinal));
        }
        Assert.Equal(GameDataWriter.Encode(progress), File.ReadAllBytes(save));
    }
}
