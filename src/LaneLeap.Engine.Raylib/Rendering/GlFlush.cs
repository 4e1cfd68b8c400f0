using System.Runtime.InteropServices;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// Hands the GL what it has been sent so far. A software GL (llvmpipe) starts rasterising only on a
/// flush or at the frame's end, so a frame sent in parts lets its threads fill the earlier parts while
/// the drawing thread still sends the later ones.
/// </summary>
internal static unsafe class GlFlush
{
    // Loaded once and kept: the GL library stays loaded for the process anyway.
    private static readonly delegate* unmanaged<void> Function = Load();

    public static bool Available => Function != null;

    public static void Now()
    {
        if (Function != null) Function();
    }

    private static delegate* unmanaged<void> Load() =>
        NativeLibrary.TryLoad(GlRenderer.LibraryName, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var export)
            ? (delegate* unmanaged<void>)export
            : null;
}

/// <summary>Where the opaque pass is split for a software GL: quarters, once there is enough to split.</summary>
internal static class OpaqueParts
{
    public const int Parts = 4;
    // Below this a frame is too small for a split to pay for its flushes.
    public const int SplitFrom = 24;

    /// <summary>Whether a flush goes just before draw <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static bool FlushBefore(int index, int count)
    {
        if (count < SplitFrom || index <= 0 || index >= count) return false;
        // The first draw of each part after the first.
        return index * Parts / count != (index - 1) * Parts / count;
    }
}
