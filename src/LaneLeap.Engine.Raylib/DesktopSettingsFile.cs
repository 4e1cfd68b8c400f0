using System.Text.Json.Nodes;
using LaneLeap.Engine.Files;

namespace LaneLeap.Engine.Raylib;

/// <summary>The window's section of the data folder's settings file: where the window was and how big.</summary>
public sealed class DesktopSettingsFile
{
    public const string FileName = SettingsDocument.FileName;
    private const string WindowSection = "window";

    private readonly SettingsDocument _document;

    public DesktopSettingsFile(string dataFolder, GameLog log) => _document = new SettingsDocument(dataFolder, log);

    public string FilePath => _document.FilePath;

    /// <summary>The remembered window, or null when there is none or it is damaged or out of range.</summary>
    public WindowPlacement? LoadWindow()
    {
        if (_document.ReadSection(WindowSection) is not { } window) return null;
        try
        {
            var placement = new WindowPlacement(
                (int)window["width"]!, (int)window["height"]!, (int)window["x"]!, (int)window["y"]!, (bool)window["fullscreen"]!);
            if (placement.InRange) return placement;
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or NullReferenceException or OverflowException)
        {
        }
        _document.WarnOutOfRange(WindowSection, "the window opens at its usual size");
        return null;
    }

    public void SaveWindow(WindowPlacement placement) =>
        _document.WriteSection(WindowSection, new JsonObject
        {
            ["width"] = placement.Width,
            ["height"] = placement.Height,
            ["x"] = placement.X,
            ["y"] = placement.Y,
            ["fullscreen"] = placement.Fullscreen,
        });
}
