/*
 * Puts an obstacle in the way of a save and checks the returned bool, the single log line and the
 * bytes left on disk. Most tests first save one or two good records, so that there is an old save
 * to protect, then place the obstacle and save again. Where the old or new record must still be
 * readable, a second store loads it from disk, so nothing held by the first store can hide a bad
 * file.
 */
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Tests.Core;

/// <summary>
/// Saving where the disk or the folder will not take the file. Tests run as root here, where a read-only
/// mode does not stop a write, so the failures are made by what stands in the way: a file where the folder
/// should be, a folder where the temporary file goes, and a temporary file that leads to /dev/full.
/// </summary>
public sealed class GameDataFileFailureTests : IDisposable
{
    private readonly ScratchFolder _folder = new(create: true);

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder.File("gameData.Wn");

    [Fact]
    public void A_data_folder_that_is_a_file_fails_the_save_in_one_log_line_without_throwing()
    {
        string blocker = _folder.File("data");
        File.WriteAllText(blocker, "a file where the data folder should be");
        // The path runs through a regular file as if it were a folder, so nothing can be opened
        // beneath it.
        var store = new SaveStore(Path.Combine(blocker, "gameData.Wn"));

        bool saved = store.File.Save(TestRecords.Sample(1));

        Assert.False(saved);
        Assert.Contains("Could not save", Assert.Single(store.Log));
        Assert.Equal("a file where the data folder should be", File.ReadAllText(blocker));
        // Loading tells a path it cannot use from a missing save: the outcome is Unavailable, not
        // FirstRun.
        Assert.Equal(GameDataLoadOutcome.Unavailable, store.File.Load().Outcome);
    }

    [Fact]
    public void A_temporary_name_taken_by_a_folder_fails_the_save_and_leaves_the_old_save_untouched()
    {
        var store = new SaveStore(MainPath);
        // Two saves leave Sample(2) as the main file and Sample(1) as the backup, so the failed
        // third save has both to spoil.
        store.File.Save(TestRecords.Sample(1));
        store.File.Save(TestRecords.Sample(2));
        byte[] main = File.ReadAllBytes(MainPath);
        byte[] backup = File.ReadAllBytes(MainPath + ".bak");
        Directory.CreateDirectory(MainPath + ".tmp");

        bool saved = store.File.Save(TestRecords.Sample(3));

        Assert.False(saved);
        string line = Assert.Single(store.Log);
        Assert.Contains("Could not save", line);
        Assert.Contains("untouched", line);
        Assert.Equal(main, File.ReadAllBytes(MainPath));
        Assert.Equal(backup, File.ReadAllBytes(MainPath + ".bak"));
        TestRecords.AssertSame(TestRecords.Sample(2), new SaveStore(MainPath).File.Load().Data!);
    }

    [Fact]
    public void A_link_planted_at_the_temporary_name_is_removed_and_never_written_through()
    {
        var store = new SaveStore(MainPath);
        store.File.Save(TestRecords.Sample(1));
        string outside = _folder.File("outside.txt");
        File.WriteAllText(outside, "not the game's");
        File.CreateSymbolicLink(MainPath + ".tmp", outside);

        Assert.True(store.File.Save(TestRecords.Sample(2)));

        Assert.Equal("not the game's", File.ReadAllText(outside));
        // File.Exists follows links and the target still exists, so false here means that the link
        // itself is gone.
        Assert.False(File.Exists(MainPath + ".tmp"));
        // Had the link been renamed into place, the main file would now be a link to outside.txt.
        Assert.Null(new FileInfo(MainPath).LinkTarget);
        TestRecords.AssertSame(TestRecords.Sample(2), new SaveStore(MainPath).File.Load().Data!);
    }

    [Fact]
    public void A_backup_that_cannot_be_refreshed_is_reported_but_the_save_goes_on()
    {
        var store = new SaveStore(MainPath);
        store.File.Save(TestRecords.Sample(1));
        // The second save has a record to back up, but a folder holds the backup's name.
        Directory.CreateDirectory(MainPath + ".bak");

        Assert.True(store.File.Save(TestRecords.Sample(2)));

        Assert.Contains("backup", Assert.Single(store.Log));
        TestRecords.AssertSame(TestRecords.Sample(2), new SaveStore(MainPath).File.Load().Data!);
    }

    [Fact]
    public void A_record_the_writer_refuses_fails_the_save_and_leaves_the_old_save_untouched()
    {
        var store = new SaveStore(MainPath);
        store.File.Save(TestRecords.Sample(1));
        byte[] main = File.ReadAllBytes(MainPath);
        GameData broken = TestRecords.Sample(2);
        // The record needs 11 elements here, so three make the writer refuse it.
        broken.MissionDifficalty = new int[3];

        Assert.False(store.File.Save(broken));

        Assert.Contains("MissionDifficalty", Assert.Single(store.Log));
        Assert.Equal(main, File.ReadAllBytes(MainPath));
        // A lone main file means that the refused save left neither a temporary file nor a backup
        // of Sample(1).
        Assert.Equal(["gameData.Wn"], _folder.Names());
    }
}
