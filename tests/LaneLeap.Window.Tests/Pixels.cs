/*
 * Reads a screenshot back so that tests can ask questions about its colours. Load turns the file
 * into one RGBA byte array, row by row from the top, and the indexer, DistinctColors and Count
 * read from that array. The colour predicates and Distance are static, so a test can pass them to
 * Count or apply them to a single pixel.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneLeap.Window.Tests;

/// <summary>A PNG read back into memory; (0, 0) is the top-left pixel as in the file.</summary>
internal sealed class Pixels
{
    private readonly byte[] _rgba;

    private Pixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public static unsafe Pixels Load(string path)
    {
        // Both checks fail the test with the path in the message. The second sits inside the try,
        // so the image is unloaded even when it fails.
        Assert.True(File.Exists(path), $"No screenshot at {path}");
        var image = LoadImage(path);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, $"{path} is not a readable image");
            // Converting first fixes the layout at four bytes a pixel, which the array size, the
            // copy and the indexer depend on.
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            return new Pixels(image.Width, image.Height, rgba);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public (int R, int G, int B) this[int x, int y]
    {
        get
        {
            // With a width of 540, pixel (2, 1) starts at byte (540 + 2) * 4 = 2168. Callers keep
            // x below Width, since a larger x would land in a later row.
            int i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    public int DistinctColors()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < _rgba.Length; i += 4) seen.Add(_rgba[i] << 16 | _rgba[i + 1] << 8 | _rgba[i + 2]);
        return seen.Count;
    }

    /// <summary>Pixels in [x0, x1) x [y0, y1) that match the predicate.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<(int R, int G, int B), bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(this[x, y])) n++;
        return n;
    }

    /// <summary>
    /// The strict comparisons demand a clear lead: (121, 60, 60) is red, (240, 120, 0) is not.
    /// </summary>
    public static bool IsRed((int R, int G, int B) p) => p.R > 120 && p.R > p.G * 2 && p.R > p.B * 2;
    public static bool IsBlue((int R, int G, int B) p) => p.B > 120 && p.B > p.R * 2 && p.B > p.G * 2;
    public static bool IsGreen((int R, int G, int B) p) => p.G > 120 && p.G > p.R * 2 && p.G > p.B * 2;
    public static bool IsWhite((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    public static int Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
