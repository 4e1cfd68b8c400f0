namespace LaneLeap.Engine.Raylib;

/// <summary>How the window host runs a game.</summary>
public sealed class RaylibHostOptions
{
    /// <summary>Run this many frames, then quit as a player would; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }
    /// <summary>Saves the last drawn frame as a PNG here before quitting.</summary>
    public string? ScreenshotPath { get; init; }
    public bool Vsync { get; init; } = true;
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    /// <summary>Four-sample antialiasing, where the display offers it.</summary>
    public bool Antialiasing { get; init; } = true;
    /// <summary>Play sound through the default device when the runtime is still silent.</summary>
    public bool Audio { get; init; } = true;
    /// <summary>Regular and bold TrueType files; null asks fontconfig.</summary>
    public string? FontPath { get; init; }
    public string? BoldFontPath { get; init; }
    /// <summary>Starts with the diagnostic overlay (F3 toggles it).</summary>
    public bool ShowDiagnostics { get; init; }
    /// <summary>Keep the runtime's own input source (a demo driver) instead of the window's devices.</summary>
    public bool KeepRuntimeInput { get; init; }
    /// <summary>Every frame advances the game by this many seconds, whatever the wall clock says: pictures of a moment show that moment.</summary>
    public float? FixedFrameSeconds { get; init; }
}
