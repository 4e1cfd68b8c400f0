using System.Globalization;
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
    private readonly Func<DateTime> _now;
    private bool _warnedUnreadable;

    /// <param name="now">The clock naming a damaged file kept aside; the local time when not given.</param>
    public SettingsDocument(string dataFolder, GameLog log, Func<DateTime>? now = null)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _log = log;
        _now = now ?? (() => DateTime.Now);
    }

    public string FilePath { get; }

    /// <summary>The section, or null when the file or the section is missing, or the file is damaged (with a warning).</summary>
    public JsonObject? ReadSection(string name) => Section(Read(), name);

    /// <summary>The whole file, or null when it is missing or not usable (with a warning), for reading several sections at once.</summary>
    public JsonObject? Read()
    {
        var (document, found, problem) = ReadQuietly();
        if (found != Found.Usable && found != Found.Missing) _log.Warning(ReadWarning(found, problem));
        return document;
    }

    /// <summary>One section of a document from <see cref="Read"/>.</summary>
    public static JsonObject? Section(JsonObject? document, string name) => document?[name] as JsonObject;

    /// <summary>Replaces one section, keeping the others; a failure to write is a warning, never a crash.</summary>
    public void WriteSection(string name, JsonObject section) => WriteSections((name, section));

    /// <summary>
    /// Replaces these sections in one write, keeping the others. A damaged file is kept aside first, so the
    /// sections it held are not lost; one that could not be read (perhaps only for now) is left alone unwritten.
    /// </summary>
    public void WriteSections(params (string Name, JsonObject Section)[] sections)
    {
        var (document, found, problem) = ReadQuietly();
        if (found == Found.Unreadable)
        {
            if (!_warnedUnreadable) _log.Warning($"The settings were not saved: {ReadWarning(found, problem)} It is left as it is.");
            _warnedUnreadable = true;
            return;
        }
        if (found == Found.Damaged && !KeepAside(problem)) return;
        document ??= new JsonObject();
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

    private enum Found
    {
        Usable,
        Missing,
        Damaged,
        Unreadable,
    }

    private (JsonObject? Document, Found Found, string Problem) ReadQuietly()
    {
        var status = DataFiles.TryRead(FilePath, MaxBytes, out var bytes, out string problem);
        switch (status)
        {
            case DataFileStatus.Missing: return (null, Found.Missing, "");
            case DataFileStatus.Unreadable: return (null, Found.Unreadable, problem);
            case DataFileStatus.NotRegular or DataFileStatus.TooLarge: return (null, Found.Damaged, problem);
        }
        try
        {
            // A repeated name is damage too; left in, it would throw later, wherever the section is read.
            if (JsonNode.Parse(bytes!, documentOptions: StrictNames) is JsonObject document) return (document, Found.Usable, "");
            return (null, Found.Damaged, "it holds no object");
        }
        catch (JsonException e)
        {
            return (null, Found.Damaged, e.Message);
        }
    }

    private string ReadWarning(Found found, string problem) => found == Found.Damaged
        ? $"The settings file {FilePath} is damaged ({problem}); the usual settings are used."
        : $"The settings file {FilePath} was not read: {problem}.";

    /// <returns>Whether the file is out of the way; a rename, never a copy: the file may be a link or far too large.</returns>
    private bool KeepAside(string problem)
    {
        string stem = $"{FilePath}.damaged-{_now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string keptAs = stem;
        for (int attempt = 2; File.Exists(keptAs) || Directory.Exists(keptAs) || new FileInfo(keptAs).LinkTarget is not null; attempt++)
        {
            keptAs = $"{stem}-{attempt}";
        }
        try
        {
            DataFiles.Rename(FilePath, keptAs);
            _log.Warning($"The settings file {FilePath} is damaged ({problem}); kept it as {keptAs} and saved a new one.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The settings were not saved: {FilePath} is damaged ({problem}) and could not be kept aside ({e.Message}).");
            return false;
        }
    }
}
