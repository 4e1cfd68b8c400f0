namespace LaneLeap.Engine.Raylib;

/// <summary>
/// Tells, before raylib is asked for a window, whether one can be opened at all. raylib's Linux
/// build speaks X11 only (XWayland on Wayland desktops) and does not survive a display it cannot
/// reach, so the display is tried here first.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is reachable; otherwise the one-line reason.</summary>
    public static string? FindProblem()
    {
        var problem = Open(out var connection);
        connection?.Dispose();
        return problem;
    }

    public static bool DisplayAvailable => FindProblem() is null;

    /// <summary>The reason no window can open, or null with the display connection to hold until the window is up.</summary>
    internal static string? Open(out DisplayConnection? connection)
    {
        connection = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return HasValue("WAYLAND_DISPLAY")
                ? "Cannot open a window: DISPLAY is not set (the window needs X11 or XWayland). Use --headless, or run under xvfb-run."
                : "Cannot open a window: no display found (DISPLAY is not set). Use --headless, or run under xvfb-run.";
        }
        connection = DisplayConnection.TryOpen();
        return connection is not null
            ? null
            : $"Cannot open a window: the display '{display}' cannot be reached. Use --headless, or run under xvfb-run.";
    }

    private static bool HasValue(string name) => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(name));
}
