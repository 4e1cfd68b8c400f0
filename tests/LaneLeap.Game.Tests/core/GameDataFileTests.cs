/*
 * Exercises saving and loading on a real folder, from the first run through backups to recovery
 * from damage. A save turns the previous good record into the backup, and a load that finds damage
 * renames the bad file and falls back to that backup. Tests therefore save a known sequence of
 * samples, overwrite a file by hand, and check the outcome, the folder listing and the log. Unless
 * a test passes its own time, the store's clock stands at 2026-12-23 13:15:00, which is why the
 * names of damaged files can be written out in full.
 */
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Tests.Core;

public sealed class GameDataFileTests : IDisposable
{
    private readonly ScratchFolder _folder = new(create: true);

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder.File("gameData.Wn");
    private string BackupPath => _folder.File("gameData.Wn.bak");

    [Fact]
    public void No_file_is_a_first_run_and_creates_nothing()
    {
        var store = new SaveStore(MainPath);

        GameDataLoadResult result = store.File.Load();

        Assert.Equal(GameDataLoadOutcome.FirstRun, result.Outcome);
        Assert.True(result.IsFirstRun);
        Assert.Null(result.Data);
        Assert.Empty(store.Log);
        Assert.Empty(_folder.Names());
    }

    [Fact]
    public void A_saved_record_loads_back_exactly()
    {
        var store = new SaveStore(MainPath);
        GameData record = TestRecords.Sample(21);
        // This bit pattern is a NaN with extra payload bits, which == never finds equal to itself.
        // The byte comparison at the end shows that the exact bits reached the file.
        record._Sensor = BitConverter.Int32BitsToSingle(0x7FC0BEEF);

        Assert.True(store.File.Save(record));
        GameDataLoadResult result = new SaveStore(MainPath).File.Load();

        Assert.Equal(GameDataLoadOutcome.Loaded, result.Outcome);
        TestRecords.AssertSame(record, result.Data!);
        Assert.Empty(store.Log);
        // The first save has no earlier record to keep, so no backup appears, and no temporary
        // file stays behind.
        Assert.Equal(["gameData.Wn"], _folder.Names());
        Assert.Equal(GameDataWriter.Encode(record), File.ReadAllBytes(MainPath));
    }

    [Fact]
    public void Each_save_keeps_the_previous_record_as_the_backup()
    {
        var store = new SaveStore(MainPath);

        // The first save makes only the main file, the second moves Sample(1) to the backup, and
        // the third replaces that backup with Sample(2).
        store.File.Save(TestRecords.Sample(1));
        store.File.Save(TestRecords.Sample(2));
        store.File.Save(TestRecords.Sample(3));

        Assert.Equal(["gameData.Wn", "gameData.Wn.bak"], _folder.Names());
        Assert.Equal(GameDataWriter.Encode(TestRecords.Sample(3)), File.ReadAllBytes(MainPath));
        Assert.Equal(GameDataWriter.Encode(TestRecords.Sample(2)), File.ReadAllBytes(BackupPath));
        Assert.Empty(store.Log);
    }

    [Fact]
    public void Saving_over_the_empty_file_of_a_first_run_keeps_no_backup_and_logs_nothing()
    {
        // An empty file holds no record worth keeping, so the save must neither back it up nor
        // report it as damage.
        File.WriteAllBytes(MainPath, []);
        var store = new SaveStore(MainPath);

        Assert.True(store.File.Save(TestRecords.Sample(1)));

        Assert.Equal(["gameData.Wn"], _folder.Names());
        Assert.Empty(store.Log);
    }

    [Fact]
    public void Saving_into_a_folder_that_has_gone_fails_and_creates_nothing()
    {
        // Two folder levels are missing under the scratch folder, and Save must not create them.
        string path = Path.Combine(_folder.Path, "data", "LaneLeap", "gameData.Wn");
        var store = new SaveStore(path);

        Assert.False(store.File.Save(TestRecords.Sample(1)));

        Assert.Contains("Could not save", Assert.Single(store.Log));
        Assert.Empty(_folder.Names());
    }

