using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace LaneLeap.Engine.Files;

/// <summary>
/// The settings file of the data folder: one small JSON object with a section per part of the game
/// (the window, the sound, the keys). Each part reads and writes only its own section; writing keeps
/// every other section as it is on disk and replaces the file in one step.
/// </summary>
public sealed class SettingsDocument
{
    public const string FileName = "settings.json";
    private const long MaxBytes = 64 * 1024;
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static readonly JsonDocumentOptions StrictNames = new() { AllowDuplicateProperties = false };

    private readonly GameLog _log;

    public SettingsDocument(string dataFolder, GameLog log)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _log = log;
    }

    public string FilePath { get; }

    /// <summary>The section, or null when the file or the section is missing, or the file is damaged (with a warning).</summary>
    public JsonObject? ReadSection(string name) => Read()?[name] as JsonObject;

    /// <summary>Replaces one section, keeping the others; a failure to write is a warning, never a crash.</summary>
    public void WriteSection(string name, JsonObject section) => WriteSections((name, section));

    /// <summary>Replaces these sections in one write, keeping the others.</summary>
    public void WriteSections(params (string Name, JsonObject Section)[] sections)
    {
        var document = Read() ?? new JsonObject();
        foreach (var (name, section) in sections) document[name] = section;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            DataFiles.Replace(FilePath, Encoding.UTF8.GetBytes(document.ToJsonString(Indented)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Could not save the settings to {FilePath}: {e.Message}");
        }
    }

    /// <summary>A warning that one section was not usable, naming what is used instead.</summary>
    public void WarnOutOfRange(string name, string instead) =>
        _log.Warning($"The {name} settings in {FilePath} are damaged or out of range; {instead}.");

    private JsonObject? Read()
    {
        var status = DataFiles.TryRead(FilePath, MaxBytes, out var bytes, out string problem);
        if (status == DataFileStatus.Missing) return null;
        if (status != DataFileStatus.Read)
        {
            _log.Warning($"The settings file {FilePath} was not read: {problem}.");
            return null;
        }
        try
        {
            // A repeated name is damage too; left in, it would throw later, wherever the section is read.
            if (JsonNode.Parse(bytes!, documentOptions: StrictNames) is JsonObject document) return document;
        }
        catch (JsonException)
        {
        }
        _log.Warning($"The settings file {FilePath} is damaged; the usual settings are used.");
        return null;
    }
}
