using System.Runtime.InteropServices;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// When the X server goes away or the window's connection is killed, Xlib calls its fatal I/O error handler
/// and, by default, ends the process with exit code 1 before the game can save. Our handler tells the game it
/// is quitting (which saves), then ends the process with <see cref="ExitCode"/>. Xlib keeps one handler for the
/// process, so this holds the one runtime whose window it is.
/// </summary>
internal static unsafe class DisplayLoss
{
    /// <summary>The display or the window went away; the game was saved.</summary>
    public const int ExitCode = 6;

    private const string X11Library = "libX11.so.6";

    private static Runtime? _runtime;

    /// <summary>Installs the handler after the window opened, so that it replaces any the window library set.</summary>
    public static void Watch(Runtime runtime)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(X11Library, out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out var setHandler)) return;
        _runtime = runtime;
        ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setHandler)(&OnFatalIOError);
    }

    public static void Forget(Runtime runtime)
    {
        if (ReferenceEquals(_runtime, runtime)) _runtime = null;
    }

    [UnmanagedCallersOnly]
    private static int OnFatalIOError(nint display)
    {
        // Xlib ends the process if this returns, and no X call may be made from here: save, then leave.
        try
        {
            Console.Error.WriteLine("The display went away; the game was saved.");
            if (_runtime is { } runtime)
            {
                runtime.Log.Warning("The display went away; quitting.");
                runtime.Quit();
                runtime.Log.Dispose();
            }
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Saving after the display went away failed: {e.Message}");
        }
        Environment.Exit(ExitCode);
        return 0;
    }
}
