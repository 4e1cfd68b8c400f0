/*
 * Checks the two places where GameLog keeps lines: a file, written by a worker and rotated at a
 * size bound, and a bounded copy in memory, built on the LogMemory ring. Most file tests leave the
 * log's using block before they read the file, so that its last lines are written out. The
 * allocation tests warm the log up first and then meter the calling thread alone.
 */
using System.Diagnostics;

namespace LaneLeap.Engine.Tests;

public sealed class GameLogTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each has a folder and log file of its own.
    /// </summary>
    private readonly ScratchFolder _folder = new(create: true);

    public void Dispose() => _folder.Dispose();

    private string LogPath => _folder.File("lane-leap.log");

    [Fact]
    public void The_log_file_is_rotated_at_its_bound_and_keeps_the_latest_lines()
    {
        using (var log = new GameLog { WriteToConsole = false, KeepInMemory = false })
        {
            log.OpenFile(LogPath);
            string line = new('x', 200);
            // With stamp and line end a line takes about 225 bytes, so some 3.4 times the bound is
            // written and the file must rotate more than once.
            for (int i = 0; i < 3 * (int)(GameLog.MaxFileBytes / 200); i++) log.Info(line);
            log.Info("the last line");
        }

        Assert.True(new FileInfo(LogPath).Length < GameLog.MaxFileBytes);
        // The 300 spare bytes cover one whole line that runs past the bound.
        Assert.True(new FileInfo(LogPath + ".1").Length <= GameLog.MaxFileBytes + 300);
        Assert.EndsWith("the last line", File.ReadAllLines(LogPath)[^1]);
        // Only the current log and ".1" may be left, however many rotations took place.
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void Writing_lines_to_the_log_file_allocates_nothing_and_stamps_each_with_the_time()
    {
        using (var log = new GameLog { WriteToConsole = false, KeepInMemory = false })
        {
            log.OpenFile(LogPath);
            // The first line pays for any one-time set-up, which must stay out of the count.
            log.Info("warm");
            var meter = AllocationMeter.Start();
            for (int i = 0; i < 100; i++) log.Info("null");
            // Speaks for the Info calls only, since the meter does not see what the worker thread
            // allocates.
            Assert.Equal(0, meter.Bytes);
        }

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(101, lines.Length);
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} null$", lines[^1]);
    }

    [Fact]
    public void Lines_reach_the_file_while_the_log_stays_open()
    {
        using var log = new GameLog { WriteToConsole = false };
        log.OpenFile(LogPath);
        log.Info("first");
        log.Warning("second");
        // Written by a worker a moment later, not when the game closes the log.
        var waited = Stopwatch.StartNew();
        string[] lines = [];
        // Until the last line is whole: the worker may be writing it as the file is read.
        while (waited.Elapsed < TimeSpan.FromSeconds(10) && (lines.Length < 2 || !lines[^1].EndsWith("second", StringComparison.Ordinal)))
        {
            // The wait is bounded: if the lines never arrive, the loop ends after ten seconds and
            // the assertion below fails.
            Thread.Sleep(10);
            lines = File.ReadAllLines(LogPath);
        }
        // The time stamp is 23 characters long; cutting it leaves the space that follows and the
        // text.
        Assert.Equal([" first", " Warning: second"], lines.Select(l => l[23..]));
    }

    [Fact]
    public void A_line_formatted_into_a_buffer_is_kept_and_written_without_allocating()
    {
        Span<char> buffer = stackalloc char[16];
        using (var log = new GameLog { WriteToConsole = false })
        {
            log.OpenFile(LogPath);
            log.Info("warm");
            // The overload with a number is warmed up separately, as it is metered below too.
            log.Info("warm ", -1);
            var meter = AllocationMeter.Start();
            for (int i = 0; i < 100; i++)
            {
                // The digits start at index 1 to leave room for the '<'. The count covers the
                // digits only, hence the + 1: 98 gives 2, and the slice of 3 is "<98".
                i.TryFormat(buffer[1..], out int written);
                buffer[0] = '<';
                log.Info(buffer[..(written + 1)]);
            }
            log.Info("round ", -12);
            Assert.Equal(0, meter.Bytes);
            // Two warm lines, 100 from the loop and one more make 103, so skipping 100 leaves the
            // last three.
            Assert.Equal(["<98", "<99", "round -12"], log.Lines.Skip(100));
            Assert.True(log.Contains("<7"));
        }

        Assert.EndsWith(" round -12", File.ReadAllLines(LogPath)[^1]);
    }

    /// <summary>Lines of every length, some longer than the whole ring, wrap the in-memory copy many times.</summary>
    [Fact]
    public void The_in_memory_copy_keeps_the_newest_lines_intact_and_in_order_as_it_wraps()
    {
        var log = new GameLog { WriteToConsole = false };
        var written = new List<string>();
        // A fixed seed gives the same line lengths on each run, so a failure can be repeated.
        var random = new Random(5);
        for (int i = 0; i < 40_000; i++)
        {
            // Every 997th line, the first included, is longer than the whole memory; the others
            // add 0 to 89 letters to their index.
            int length = i % 997 == 0 ? GameLog.MemoryChars + 10 : random.Next(0, 90);
            string line = i + new string((char)('a' + i % 26), length);
            // A line too long for the memory is expected to keep its beginning and lose its end.
            written.Add(line.Length > GameLog.MemoryChars ? line[..GameLog.MemoryChars] : line);
            log.Info(line);
        }

        var kept = log.Lines;
        Assert.InRange(kept.Count, 1, GameLog.MemoryLines);
        // Whatever number of lines is kept, they must be exactly the last ones written, with no
        // gap and no change of order.
        Assert.Equal(written.Skip(written.Count - kept.Count), kept);
        Assert.True(kept.Sum(l => l.Length) <= GameLog.MemoryChars);
        Assert.Equal(1, log.Count(written[^1]));
    }

    /// <summary>An empty line sitting at the write point once made the ring skip its overlap check and overwrite newer lines.</summary>
    [Fact]
    public void An_empty_line_at_the_write_point_gives_way_instead_of_newer_lines_being_overwritten()
    {
        var ring = new LogMemory(maxLines: 10, maxChars: 10);
        // The empty line and "AAAAA" both start at 0, and "BBBBB" fills the ring to 10. "CCC"
        // wraps to 0, so the empty line must go first and "AAAAA" after it, which leaves 8
        // characters.
        foreach (var line in new[] { "", "AAAAA", "BBBBB", "CCC" }) ring.Add(line);
        var kept = new List<string>();
        for (int i = 0; i < ring.Count; i++) kept.Add(ring[i].ToString());
        Assert.Equal(["BBBBB", "CCC"], kept);

        var log = new GameLog { WriteToConsole = false };
        var written = new List<string>();
        // The same case through GameLog: lines of 64 characters, 6 digits and 58 letters, with a
        // single empty one at 1,000 for the ring to come round to.
        for (int i = 0; i < 8_001; i++)
        {
            string text = i == 1_000 ? "" : i.ToString("D6") + new string('x', 58);
            written.Add(text);
            log.Info(text);
        }
        var lines = log.Lines;
        Assert.True(lines.Sum(l => l.Length) <= GameLog.MemoryChars);
        Assert.Equal(written.Skip(written.Count - lines.Count), lines);
    }

    [Fact]
    public void Warnings_and_errors_carry_their_level_in_the_file_but_not_in_memory()
    {
        using (var log = new GameLog { WriteToConsole = false })
        {
            log.OpenFile(LogPath);
            log.Warning("low");
            log.Error("broken");
            // The level is put in front only in the file, so lines in memory compare equal to the
            // text that was logged.
            Assert.Equal(["low", "broken"], log.Lines);
        }

        Assert.Equal([" Warning: low", " Error: broken"], File.ReadAllLines(LogPath).Select(l => l[23..]));
    }

    [SkippableTheory]
    [InlineData("fifo")]
    [InlineData("link to an outside file")]
    public async Task A_log_file_that_is_not_a_regular_file_is_refused_in_one_warning_without_hanging(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the fifo and the link are planted with Linux tools");
        string outside = Path.Combine(_folder, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        if (kind == "fifo")
        {
            using var mkfifo = Process.Start("mkfifo", LogPath);
            mkfifo.WaitForExit();
        }
        else
        {
            File.CreateSymbolicLink(LogPath, outside);
        }
        using var log = new GameLog { WriteToConsole = false };

        // Opening a FIFO for writing can block until something reads it, so the open runs as a
        // task and races a ten-second delay: a hang becomes a failure.
        var open = Task.Run(() => log.OpenFile(LogPath));
        Assert.Same(open, await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(10))));
        log.Info("a line");

        // Logging after the refusal must not add a second warning, and the line must not reach the
        // link's target.
        Assert.Equal(1, log.WarningCount);
        Assert.Equal("not the game's", File.ReadAllText(outside));
    }
}
