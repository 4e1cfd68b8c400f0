using System.Text.Json.Nodes;
using LaneLeap.Engine.Files;

namespace LaneLeap.Engine.Tests.Files;

public class SettingsDocumentTests
{
    [Fact]
    public void Writing_a_section_keeps_the_others_and_a_damaged_file_reads_as_empty_with_a_warning()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lane-leap-settings-doc-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var log = new GameLog { WriteToConsole = false };
            var document = new SettingsDocument(folder, log);
            File.WriteAllText(document.FilePath, """{"window":{"width":800},"future":[1,2]}""");
            document.WriteSection("audio", new JsonObject { ["music"] = 0.25 });
            Assert.Equal(800, (int)document.ReadSection("window")!["width"]!);
            Assert.Equal(0.25, (double)document.ReadSection("audio")!["music"]!);
            Assert.Contains("future", File.ReadAllText(document.FilePath));
            Assert.Equal([SettingsDocument.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
            Assert.Equal(0, log.WarningCount);

            int warnings = 0;
            foreach (string damaged in new[] { """{"audio": {"music": 0.""", """{"audio": {}, "audio": {}}""", """{"audio": {"music": 1, "music": 0}}""", "[1]", "" })
            {
                File.WriteAllText(document.FilePath, damaged);
                Assert.Null(document.ReadSection("audio"));
                Assert.Equal(++warnings, log.WarningCount);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