    [Fact]
    public void An_empty_file_is_kept_aside_and_the_backup_loads()
    {
        var store = new SaveStore(MainPath);
        store.File.Save(TestRecords.Sample(1));
        store.File.Save(TestRecords.Sample(2));
        // The backup from the second save proves that a record once existed, so here an empty main
        // file counts as damage and not as a first run.
        File.WriteAllBytes(MainPath, []);

        GameDataLoadResult result = store.File.Load();

        Assert.Equal(GameDataLoadOutcome.LoadedFromBackup, result.Outcome);
        TestRecords.AssertSame(TestRecords.Sample(1), result.Data!);
        // The suffix is the store's clock written as date and time, 20261223-131500.
        Assert.Equal(MainPath + ".damaged-20261223-131500", result.DamagedFileKeptAs);
        Assert.Empty(File.ReadAllBytes(result.DamagedFileKeptAs!));
        string line = Assert.Single(store.Log);
        Assert.Contains("empty", line);
        Assert.Contains(result.DamagedFileKeptAs!, line);
        Assert.Contains("backup", line);
    }

    [Fact]
    public void A_damaged_file_loaded_from_the_backup_is_replaced_by_the_backup_so_the_next_load_is_clean()
    {
        var store = new SaveStore(MainPath);
        store.File.Save(TestRecords.Sample(1));
        store.File.Save(TestRecords.Sample(2));
        File.WriteAllText(MainPath, "not a saved game");

        Assert.Equal(GameDataLoadOutcome.LoadedFromBackup, store.File.Load().Outcome);
        // The first load put the backup's bytes in the main file's place, so a new store finds a
        // good file and reports Loaded, not LoadedFromBackup.
        GameDataLoadResult again = new SaveStore(MainPath).File.Load();

        Assert.Equal(GameDataLoadOutcome.Loaded, again.Outcome);
        TestRecords.AssertSame(TestRecords.Sample(1), again.Data!);
    }

    [Fact]
    public void A_damaged_file_without_a_backup_is_moved_aside_and_reports_a_first_run_after_damage()
    {
        File.WriteAllText(MainPath, "garbage");
        var store = new SaveStore(MainPath);

        GameDataLoadResult result = store.File.Load();

        Assert.Equal(GameDataLoadOutcome.FirstRunAfterDamage, result.Outcome);
        // IsFirstRun is true for this outcome as well as for FirstRun, so callers that only need
        // to start a new game can test it alone.
        Assert.True(result.IsFirstRun);
        Assert.Null(result.Data);
        Assert.Equal(["gameData.Wn.damaged-20261223-131500"], _folder.Names());
        Assert.Equal("garbage", File.ReadAllText(result.DamagedFileKeptAs!));
        string line = Assert.Single(store.Log);
        Assert.Contains("no backup", line);
        Assert.Contains("new game", line);
    }

    [Fact]
    public void When_the_backup_is_damaged_too_both_are_kept_aside_in_one_log_line()
    {
        File.WriteAllText(MainPath, "garbage");
        File.WriteAllText(BackupPath, "more garbage");
        var store = new SaveStore(MainPath);

        GameDataLoadResult result = store.File.Load();

        Assert.Equal(GameDataLoadOutcome.FirstRunAfterDamage, result.Outcome);
        // The backup's damaged copy keeps .bak in its name, so the two files stay apart although
        // they share one time.
        Assert.Equal(["gameData.Wn.bak.damaged-20261223-131500", "gameData.Wn.damaged-20261223-131500"], _folder.Names());
        Assert.Equal("more garbage", File.ReadAllText(BackupPath + ".damaged-20261223-131500"));
        string line = Assert.Single(store.Log);
        Assert.Contains("backup", line);
    }

    [Fact]
    public void Damaged_files_kept_in_the_same_second_get_distinct_names()
    {
        var store = new SaveStore(MainPath);
        // Each load moves the main file away, so the next pass writes a new one. The clock stands
        // still, so the second and third names need the endings -2 and -3.
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(MainPath, $"garbage {i}");
            store.File.Load();
        }

