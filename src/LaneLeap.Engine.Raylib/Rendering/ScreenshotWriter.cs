using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// Saves the frame being drawn as PNG. raylib encodes into memory and .NET writes the file, so
/// any path works whatever its extension or characters, and failures come back as messages.
/// </summary>
internal static class ScreenshotWriter
{
    /// <summary>Call after the frame is drawn and before it is shown. Returns null on success, else why not.</summary>
    public static unsafe string? Save(string path)
    {
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"Screenshot path '{path}' is not valid: {e.Message}";
        }
        var image = LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = ExportImageToMemory(image, (sbyte*)type, &size);
            if (png is null || size <= 0) return $"Screenshot '{fullPath}' could not be encoded.";
            try
            {
                var directory = Path.GetDirectoryName(fullPath);
                if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
                using var file = new FileStream(fullPath, FileMode.Create, FileAccess.Write);
                file.Write(new ReadOnlySpan<byte>(png, size));
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"Screenshot '{fullPath}' could not be written: {e.Message}";
            }
            finally
            {
                MemFree(png);
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
