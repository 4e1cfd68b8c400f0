namespace LaneLeap.Engine.Raylib;

/// <summary>Tells, before any native call, whether a window can be opened at all.</summary>
public static class DisplayCheck
{
    /// <summary>Null when a display looks available; otherwise the one-line reason.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (HasValue("DISPLAY") || HasValue("WAYLAND_DISPLAY")) return null;
        return "Cannot open a window: no display found (DISPLAY is not set). Use --headless, or run under xvfb-run.";
    }

    public static bool DisplayAvailable => FindProblem() is null;

    private static bool HasValue(string name) => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(name));
}
