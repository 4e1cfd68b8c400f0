/*
 * Checks how SettingsDocument keeps named sections in one JSON file when that file is sound,
 * damaged, a link or unreadable. The tests plant the file's content directly, go through
 * ReadSection and WriteSection, then compare the folder's names and the log's warning count. A
 * damaged file reads as null with a warning, and a write first moves it aside under a name stamped
 * with the time.
 */
using System.Text.Json.Nodes;
using LaneLeap.Engine.Files;
using LaneLeap.TestKit;

namespace LaneLeap.Engine.Tests.Files;

public class SettingsDocumentTests
{
    /// <summary>
    /// The fixed clock handed to the document. KeptName spells the same moment, so the two must
    /// change together.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 24, 1, 2, 3);
    private const string KeptName = SettingsDocument.FileName + ".damaged-20261224-010203";

    [Fact]
    public void Writing_a_section_keeps_the_others_and_a_damaged_file_reads_as_empty_with_a_warning()
    {
        using var folder = new ScratchFolder(create: true);
        var log = new GameLog { WriteToConsole = false };
        var document = new SettingsDocument(folder, log);
        // The "future" section is never read by name here; it must still be in the file after
        // another section is written.
        File.WriteAllText(document.FilePath, """{"window":{"width":800},"future":[1,2]}""");
        document.WriteSection("audio", new JsonObject { ["music"] = 0.25 });
        Assert.Equal(800, (int)document.ReadSection("window")!["width"]!);
        Assert.Equal(0.25, (double)document.ReadSection("audio")!["music"]!);
        Assert.Contains("future", File.ReadAllText(document.FilePath));
        // Nothing but the settings file remains: a write over a sound file leaves no extra file
        // behind.
        Assert.Equal([SettingsDocument.FileName], folder.Names());
        Assert.Equal(0, log.WarningCount);

        int warnings = 0;
        // In turn: cut off, a repeated section, a repeated key inside a section, an array as the
        // root, and an empty file.
        foreach (string damaged in new[] { """{"audio": {"music": 0.""", """{"audio": {}, "audio": {}}""", """{"audio": {"music": 1, "music": 0}}""", "[1]", "" })
        {
            File.WriteAllText(document.FilePath, damaged);
            Assert.Null(document.ReadSection("audio"));
            // Each damaged read adds exactly one warning, so the count climbs from 1 to 5.
            Assert.Equal(++warnings, log.WarningCount);
        }
    }

    /// <summary>
    /// Each row pairs a label with the file's text. The last row is well-formed JSON padded with
    /// 71,680 characters, so its size alone makes it count as damaged.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "cut off", """{"window": {"width": 800}, "audio": {"mus""" },
        { "a repeated name", """{"window": {"width": 800}, "window": {"width": 900}}""" },
        { "not an object", """[{"window": {"width": 800}}]""" },
        { "far too large", "{\"window\": {\"width\": 800}, \"pad\": \"" + new string('x', 70 * 1024) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Saving_over_a_damaged_file_keeps_the_old_one_aside_before_writing(string damage, string text)
    {
        using var folder = new ScratchFolder(create: true);
        var log = new GameLog { WriteToConsole = false };
        var document = new SettingsDocument(folder, log, () => Now);
        File.WriteAllText(document.FilePath, text);

        document.WriteSection("audio", new JsonObject { ["music"] = 0.25 });

        Assert.Equal([SettingsDocument.FileName, KeptName], folder.Names());
        // The old text must survive whole, so that nothing of it is lost to the new section.
        Assert.Equal(text, File.ReadAllText(folder.File(KeptName)));
        Assert.Equal(0.25, (double)document.ReadSection("audio")!["music"]!);
        // The label is passed as the failure message, to tell which damage went without a warning.
        Assert.True(log.WarningCount > 0, damage);
    }

    [Fact]
    public void A_link_is_kept_aside_as_a_link_and_a_second_keeping_in_the_same_second_takes_a_new_name()
    {
        using var folder = new ScratchFolder(create: true);
        var log = new GameLog { WriteToConsole = false };
        var document = new SettingsDocument(folder, log, () => Now);
        File.WriteAllText(folder.File("elsewhere.json"), "{}");
        File.CreateSymbolicLink(document.FilePath, folder.File("elsewhere.json"));
        document.WriteSection("audio", new JsonObject());
        // The first write has put a regular file where the link was, so this text lands there and
        // not in elsewhere.json. The clock stands still, so the second keeping meets a taken name
        // and gets "-2".
        File.WriteAllText(document.FilePath, "{");
        document.WriteSection("audio", new JsonObject());

        Assert.Equal(["elsewhere.json", SettingsDocument.FileName, KeptName, KeptName + "-2"], folder.Names());
        // LinkTarget is null for a regular file, so this proves the link itself was moved and not
        // a copy of what it points to.
        Assert.NotNull(new FileInfo(folder.File(KeptName)).LinkTarget);
        Assert.Equal("{}", File.ReadAllText(folder.File("elsewhere.json")));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_not_written_over_and_warns_once()
    {
        // A data "folder" that is a file: every read of the settings file fails the way an unreadable disk does.
        using var scratch = new ScratchFolder(create: true);
        string notAFolder = scratch.File("data");
        File.WriteAllText(notAFolder, "kept");
        var log = new GameLog { WriteToConsole = false };
        var document = new SettingsDocument(notAFolder, log);

        document.WriteSection("audio", new JsonObject());
        // Fails the same way as the first write, but must not add a second warning.
        document.WriteSection("audio", new JsonObject());

        Assert.Equal(1, log.WarningCount);
        Assert.Equal("kept", File.ReadAllText(notAFolder));
    }
}
