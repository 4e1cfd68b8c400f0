namespace LaneLeap.Engine.Raylib;

/// <summary>How the window host runs a game.</summary>
public sealed class RaylibHostOptions
{
    /// <summary>Run this many frames, then quit as a player would; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }
    /// <summary>Saves the last drawn frame as a PNG here before quitting.</summary>
    public string? ScreenshotPath { get; init; }
    public bool Vsync { get; init; } = true;
    /// <summary>No vsync and no frame cap, whatever the game asks: for measuring.</summary>
    public bool Uncapped { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    /// <summary>Four-sample anti-aliasing, where the display offers it; by default only where the GL can afford it.</summary>
    public AntialiasingMode Antialiasing { get; init; } = AntialiasingMode.Auto;
    /// <summary>Play sound through the default device when the runtime is still silent.</summary>
    public bool Audio { get; init; } = true;
    /// <summary>Regular and bold TrueType files; null asks fontconfig.</summary>
    public string? FontPath { get; init; }
    public string? BoldFontPath { get; init; }
    /// <summary>Starts with the diagnostic overlay (F3 toggles it).</summary>
    public bool ShowDiagnostics { get; init; }
    /// <summary>Keep the runtime's own input source (a demo driver) instead of the window's devices.</summary>
    public bool KeepRuntimeInput { get; init; }
    /// <summary>Shrink a window that would not fit on its monitor, keeping its shape; off for tests that need an exact size.</summary>
    public bool FitToMonitor { get; init; }
    /// <summary>
    /// The player's desktop window: a minimum size that keeps the heads-up display readable, and the
    /// size, position and fullscreen state remembered in the data folder's settings file.
    /// </summary>
    public bool DesktopWindow { get; init; }
    /// <summary>Tick every frame by this many seconds instead of the measured frame time, so a run replays exactly.</summary>
    public double? FrameSeconds { get; init; }
    /// <summary>
    /// Draw only the frames a screenshot is asked for, and the last; the others tick without drawing
    /// or waiting for the frame rate. For runs that photograph moments, not for playing.
    /// </summary>
    public bool DrawOnlyForScreenshots { get; init; }
    /// <summary>
    /// Leave the window open after the run, for the next host that asks for a window of the same size
    /// (many short games in one window); <see cref="RaylibHost.CloseLeftOpenWindow"/> closes it.
    /// </summary>
    public bool LeaveWindowOpen { get; init; }
    /// <summary>Told the time, draw calls and triangles of every drawn frame.</summary>
    public IFrameRecorder? Recorder { get; init; }
}
