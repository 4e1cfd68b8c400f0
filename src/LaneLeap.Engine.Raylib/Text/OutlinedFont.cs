using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// A font's glyphs with their outline baked round them in an atlas of their own, so an outlined
/// label is one glyph quad per letter instead of nine. It shares the font's glyph metrics; only
/// the atlas, the rectangles in it and their padding are its own.
/// </summary>
internal sealed unsafe class OutlinedFont : IDisposable
{
    private readonly Font _source;
    private readonly GameLog _log;
    private Task<Atlas>? _bake;
    private Font _font;
    private bool _uploaded;
    private bool _failed;
    private bool _disposed;

    public OutlinedFont(Font source, GameLog log)
    {
        _source = source;
        _log = log;
    }

    /// <summary>Whether text at this size is drawn from the baked atlas: smaller text keeps a one-pixel outline, thicker than the baked one.</summary>
    public static bool Fits(float size) => size * OutlineBake.OffsetFraction >= 1f;

    /// <summary>
    /// The outlined font, waiting for its bake the first time if it is still under way; false
    /// when the bake or its upload failed, and the label draws its eight copies as before.
    /// </summary>
    public bool TryGet(out Font font)
    {
        if (!_uploaded && !_failed)
        {
            var bake = Start();
            ((IAsyncResult)bake).AsyncWaitHandle.WaitOne();
            Finish(bake);
        }
        font = _font;
        return _uploaded;
    }

    /// <summary>Bakes the atlas on a worker; the window's thread only uploads it.</summary>
    public Task<Atlas> Start()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var source = _source;
        return _bake ??= Task.Run(() => Bake(source));
    }

    /// <summary>Uploads the atlas once the worker has finished it, without waiting.</summary>
    public void UploadIfBaked()
    {
        if (!_uploaded && !_failed && _bake is { IsCompleted: true } bake) Finish(bake);
    }

    private void Finish(Task<Atlas> bake)
    {
        if (bake.IsCompletedSuccessfully) Upload(bake.Result);
        else Fail(bake.Exception?.GetBaseException().Message ?? "cancelled");
    }

    // Labels still draw, with their eight copies, only slower: the log says why.
    private void Fail(string reason)
    {
        _failed = true;
        _log.Warning($"Outlined text drawn the slow way: its atlas could not be made ({reason}).");
    }

    private void Upload(Atlas baked)
    {
        var image = new Image { Data = baked.Pixels, Width = baked.Width, Height = baked.Height, Mipmaps = baked.Levels, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        if (texture.Id == 0)
        {
            NativeMemory.Free(baked.Recs);
            Fail("the texture upload failed");
            return;
        }
        SetTextureFilter(texture, TextureFilter.Trilinear);
        _font = new Font
        {
            BaseSize = _source.BaseSize,
            GlyphCount = _source.GlyphCount,
            GlyphPadding = baked.Padding,
            Texture = texture,
            Recs = baked.Recs,
            Glyphs = _source.Glyphs,
        };
        _uploaded = true;
    }

    /// <summary>The baked pixels (every mip level, from raylib's allocator) and the glyphs' rectangles in them.</summary>
    internal readonly struct Atlas(byte* pixels, int width, int height, int levels, Rectangle* recs, int padding)
    {
        public byte* Pixels { get; } = pixels;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public int Levels { get; } = levels;
        public Rectangle* Recs { get; } = recs;
        public int Padding { get; } = padding;
    }

    private static Atlas Bake(Font font)
    {
        int pad = OutlineBake.Reach(font.BaseSize);
        int count = font.GlyphCount;
        var recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)(count * sizeof(Rectangle)));
        var (width, height) = Pack(font, pad, recs);
        int bytes = OutlineBake.MipChainBytes(width, height, out int levels);
        // raylib frees an image's pixels itself, so they come from its allocator.
        var pixels = (byte*)MemAlloc((uint)bytes);
        if (pixels == null)
        {
            NativeMemory.Free(recs);
            throw new OutOfMemoryException($"No room for a {width}x{height} outlined font atlas.");
        }
        try
        {
            var chain = new Span<byte>(pixels, bytes);
            var coverage = new byte[width * height];
            for (int i = 0; i < count; i++) Place(font.Glyphs[i].Image, recs[i], coverage, width);
            var half = new byte[Math.Max(1, width / 2) * Math.Max(1, height / 2)];
            var scratch = new float[OutlineBake.ScratchLength(width, font.BaseSize * OutlineBake.OffsetFraction)];
            float offset = font.BaseSize * OutlineBake.OffsetFraction;
            var copyAlpha = (byte)(255 * OutlineBake.CopyAlpha);
            for (int level = 0, w = width, h = height, at = 0; level < levels; level++)
            {
                OutlineBake.Composite(coverage.AsSpan(0, w * h), w, h, offset, copyAlpha, chain.Slice(at, w * h * 2), scratch);
                at += w * h * 2;
                if (level + 1 == levels) break;
                OutlineBake.Halve(coverage.AsSpan(0, w * h), w, h, half);
                (w, h, offset) = (Math.Max(1, w / 2), Math.Max(1, h / 2), offset * 0.5f);
                half.AsSpan(0, w * h).CopyTo(coverage);
            }
        }
        catch
        {
            MemFree(pixels);
            NativeMemory.Free(recs);
            throw;
        }
        return new Atlas(pixels, width, height, levels, recs, pad);
    }

    /// <summary>Rows of glyphs left to right, each with its padding clear round it; a power-of-two atlas.</summary>
    private static (int Width, int Height) Pack(Font font, int pad, Rectangle* recs)
    {
        long area = 0;
        for (int i = 0; i < font.GlyphCount; i++)
            area += (long)(font.Glyphs[i].Image.Width + 2 * pad) * (font.Glyphs[i].Image.Height + 2 * pad);
        int width = (int)BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(MathF.Sqrt(area * 1.3f)));
        int x = 0, y = 0, rowHeight = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var image = font.Glyphs[i].Image;
            int w = Math.Max(0, image.Width) + 2 * pad, h = Math.Max(0, image.Height) + 2 * pad;
            if (x + w > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            recs[i] = new Rectangle(x + pad, y + pad, Math.Max(0, image.Width), Math.Max(0, image.Height));
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        return (width, (int)BitOperations.RoundUpToPowerOf2((uint)(y + rowHeight)));
    }

    /// <summary>Copies a glyph image's coverage (its only channel, or the alpha of gray-alpha pixels) to its rectangle.</summary>
    private static void Place(Image image, Rectangle rec, Span<byte> coverage, int atlasWidth)
    {
        var data = (byte*)image.Data;
        int stride = image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1, channel = stride - 1;
        for (int y = 0; y < image.Height; y++)
        {
            int row = ((int)rec.Y + y) * atlasWidth + (int)rec.X;
            for (int x = 0; x < image.Width; x++) coverage[row + x] = data[(y * image.Width + x) * stride + channel];
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_uploaded)
        {
            UnloadTexture(_font.Texture);
            NativeMemory.Free(_font.Recs);
        }
        else if (!_failed && _bake is { } bake)
        {
            // The worker reads the font's glyphs, which are freed after this.
            ((IAsyncResult)bake).AsyncWaitHandle.WaitOne();
            if (!bake.IsCompletedSuccessfully) return;
            MemFree(bake.Result.Pixels);
            NativeMemory.Free(bake.Result.Recs);
        }
    }
}
