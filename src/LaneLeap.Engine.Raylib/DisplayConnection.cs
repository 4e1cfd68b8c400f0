using System.Runtime.InteropServices;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// A connection to the X display, held while raylib opens its window. A virtual X server resets
/// when its last client leaves and refuses connections for a moment, so the connection is
/// retried briefly, and held so that no reset falls between this check and the window's own
/// connection.
/// </summary>
internal sealed unsafe class DisplayConnection : IDisposable
{
    private const string X11Library = "libX11.so.6";
    private const int Attempts = 20;
    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(50);

    private nint _library;
    private nint _display;
    private readonly delegate* unmanaged<nint, int> _close;

    private DisplayConnection(nint library, nint display, delegate* unmanaged<nint, int> close)
    {
        _library = library;
        _display = display;
        _close = close;
    }

    /// <summary>Null when the X library is missing or the display cannot be reached.</summary>
    public static DisplayConnection? TryOpen()
    {
        if (!NativeLibrary.TryLoad(X11Library, out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(library);
            return null;
        }
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            if (attempt > 0) Thread.Sleep(RetryDelay);
            // A null name makes Xlib use DISPLAY, exactly as the window will.
            nint display = ((delegate* unmanaged<byte*, nint>)open)(null);
            if (display != 0) return new DisplayConnection(library, display, (delegate* unmanaged<nint, int>)close);
        }
        NativeLibrary.Free(library);
        return null;
    }

    public void Dispose()
    {
        if (_display != 0) _close(_display);
        _display = 0;
        if (_library != 0) NativeLibrary.Free(_library);
        _library = 0;
    }
}
