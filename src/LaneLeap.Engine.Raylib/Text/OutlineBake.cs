using System.Runtime.CompilerServices;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// The outlined label look worked out once per atlas texel: eight black copies of a glyph
/// offset round it, then the glyph on top. Drawing the result is one glyph quad instead of nine.
/// </summary>
internal static class OutlineBake
{
    /// <summary>The outline's offset as a share of the text size.</summary>
    public const float OffsetFraction = 0.06f;

    /// <summary>Opacity of each of the eight outline copies.</summary>
    public const float CopyAlpha = 0.7f;

    /// <summary>
    /// Texels a glyph's outline reaches past the glyph at the atlas size, plus the texel a
    /// bilinear sample reaches and a margin for the mipmaps.
    /// </summary>
    public static int Reach(int atlasSize) => (int)MathF.Ceiling(atlasSize * OffsetFraction) + 6;

    /// <summary>
    /// Writes one mip level of the outlined atlas as white-fraction and alpha pairs from that
    /// level's coverage: black copies of the coverage at the eight offsets with
    /// <paramref name="copyAlpha"/> each, and the coverage itself in white over them. Tinted by a
    /// label colour, the white takes the colour and the black stays black, as when the copies and
    /// then the text are drawn. Each level is composed from its own coverage, as the copies were
    /// sampled from the plain atlas's mipmaps, so small text keeps the same soft edge.
    /// The rows are worked in bands through <paramref name="scratch"/>, of <see cref="ScratchLength"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Composite(ReadOnlySpan<byte> coverage, int width, int height, float offset, byte copyAlpha, Span<byte> grayAlpha, Span<float> scratch)
    {
        // Bilinear sampling at a fixed offset splits into a shift along the row, then one down
        // the column, with the same weights at every texel. A band holds its rows shifted left,
        // shifted right and unshifted, with the rows its column samples reach above and below.
        int reach = RowsReached(offset);
        int bandRows = scratch.Length / (3 * width) - 2 * reach;
        if (bandRows < 1) throw new ArgumentException("Scratch too small for one band.", nameof(scratch));
        int up = (int)MathF.Floor(offset), down = (int)MathF.Floor(-offset);
        float upWeight = offset - up, downWeight = -offset - down;
        float copy = copyAlpha / 255f;
        for (int top = 0; top < height; top += bandRows)
        {
            int bottom = Math.Min(height, top + bandRows), first = top - reach, rows = bottom - top + 2 * reach;
            var left = scratch[..(rows * width)];
            var right = scratch.Slice(rows * width, rows * width);
            var centre = scratch.Slice(rows * width * 2, rows * width);
            for (int r = 0; r < rows; r++)
            {
                int y = first + r;
                var row = (uint)y < (uint)height ? coverage.Slice(y * width, width) : default;
                ShiftRow(row, width, offset, left.Slice(r * width, width));
                ShiftRow(row, width, -offset, right.Slice(r * width, width));
                ShiftRow(row, width, 0f, centre.Slice(r * width, width));
            }
            for (int y = top; y < bottom; y++)
            {
                int r = y - first;
                for (int x = 0; x < width; x++)
                {
                    // A copy drawn at +d shows the coverage at -d; left/up hold the samples at +offset.
                    float clear = (1f - copy * Column(left, width, x, r + up, upWeight))
                        * (1f - copy * Column(left, width, x, r + down, downWeight))
                        * (1f - copy * Column(right, width, x, r + up, upWeight))
                        * (1f - copy * Column(right, width, x, r + down, downWeight))
                        * (1f - copy * Column(centre, width, x, r + up, upWeight))
                        * (1f - copy * Column(centre, width, x, r + down, downWeight))
                        * (1f - copy * left[r * width + x])
                        * (1f - copy * right[r * width + x]);
                    float glyph = centre[r * width + x];
                    float alpha = glyph + (1f - clear) * (1f - glyph);
                    int at = (y * width + x) * 2;
                    grayAlpha[at] = alpha > 0f ? ToByte(glyph / alpha) : (byte)0;
                    grayAlpha[at + 1] = ToByte(alpha);
                }
            }
        }
    }

    /// <summary>Floats of scratch for bands of 64 rows of this width.</summary>
    public static int ScratchLength(int width, float offset) => 3 * width * (64 + 2 * RowsReached(offset));

    private static int RowsReached(float offset) => (int)MathF.Ceiling(offset) + 1;

    /// <summary>Each texel the row's coverage sampled <paramref name="shift"/> texels along it, clear past the ends (and for an empty row).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ShiftRow(ReadOnlySpan<byte> row, int width, float shift, Span<float> shifted)
    {
        if (row.IsEmpty)
        {
            shifted.Clear();
            return;
        }
        int whole = (int)MathF.Floor(shift);
        float t = shift - whole;
        for (int x = 0; x < width; x++)
        {
            int i = x + whole;
            float a = (uint)i < (uint)width ? row[i] : 0f;
            float b = (uint)(i + 1) < (uint)width ? row[i + 1] : 0f;
            shifted[x] = (a + (b - a) * t) / 255f;
        }
    }

    /// <summary>Between band rows <paramref name="row"/> and the one below it; the band holds every row a sample reaches.</summary>
    private static float Column(ReadOnlySpan<float> band, int width, int x, int row, float t)
    {
        float a = band[row * width + x];
        float b = band[(row + 1) * width + x];
        return a + (b - a) * t;
    }

    /// <summary>The next mip level of a coverage image: each texel the mean of the 2x2 under it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Halve(ReadOnlySpan<byte> coverage, int width, int height, Span<byte> half)
    {
        int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
        for (int y = 0; y < h; y++)
        {
            int y0 = Math.Min(height - 1, y * 2), y1 = Math.Min(height - 1, y * 2 + 1);
            for (int x = 0; x < w; x++)
            {
                int x0 = Math.Min(width - 1, x * 2), x1 = Math.Min(width - 1, x * 2 + 1);
                int sum = coverage[y0 * width + x0] + coverage[y0 * width + x1] + coverage[y1 * width + x0] + coverage[y1 * width + x1];
                half[y * w + x] = (byte)((sum + 2) / 4);
            }
        }
    }

    private static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);

    /// <summary>Bytes of a gray-alpha image of this size with every mip level down to 1x1.</summary>
    public static int MipChainBytes(int width, int height, out int levels)
    {
        int bytes = 0;
        levels = 0;
        while (true)
        {
            bytes += width * height * 2;
            levels++;
            if (width == 1 && height == 1) return bytes;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
    }
}
