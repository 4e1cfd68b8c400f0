/*
 * Checks a buffered line writer against real files: the order of lines, closing, the size limit
 * and a path that cannot be opened. Each test appends lines, then disposes or flushes the writer
 * and reads the file back. The test class is created anew for each test, so each has its own
 * scratch folder, removed by Dispose.
 */
using LaneLeap.Engine.Files;

namespace LaneLeap.Engine.Tests;

public sealed class LineFileWriterTests : IDisposable
{
    private readonly ScratchFolder _folder = new(create: true);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_line_too_long_for_the_buffer_is_written_after_the_lines_before_it()
    {
        string path = _folder.File("lines.txt");
        string longLine = new('x', 100_000);
        // The block disposes the writer before the file is read, so that buffered lines are on
        // disk by then.
        using (var writer = new LineFileWriter(path, path + ".1", maxBytes: 1 << 20))
        {
            writer.Append("first");
            writer.Append("second"u8);
            writer.Append(longLine);
            writer.Append("last");
        }

        Assert.Equal(["first", "second", longLine, "last"], File.ReadAllLines(path));
    }

    [Fact]
    public void A_line_after_closing_is_dropped_and_the_file_stays_closed()
    {
        string path = _folder.File("lines.txt");
        var writer = new LineFileWriter(path, path + ".1", maxBytes: 1 << 20);
        writer.Append("kept");
        writer.Dispose();

        // An oversized line takes a different way out than a short one, so it is the one tried
        // after closing.
        writer.Append(new string('x', 100_000));
        writer.Flush();

        Assert.Equal(["kept"], File.ReadAllLines(path));
        // Nor does asking to open it again make a file, whose handle nothing would close.
        File.Delete(path);
        writer.Open();
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void The_file_is_kept_aside_before_a_line_that_would_take_it_past_its_limit()
    {
        string path = _folder.File("lines.txt");
        // Each five-character line takes 6 bytes with its line end, so two fill the 12 exactly and
        // stay. "abc" would need 4 more, so the full file is moved aside first.
        using (var writer = new LineFileWriter(path, _folder.File("lines.old.txt"), maxBytes: 12))
        {
            writer.Append("12345");
            writer.Append("67890");
            writer.Append("abc");
        }

        Assert.Equal(["12345", "67890"], File.ReadAllLines(_folder.File("lines.old.txt")));
        Assert.Equal(["abc"], File.ReadAllLines(path));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_told_once_and_nothing_is_thrown_at_the_writer()
    {
        string path = _folder.File("lines.txt");
        // A directory standing at the path makes opening a file there fail.
        Directory.CreateDirectory(path);
        var failures = new List<Exception>();
        using var writer = new LineFileWriter(path, path + ".1", maxBytes: 1 << 20, failures.Add);

        writer.Append("one");
        writer.Flush();
        writer.Append("two");
        writer.Flush();

        // Two rounds of append and flush give one report, so the second does not report the
        // failure again.
        Assert.IsAssignableFrom<IOException>(Assert.Single(failures));
        Assert.True(writer.IsBroken);
    }
}
