/*
 * Damages an encoded record in memory, writes it as the main save file and checks what loading
 * makes of it. Both tests go through LoadDamaged, which empties the folder, writes the files and
 * loads with a new store, and then through AssertRecovered when the bytes gave no record. The main
 * file and the backup come from different samples, so the record that comes back shows which file
 * it was read from.
 */
using LaneLeap.Game.Core;
using Xunit.Abstractions;

namespace LaneLeap.Game.Tests.Core;

/// <summary>Loading every truncation of a save file and thousands of files with changed bytes.</summary>
public sealed class GameDataFileDamageTests : IDisposable
{
    private static readonly byte[] BackupBytes = GameDataWriter.Encode(TestRecords.Sample(1));
    private static readonly byte[] MainBytes = GameDataWriter.Encode(TestRecords.Sample(2));

    private readonly ScratchFolder _folder = new(create: true);
    private readonly ITestOutputHelper _output;

    public GameDataFileDamageTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder.File("gameData.Wn");
    private string BackupPath => _folder.File("gameData.Wn.bak");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_truncation_is_kept_aside_and_loading_ends_with_a_valid_record(bool withBackup)
    {
        // Without a backup, the empty file is what a first run leaves until its first save: no damage.
        for (int length = withBackup ? 0 : 1; length < MainBytes.Length; length++)
        {
            // The range stops at the file length, so even a file that lacks just its last byte
            // must not load.
            GameDataLoadResult result = LoadDamaged(MainBytes[..length], withBackup, out List<string> log);

            Assert.True(result.Outcome != GameDataLoadOutcome.Loaded, $"a file cut to {length} bytes loaded");
            AssertRecovered(result, log, MainBytes[..length], withBackup);
        }

        if (!withBackup)
        {
            // An empty main file with no backup beside it stays where it is, unlike every longer
            // truncation.
            GameDataLoadResult empty = LoadDamaged([], withBackup, out List<string> emptyLog);
            Assert.Equal(GameDataLoadOutcome.FirstRun, empty.Outcome);
            Assert.Empty(emptyLog);
            Assert.Empty(File.ReadAllBytes(MainPath));
        }

        // The uncut file goes through the same steps, which shows that the failures above come
        // from the cutting and not from the setup.
        GameDataLoadResult whole = LoadDamaged(MainBytes, withBackup, out List<string> wholeLog);
        Assert.Equal(GameDataLoadOutcome.Loaded, whole.Outcome);
        TestRecords.AssertSame(TestRecords.Sample(2), whole.Data!);
        Assert.Empty(wholeLog);
    }

    [Theory]
    [InlineData(true, 20261223)]
    [InlineData(false, 1315)]
    public void Random_byte_changes_never_throw_and_are_either_a_record_or_kept_aside(bool withBackup, int seed)
    {
        // The fixed seed makes a failing trial repeat on the next run.
        var random = new Random(seed);
        int damaged = 0;
        int stillRecords = 0;
        for (int trial = 0; trial < 1500; trial++)
        {
            byte[] bytes = (byte[])MainBytes.Clone();
            int changes = random.Next(1, 5);
            for (int i = 0; i < changes; i++)
            {
                // The mask is 1 to 255, never 0, so one change always alters its byte: 0x41 ^ 0x03
                // gives 0x42. Two changes can still meet on one offset and cancel out.
                bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
            }

            GameDataLoadResult result = LoadDamaged(bytes, withBackup, out List<string> log);

            if (result.Outcome == GameDataLoadOutcome.Loaded)
            {
                // A change inside a value or a member name can leave a well-formed record: it loads as such.
                stillRecords++;
                Assert.NotNull(result.Data);
                Assert.Empty(log);
                Assert.Equal(bytes, File.ReadAllBytes(MainPath));
            }
            else
            {
                damaged++;
                AssertRecovered(result, log, bytes, withBackup);
            }
        }

        _output.WriteLine($"{damaged} damaged files kept aside, {stillRecords} changed files still held a record");
        // Both outcomes must occur among the 1500 trials, or one of the branches above would have
        // checked nothing.
        Assert.True(damaged > 500, $"only {damaged} of the changed files were found damaged");
        Assert.True(stillRecords > 0);
    }

    private GameDataLoadResult LoadDamaged(byte[] mainBytes, bool withBackup, out List<string> log)
    {
        // Trials share one folder, so files set aside by the previous trial must go before the
        // next one starts.
        foreach (string entry in Directory.EnumerateFiles(_folder.Path))
        {
            File.Delete(entry);
        }
        File.WriteAllBytes(MainPath, mainBytes);
        if (withBackup)
        {
            File.WriteAllBytes(BackupPath, BackupBytes);
        }
        var store = new SaveStore(MainPath);
        // The list is handed out before Load runs, and the callers then read the lines that Load
        // added to it.
        log = store.Log;
        return store.File.Load();
    }

    /// <summary>
    /// Checks that the damaged bytes survive unchanged under the reported name and that one log
    /// line names that file. With a backup, the main file must then hold the backup's bytes while
    /// the backup itself stays; without one, no main file may remain.
    /// </summary>
    private void AssertRecovered(GameDataLoadResult result, List<string> log, byte[] damagedBytes, bool withBackup)
    {
        string line = Assert.Single(log);
        Assert.Contains("holds no record", line);
        Assert.NotNull(result.DamagedFileKeptAs);
        Assert.Contains(result.DamagedFileKeptAs, line);
        Assert.Equal(damagedBytes, File.ReadAllBytes(result.DamagedFileKeptAs));
        if (withBackup)
        {
            Assert.Equal(GameDataLoadOutcome.LoadedFromBackup, result.Outcome);
            TestRecords.AssertSame(TestRecords.Sample(1), result.Data!);
            Assert.Equal(BackupBytes, File.ReadAllBytes(MainPath));
            Assert.Equal(BackupBytes, File.ReadAllBytes(BackupPath));
        }
        else
        {
            Assert.Equal(GameDataLoadOutcome.FirstRunAfterDamage, result.Outcome);
            Assert.Null(result.Data);
            Assert.False(File.Exists(MainPath));
        }
    }
}
