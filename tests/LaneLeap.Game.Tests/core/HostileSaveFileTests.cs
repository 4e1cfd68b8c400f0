/*
 * Puts fifos, device links, outside links, huge files and folders where the save, its backup or
 * its temporary file belongs, then checks what loading and saving do about them. Plant makes the
 * obstacle, a SaveStore runs the real file code and collects its log, and the assertions look at
 * the outcome, the record and the names left in the folder. Calls that meet a planted file go
 * through NoHang.Run, since a plain read of some of them would not return. Two further tests cover
 * a save that is merely missing and a folder that is gone.
 */
using System.Diagnostics;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Tests.Core;

/// <summary>Files that anyone may have put in the data folder: never read through, never hung on, never copied.</summary>
public sealed class HostileSaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees files planted
    /// by another.
    /// </summary>
    private readonly ScratchFolder _folder = new(create: true);

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder.File("gameData.Wn");
    private string BackupPath => _folder.File("gameData.Wn.bak");
    private string Outside => _folder.File("outside.bin");

    public static TheoryData<string> Plants => new() { "fifo", "link to a device", "link to an outside file", "huge file", "folder" };

    private void Plant(string kind, string path)
    {
        switch (kind)
        {
            case "fifo":
                // Waiting for mkfifo to exit makes sure the fifo is there before the test goes on.
                // Opening a fifo for reading normally blocks until something opens it for writing.
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "link to a device":
                // Reading /dev/zero never reaches an end, so code that reads a file through would
                // not finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to an outside file":
                // The target is a valid record on purpose: code that followed the link would load
                // Sample(3) instead of the expected Sample(1), and a write through the link would
                // change these bytes.
                File.WriteAllBytes(Outside, TestRecordBytes(3));
                File.CreateSymbolicLink(path, Outside);
                break;
            case "huge file":
                // 200L << 20 is 209,715,200 bytes. SetLength sets the size without the test having
                // to write any content.
                using (var huge = File.Create(path)) huge.SetLength(200L << 20);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
        }
    }

    private static byte[] TestRecordBytes(int n) => GameDataWriter.Encode(TestRecords.Sample(n));

    [SkippableTheory]
    [MemberData(nameof(Plants))]
    public void A_special_file_as_the_save_is_renamed_aside_unread_and_the_backup_loads(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the plants are made with mkfifo and Linux links");
        var store = new SaveStore(MainPath);
        // Two saves are needed to get a backup: the second leaves Sample(1) in the backup and
        // Sample(2) in the main file, which is then deleted to make room for the plant.
        store.File.Save(TestRecords.Sample(1));
        store.File.Save(TestRecords.Sample(2));
        File.Delete(MainPath);
        Plant(kind, MainPath);

        GameDataLoadResult result = NoHang.Run(store.File.Load);

        Assert.Equal(GameDataLoadOutcome.LoadedFromBackup, result.Outcome);
        TestRecords.AssertSame(TestRecords.Sample(1), result.Data!);
        Assert.NotNull(result.DamagedFileKeptAs);
        Assert.True(Path.Exists(result.DamagedFileKeptAs) || new FileInfo(result.DamagedFileKeptAs).LinkTarget is not null);
        // The load also repairs the main path: it must now be an ordinary file with the same bytes
        // as a fresh encoding of Sample(1).
        Assert.Equal(TestRecordBytes(1), File.ReadAllBytes(MainPath));
        Assert.Contains("holds no record", Assert.Single(store.Log));
        AssertOutsideUntouched(kind);
    }

    [SkippableTheory]
    [MemberData(nameof(Plants))]
    public void Saving_over_a_special_file_renames_it_aside_and_writes_nothing_through_it(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the plants are made with mkfifo and Linux links");
        var store = new SaveStore(MainPath);
        Plant(kind, MainPath);
        // A folder under the temporary name fails the save instead (see the failure tests).
        if (kind != "folder") Plant(kind, MainPath + ".tmp");

        Assert.True(NoHang.Run(() => store.File.Save(TestRecords.Sample(4))));

        // A new store reads the record back from disk, so nothing kept by the first store can make
        // this pass.
        TestRecords.AssertSame(TestRecords.Sample(4), new SaveStore(MainPath).File.Load().Data!);
        Assert.False(Path.Exists(MainPath + ".tmp"));
        Assert.Contains(_folder.Names(), name => name.StartsWith("gameData.Wn.damaged-", StringComparison.Ordinal));
        AssertOutsideUntouched(kind);
    }

    [Fact]
    public void A_missing_save_beside_a_good_backup_loads_the_backup_and_puts_it_back()
    {
        var store = new SaveStore(MainPath);
        store.File.Save(TestRecords.Sample(1));
        store.File.Save(TestRecords.Sample(2));
        File.Delete(MainPath);

        GameDataLoadResult result = store.File.Load();

        Assert.Equal(GameDataLoadOutcome.LoadedFromBackup, result.Outcome);
        TestRecords.AssertSame(TestRecords.Sample(1), result.Data!);
        Assert.Equal(File.ReadAllBytes(BackupPath), File.ReadAllBytes(MainPath));
        Assert.Contains("missing", Assert.Single(store.Log));
    }

    [SkippableFact]
    public void A_missing_save_beside_a_fifo_backup_is_a_first_run_without_hanging()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the plants are made with mkfifo and Linux links");
        Plant("fifo", BackupPath);
        var store = new SaveStore(MainPath);

        GameDataLoadResult result = NoHang.Run(store.File.Load);

        Assert.Equal(GameDataLoadOutcome.FirstRunAfterDamage, result.Outcome);
        Assert.Contains(_folder.Names(), name => name.StartsWith("gameData.Wn.bak.damaged-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_has_gone_is_unavailable_not_a_first_run()
    {
        // The "unmounted" subfolder is never created, while its parent exists. The empty listing
        // at the end therefore also shows that loading did not create the folder.
        var store = new SaveStore(Path.Combine(_folder.Path, "unmounted", "gameData.Wn"));

        GameDataLoadResult result = store.File.Load();

        Assert.Equal(GameDataLoadOutcome.Unavailable, result.Outcome);
        Assert.True(store.File.HoldsProgress(), "a folder that cannot be seen may hold progress");
        Assert.Empty(_folder.Names());
    }

    private void AssertOutsideUntouched(string kind)
    {
        if (kind == "link to an outside file") Assert.Equal(TestRecordBytes(3), File.ReadAllBytes(Outside));
    }
}
