/*
 * Checks that saving survives sudden death of the process. Each round starts a child that saves
 * numbered records to one path, kills it after a random delay, then loads the files and works out
 * from the numbers which save each one holds. The files are kept from round to round, so previous
 * and previousBackup carry the last numbers seen and bound what the next round may find. Identify
 * compares every record with the one its number should give, so a mixture of two saves fails.
 */
using System.Diagnostics;
using LaneLeap.Game.Core;
using LaneLeap.SaveKillChild;
using Xunit.Abstractions;

namespace LaneLeap.Game.Tests.Core;

/// <summary>A child process saves record after record and is killed at random moments, many times over.</summary>
public sealed class SaveKillTests : IDisposable
{
    private const int Kills = 40;
    /// <summary>
    /// Gives each run its own range, so a number tells which run wrote it: run 2 starts at
    /// 2,000,000. The last run ends at 39,999,999, well within an int.
    /// </summary>
    private const int NumbersPerRun = 1_000_000;

    private readonly ScratchFolder _folder = new(create: true);
    private readonly ITestOutputHelper _output;

    public SaveKillTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void After_every_kill_the_save_file_and_its_backup_each_hold_one_whole_record_that_was_written()
    {
        string path = _folder.File("gameData.Wn");
        // The fixed seed repeats the same delays on each execution, though where a kill lands
        // still depends on the machine's timing.
        var random = new Random(4242);
        int previous = -1;
        int previousBackup = -1;
        int killedMidSave = 0;
        int killedBeforeFirstSave = 0;
        int recordsSeenInLastRuns = 0;

        for (int run = 0; run < Kills; run++)
        {
            int first = run * NumbersPerRun;
            // Mostly killed while saving steadily; every fourth run at any moment from its start on,
            // which may fall before its first save is done, or even into the runtime's start-up.
            bool waitUntilSaving = run % 4 != 3;
            RunChildAndKill(path, first, waitUntilSaving, TimeSpan.FromMilliseconds(random.Next(0, waitUntilSaving ? 30 : 150)));
            if (File.Exists(path + ".tmp") || File.Exists(path + ".bak.tmp"))
            {
                killedMidSave++;
            }

            var log = new List<string>();
            GameDataLoadResult result = new GameDataFile(path, log.Add, () => TestRecords.FixedNow).Load();

            Assert.Equal(GameDataLoadOutcome.Loaded, result.Outcome);
            Assert.Empty(log);
            int number = Identify(result.Data!);
            // A run killed before its first save leaves the previous number in place. In run 3,
            // finding the previous run's 2,000,057 is allowed and counted, while a changed number
            // must lie between 3,000,000 and 3,999,999.
            if (waitUntilSaving || number != previous)
            {
                Assert.InRange(number, first, first + NumbersPerRun - 1);
            }
            else
            {
                killedBeforeFirstSave++;
            }
            if (File.Exists(path + ".bak"))
            {
                // The backup is the save file as it was before the last save that was begun.
                int backupNumber = Identify(ReadBackup(path));
                // If the save moved on, the backup can be no older than the save this run started
                // from; if not, no older than the last backup seen. With previous 1,000,040 and
                // number 2,000,005, the backup must lie between those two, ends included.
                int lowest = number != previous ? previous : previousBackup;
                Assert.True(backupNumber <= number && backupNumber >= lowest, $"backup {backupNumber}, save {number}, previous {previous}");
                previousBackup = backupNumber;
            }
            else
            {
                // Only the second save ever made creates the backup.
                Assert.Equal(0, number);
            }
            // A run that saved nothing leaves a number below first, which would count as negative
            // without the Max.
            recordsSeenInLastRuns += Math.Max(0, number - first);
            previous = number;
        }

        _output.WriteLine($"{Kills} kills, {killedMidSave} left a temporary file behind, {killedBeforeFirstSave} came before a run's first save, {recordsSeenInLastRuns} saves in all after the first of each run");
        // At least 10 of the 40 kills must leave a temporary file; otherwise the test has hardly
        // tried an interrupted save.
        Assert.True(killedMidSave >= Kills / 4, $"only {killedMidSave} of {Kills} kills interrupted a save");
    }

    private static void RunChildAndKill(string path, int firstNumber, bool waitUntilSaving, TimeSpan delay)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(KillTestRecord).Assembly.Location);
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(firstNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));

        using Process child = Process.Start(start)!;
        try
        {
            if (!waitUntilSaving)
            {
                // The delay counts from process start here, and the return still passes through
                // the finally block that kills the child.
                Thread.Sleep(delay);
                return;
            }
            // ReadLine can block without limit, so it runs in a task that is waited on for at most
            // 20 seconds.
            Task<string?> ready = Task.Run(child.StandardOutput.ReadLine);
            Assert.True(ready.Wait(TimeSpan.FromSeconds(20)), "the child did not start saving");
            if (ready.Result != "saving")
            {
                child.WaitForExit();
                Assert.Fail($"the child said '{ready.Result}': {child.StandardError.ReadToEnd()}");
            }
            Thread.Sleep(delay);
        }
        finally
        {
            child.Kill();
            // Kill does not wait for the process to end, so this wait keeps the child from still
            // writing while the caller inspects the files.
            child.WaitForExit();
        }
    }

    /// <summary>
    /// Decodes the backup directly, because Load would return the main file's record whenever that
    /// one is good.
    /// </summary>
    private static GameData ReadBackup(string path)
    {
        byte[] bytes = File.ReadAllBytes(path + ".bak");
        Assert.True(GameDataReader.TryDecode(bytes, TestRecords.FirstRun, out GameData? data, out string? problem), problem);
        return data;
    }

    /// <summary>The sequence number of a whole record the child wrote; fails on anything else.</summary>
    private static int Identify(GameData data)
    {
        // Coin holds the sequence number, from which the whole expected record can be built again.
        int number = data.Coin;
        TestRecords.AssertSame(KillTestRecord.Create(number), data);
        return number;
    }
}
