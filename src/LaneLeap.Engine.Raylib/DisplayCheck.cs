using System.Runtime.InteropServices;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// Tells, before raylib is asked for a window, whether one can be opened at all. raylib's Linux
/// build speaks X11 only (XWayland on Wayland desktops) and does not survive a display it cannot
/// reach, so the display is tried here first.
/// </summary>
public static class DisplayCheck
{
    private const string X11Library = "libX11.so.6";

    /// <summary>Null when a display is reachable; otherwise the one-line reason.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return HasValue("WAYLAND_DISPLAY")
                ? "Cannot open a window: DISPLAY is not set (the window needs X11 or XWayland). Use --headless, or run under xvfb-run."
                : "Cannot open a window: no display found (DISPLAY is not set). Use --headless, or run under xvfb-run.";
        }
        return CanReachX11()
            ? null
            : $"Cannot open a window: the display '{display}' cannot be reached. Use --headless, or run under xvfb-run.";
    }

    public static bool DisplayAvailable => FindProblem() is null;

    private static bool HasValue(string name) => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(name));

    private static unsafe bool CanReachX11()
    {
        if (!NativeLibrary.TryLoad(X11Library, out var library)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)) return false;
            // A null name makes Xlib use DISPLAY, exactly as the window will.
            nint connection = ((delegate* unmanaged<byte*, nint>)open)(null);
            if (connection == 0) return false;
            ((delegate* unmanaged<nint, int>)close)(connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
