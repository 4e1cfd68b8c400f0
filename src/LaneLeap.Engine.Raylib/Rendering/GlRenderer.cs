using System.Runtime.InteropServices;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// The name of the GL driver behind the current context, and whether it draws in software
/// (Mesa's llvmpipe and its kin, Windows' GDI fallback), where every extra sample costs CPU time.
/// </summary>
internal static class GlRenderer
{
    private const uint GlRendererName = 0x1F01;
    private static readonly string[] SoftwareMarks = { "llvmpipe", "softpipe", "swrast", "software", "gdi generic", "swiftshader", "lavapipe" };

    private delegate IntPtr GetString(uint name);

    /// <summary>The driver's name, or null when the GL library cannot be asked. Needs a current context.</summary>
    public static string? Name()
    {
        if (!NativeLibrary.TryLoad(LibraryName, out var library)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "glGetString", out var export)) return null;
            var text = Marshal.GetDelegateForFunctionPointer<GetString>(export)(GlRendererName);
            return text == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(text);
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    public static bool IsSoftware(string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        foreach (var mark in SoftwareMarks)
            if (name.Contains(mark, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public static string LibraryName =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
