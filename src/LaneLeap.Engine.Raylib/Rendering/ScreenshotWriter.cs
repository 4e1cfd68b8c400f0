using LaneLeap.Engine.Files;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// Saves the frame being drawn: as JPEG for a .jpeg or .jpg path (raylib writes no JPEG, so a
/// managed encoder does), else as PNG. Encoded into memory and written by .NET, so any path works
/// whatever its characters, and failures come back as messages.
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
            if (IsJpeg(fullPath)) return Write(fullPath, EncodeJpeg(image));
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = ExportImageToMemory(image, (sbyte*)type, &size);
            if (png is null || size <= 0) return $"Screenshot '{fullPath}' could not be encoded.";
            try
            {
                return Write(fullPath, new ReadOnlySpan<byte>(png, size));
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

    private const int JpegQuality = 90;

    private static bool IsJpeg(string path) =>
        path.EndsWith(".jpeg", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase);

    private static unsafe byte[] EncodeJpeg(Image image)
    {
        ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        using var memory = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(pixels, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, memory, JpegQuality);
        return memory.ToArray();
    }

    private static string? Write(string fullPath, ReadOnlySpan<byte> bytes)
    {
        try
        {
            var directory = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            // Replaced, never written through: a link planted under the shot's name is not followed.
            DataFiles.Replace(fullPath, bytes);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Screenshot '{fullPath}' could not be written: {e.Message}";
        }
    }
}
