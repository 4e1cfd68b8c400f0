using LaneLeap.Engine.Raylib;

namespace LaneLeap.Window.Tests;

/// <summary>The baked outline against the look it replaces: eight black copies blended one by one, then the text.</summary>
public sealed class OutlineBakeTests
{
    private const int Size = 24;
    private const byte CopyAlpha = 178;

    /// <summary>A ring and a bar with soft edges, away from the borders.</summary>
    private static byte[] Glyph()
    {
        var coverage = new byte[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float ring = MathF.Abs(MathF.Sqrt((x - 9.5f) * (x - 9.5f) + (y - 11f) * (y - 11f)) - 4f);
                float bar = x is >= 15 and <= 16 && y is >= 6 and <= 17 ? 0f : 9f;
                coverage[y * Size + x] = (byte)(255f * Math.Clamp(1.5f - MathF.Min(ring, bar), 0f, 1f));
            }
        return coverage;
    }

    private static float Bilinear(byte[] coverage, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float tx = x - x0, ty = y - y0;
        float At(int px, int py) => px < 0 || py < 0 || px >= Size || py >= Size ? 0f : coverage[py * Size + px] / 255f;
        float top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * tx;
        float bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * tx;
        return top + (bottom - top) * ty;
    }

    /// <summary>One channel of a texel drawn the old way over a backdrop: copies at (dx, dy) x offset, then the tinted text.</summary>
    private static float DrawnTheOldWay(byte[] coverage, int x, int y, float offset, float backdrop, float tint)
    {
        float colour = backdrop;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                if (dx != 0 || dy != 0)
                    colour *= 1f - CopyAlpha / 255f * Bilinear(coverage, x - dx * offset, y - dy * offset);
        float glyph = coverage[y * Size + x] / 255f;
        return colour * (1f - glyph) + tint * glyph;
    }

    [Theory]
    [InlineData(2f, 64)]
    [InlineData(1.5f, 64)]
    [InlineData(2.88f, 64)]
    [InlineData(2.88f, 1)]
    [InlineData(1.5f, 5)]
    public void One_baked_copy_looks_like_the_eight_copies_and_the_text(float offset, int bandRows)
    {
        var coverage = Glyph();
        var baked = new byte[Size * Size * 2];
        // Fewer rows a band than the image has make the bands' edges show if they were wrong.
        int scratchLength = OutlineBake.ScratchLength(Size, offset) - 3 * Size * (64 - bandRows);

        OutlineBake.Composite(coverage, Size, Size, offset, CopyAlpha, baked, new float[scratchLength]);

        float worst = 0f;
        string where = "";
        foreach (var (backdrop, tint) in new[] { (1f, 1f), (0.8f, 0.3f), (0.1f, 0.9f) })
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    float white = baked[(y * Size + x) * 2] / 255f, alpha = baked[(y * Size + x) * 2 + 1] / 255f;
                    // Drawn with the label's colour as tint: the white takes it, the black stays black.
                    float drawn = backdrop * (1f - alpha) + tint * white * alpha;
                    float error = MathF.Abs(drawn - DrawnTheOldWay(coverage, x, y, offset, backdrop, tint));
                    if (error > worst) (worst, where) = (error, $"({x}, {y}) over {backdrop} tinted {tint}");
                }
        Assert.True(worst < 1.5f / 255f, $"off by {worst * 255f:F2}/255 at {where}");
    }

    [Fact]
    public void Outline_stops_where_the_copies_do_and_each_mip_level_halves_the_last()
    {
        var dot = new byte[Size * Size];
        dot[12 * Size + 12] = 255;
        var baked = new byte[Size * Size * 2];

        OutlineBake.Composite(dot, Size, Size, 3f, CopyAlpha, baked, new float[OutlineBake.ScratchLength(Size, 3f)]);

        byte AlphaAt(int x, int y) => baked[(y * Size + x) * 2 + 1];
        Assert.Equal((byte)255, AlphaAt(12, 12));
        Assert.Equal((byte)255, baked[(12 * Size + 12) * 2]);
        Assert.Equal(CopyAlpha, AlphaAt(15, 9));
        Assert.Equal(CopyAlpha, AlphaAt(12, 15));
        Assert.Equal((byte)0, AlphaAt(13, 12));
        Assert.Equal((byte)0, AlphaAt(16, 12));

        var half = new byte[4];
        OutlineBake.Halve([0, 255, 10, 255, 255, 0, 255, 21], 4, 2, half);
        Assert.Equal(new byte[] { 128, 135 }, half[..2]);
        // 8x4, 4x2, 2x1 and 1x1, two bytes a texel.
        Assert.Equal((32 + 8 + 2 + 1) * 2, OutlineBake.MipChainBytes(8, 4, out int levels));
        Assert.Equal(4, levels);
    }
}
