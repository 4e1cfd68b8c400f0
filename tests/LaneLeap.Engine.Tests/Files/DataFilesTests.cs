/*
 * Tries DataFiles.OpenForAppendingManaged on five things that can stand under a file's name. A
 * regular file or a free name must take the appended byte; a folder, a link or a FIFO must raise
 * an IOException.
 */
using System.Diagnostics;
using LaneLeap.Engine.Files;
using LaneLeap.TestKit;

namespace LaneLeap.Engine.Tests.Files;

public class DataFilesTests
{
    [SkippableTheory]
    [InlineData("file")]
    [InlineData("missing")]
    [InlineData("folder")]
    [InlineData("link")]
    [InlineData("fifo")]
    public void Appending_off_Linux_opens_only_a_regular_file(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the fifo is planted and held open with Linux tools");
        using var folder = new ScratchFolder(create: true);
        string path = folder.File("events");
        // The link's target: its text, read again at the end, shows whether anything was written
        // through the link.
        File.WriteAllText(folder.File("elsewhere"), "not the game's");
        switch (kind)
        {
            case "file": File.WriteAllText(path, "a,"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "link": File.CreateSymbolicLink(path, folder.File("elsewhere")); break;
            case "fifo":
                // Waits for the tool to exit, so the FIFO exists before it is opened below.
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
        }
        // Something reads the FIFO, so opening it for writing does not wait: what is opened is what is refused.
        using var reader = kind == "fifo" ? LinuxFiles.OpenForReading(path, out _) : null;

        if (kind is "file" or "missing")
        {
            // The stream is closed before the file is read back, so the byte has been flushed.
            using (var stream = DataFiles.OpenForAppendingManaged(path)) stream.Write("b"u8);
            Assert.Equal(kind == "file" ? "a,b" : "b", File.ReadAllText(path));
        }
        else
        {
            // Dispose matters only if the open wrongly succeeds: the handle is then not left open.
            Assert.Throws<IOException>(() => DataFiles.OpenForAppendingManaged(path).Dispose());
        }
        Assert.Equal("not the game's", File.ReadAllText(folder.File("elsewhere")));
    }
}