        Assert.Equal(
            ["gameData.Wn.damaged-20261223-131500", "gameData.Wn.damaged-20261223-131500-2", "gameData.Wn.damaged-20261223-131500-3"],
            _folder.Names());
        // The last text written has the highest number, so no earlier copy was overwritten.
        Assert.Equal("garbage 2", File.ReadAllText(MainPath + ".damaged-20261223-131500-3"));
    }

    [Fact]
    public void A_damaged_file_found_when_saving_is_kept_aside_and_does_not_become_the_backup()
    {
        var store = new SaveStore(MainPath);
        store.File.Save(TestRecords.Sample(1));
        store.File.Save(TestRecords.Sample(2));
        // At this point the backup holds Sample(1), and the file that held Sample(2) is now
        // unreadable.
        File.WriteAllText(MainPath, "damaged while the game ran");

        Assert.True(store.File.Save(TestRecords.Sample(3)));

        Assert.Equal(GameDataWriter.Encode(TestRecords.Sample(3)), File.ReadAllBytes(MainPath));
        // The save examined the main file before making it the backup. Copying it unexamined would
        // have replaced the last good record, Sample(1), with garbage.
        Assert.Equal(GameDataWriter.Encode(TestRecords.Sample(1)), File.ReadAllBytes(BackupPath));
        Assert.Equal("damaged while the game ran", File.ReadAllText(MainPath + ".damaged-20261223-131500"));
        Assert.Contains("held no record", Assert.Single(store.Log));
    }

    [Fact]
    public void A_leftover_temporary_file_from_a_killed_save_does_no_harm()
    {
        var store = new SaveStore(MainPath);
        store.File.Save(TestRecords.Sample(1));
        // Imitates a save that stopped partway: 100 bytes of a newer record under the main
        // temporary name and three bytes under the backup's.
        File.WriteAllBytes(MainPath + ".tmp", GameDataWriter.Encode(TestRecords.Sample(2))[..100]);
        File.WriteAllBytes(BackupPath + ".tmp", [1, 2, 3]);

        // Loading ignores the temporary names, so the older but complete record comes back.
        TestRecords.AssertSame(TestRecords.Sample(1), store.File.Load().Data!);
        Assert.True(store.File.Save(TestRecords.Sample(3)));

        TestRecords.AssertSame(TestRecords.Sample(3), new SaveStore(MainPath).File.Load().Data!);
        // Both leftovers are gone because the save used those two names itself and left neither
        // behind.
        Assert.Equal(["gameData.Wn", "gameData.Wn.bak"], _folder.Names());
        Assert.Empty(store.Log);
    }

    [Fact]
    public void Absent_members_of_an_older_file_take_the_first_run_values_of_the_stores_clock_and_culture()
    {
        GameData record = TestRecords.Sample(5);
        // The file is built by hand because it must lack one member, lastopentime, while the rest
        // keep their usual order.
        File.WriteAllBytes(MainPath, HandBuiltGameData.Build(record, memberOrder: [.. HandBuiltGameData.FileOrder.Where(m => m != "lastopentime")]));
        var store = new SaveStore(MainPath, now: new DateTime(2027, 1, 2, 3, 4, 5));

        GameData loaded = store.File.Load().Data!;

        // The second of January is written month first with two digits, so a day-first culture or
        // the machine's own clock would fail here.
        Assert.Equal("01/02/2027 03:04:05", loaded.lastopentime);
    }

    [Fact]
    public void The_empty_file_of_a_first_run_is_created_where_there_is_none()
    {
        var store = new SaveStore(MainPath);

        Assert.True(store.File.CreateEmptyFile());
        // The second call finds the empty file already there and still reports success.
        Assert.True(store.File.CreateEmptyFile());

        Assert.Empty(File.ReadAllBytes(MainPath));
        Assert.Empty(store.Log);
    }

    [Fact]
    public void Creating_the_empty_file_never_replaces_a_file_that_is_there()
    {
        File.WriteAllText(MainPath, "a file that could not be moved aside");
        var store = new SaveStore(MainPath);

        // A file with content makes the call fail with a log line, since emptying it would destroy
        // what may be the only copy of a save.
        Assert.False(store.File.CreateEmptyFile());

        Assert.Equal("a file that could not be moved aside", File.ReadAllText(MainPath));
        Assert.Contains("Left the file", Assert.Single(store.Log));
    }
}
