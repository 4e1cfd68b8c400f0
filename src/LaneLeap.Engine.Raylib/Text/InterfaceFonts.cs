using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// The regular and bold interface fonts, rasterised once at a large size with mipmaps so they
/// stay crisp from a small window up to full-height portrait screens.
/// </summary>
internal sealed class InterfaceFonts : IDisposable
{
    /// <summary>Glyph height of the atlas; text is drawn at any size from it.</summary>
    public const int AtlasSize = 96;

    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly bool _regularLoaded;
    private readonly bool _boldLoaded;
    private readonly OutlinedFont? _outlinedBold;

    public InterfaceFonts(GameLog log, string? regularPath, string? boldPath)
    {
        regularPath ??= FontLocator.Find(bold: false);
        boldPath ??= FontLocator.Find(bold: true) ?? regularPath;
        _regularLoaded = TryLoad(regularPath, out var regular);
        _boldLoaded = TryLoad(boldPath, out var bold);
        if (!_regularLoaded) log.Warning("No TrueType font found; drawing text with raylib's built-in font.");
        Regular = _regularLoaded ? regular : GetFontDefault();
        Bold = _boldLoaded ? bold : Regular;
        // Only bold labels are baked: the one regular outlined label, the start-up card's subtitle,
        // is not worth a second 2048x1024 atlas and a wait of its own in the first frame.
        if (_boldLoaded || _regularLoaded) _outlinedBold = new OutlinedFont(Bold, log);
        _outlinedBold?.Start();
    }

    public Font Regular { get; }
    public Font Bold { get; }
    public bool HasTrueType => _regularLoaded;

    /// <summary>The bold font with its outline baked in, when it was loaded from a TrueType file; regular text keeps its copies.</summary>
    public bool TryOutlined(bool bold, out Font outlined)
    {
        outlined = default;
        return bold && _outlinedBold?.TryGet(out outlined) == true;
    }

    /// <summary>Puts a finished bake on the GPU in whichever frame it finishes, not the frame that first draws with it.</summary>
    public void UploadBaked()
    {
        _outlinedBold?.UploadIfBaked();
    }

    private static bool TryLoad(string? path, out Font font)
    {
        font = default;
        if (path is null || !File.Exists(path)) return false;
        font = LoadFontEx(path, AtlasSize, Codepoints, Codepoints.Length);
        if (!IsFontValid(font) || font.Texture.Id == GetFontDefault().Texture.Id) return false;
        var texture = font.Texture;
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return true;
    }

    /// <summary>Latin-1 plus the punctuation and symbols a score screen uses.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x00D7, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2715, 0x25B6, 0x23F8]);
        return list.ToArray();
    }

    public void Dispose()
    {
        _outlinedBold?.Dispose();
        if (_regularLoaded) UnloadFont(Regular);
        if (_boldLoaded) UnloadFont(Bold);
    }
}
