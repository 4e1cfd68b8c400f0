using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using LaneLeap.Engine.Files;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// The desktop's own settings, a small JSON document in the data folder beside the save (never
/// inside it). Each part of the desktop keeps its own section and leaves the others as they are.
/// </summary>
public sealed class DesktopSettingsFile
{
    public const string FileName = "settings.json";
    private const long MaxBytes = 64 * 1024;
    private const string WindowSection = "window";

    private readonly string _path;
    private readonly GameLog _log;

    public DesktopSettingsFile(string dataFolder, GameLog log)
    {
        _path = Path.Combine(dataFolder, FileName);
        _log = log;
    }

    public string FilePath => _path;

    /// <summary>The remembered window, or null when there is none or it is damaged or out of range.</summary>
    public WindowPlacement? LoadWindow()
    {
        if (Read()?[WindowSection] is not JsonObject window) return null;
        try
        {
            var placement = new WindowPlacement(
                (int)window["width"]!, (int)window["height"]!, (int)window["x"]!, (int)window["y"]!, (bool)window["fullscreen"]!);
            if (placement.InRange) return placement;
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or NullReferenceException or OverflowException)
        {
        }
        _log.Warning($"The window settings in {_path} are out of range; the window opens at its usual size.");
        return null;
    }

    public void SaveWindow(WindowPlacement placement)
    {
        var document = Read() ?? new JsonObject();
        document[WindowSection] = new JsonObject
        {
            ["width"] = placement.Width,
            ["height"] = placement.Height,
            ["x"] = placement.X,
            ["y"] = placement.Y,
            ["fullscreen"] = placement.Fullscreen,
        };
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            DataFiles.Replace(_path, Encoding.UTF8.GetBytes(document.ToJsonString(new JsonSerializerOptions { WriteIndented = true })));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Could not save the window settings to {_path}: {e.Message}");
        }
    }

    private JsonObject? Read()
    {
        var status = DataFiles.TryRead(_path, MaxBytes, out var bytes, out string problem);
        if (status == DataFileStatus.Missing) return null;
        if (status != DataFileStatus.Read)
        {
            _log.Warning($"The settings file {_path} was not read: {problem}.");
            return null;
        }
        try
        {
            if (JsonNode.Parse(bytes!) is JsonObject document) return document;
        }
        catch (JsonException)
        {
        }
        _log.Warning($"The settings file {_path} is damaged; the usual settings are used.");
        return null;
    }
}
