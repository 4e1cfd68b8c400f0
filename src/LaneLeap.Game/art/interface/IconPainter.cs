using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// Paints antialiased shapes into a square RGBA image, layer over layer. Shapes are given as
/// signed distances over coordinates from 0 to 1, rows from the top.
/// </summary>
internal sealed class IconPainter
{
    private readonly int _width;
    private readonly int _height;
    private readonly Vector4[] _pixels;
    private bool _painted;

    public IconPainter(int width, int height)
    {
        _width = width;
        _height = height;
        _pixels = new Vector4[width * height];
    }

    /// <summary>Covers every pixel with one opaque colour.</summary>
    public IconPainter Clear(Color color)
    {
        Array.Fill(_pixels, color.ToVector4());
        return this;
    }

    /// <summary>Lays a colour over the pixels where <paramref name="distance"/> is negative, with a one-pixel soft edge.</summary>
    public IconPainter Fill(Func<Vector2, float> distance, Color color)
    {
        float pixelsPerUnit = MathF.Min(_width, _height);
        for (int y = 0; y < _height; y++)
        {
            for (int x = 0; x < _width; x++)
            {
                var p = new Vector2((x + 0.5f) / _width, (y + 0.5f) / _height);
                float coverage = Math.Clamp(0.5f - distance(p) * pixelsPerUnit, 0f, 1f) * color.A;
                Blend(ref _pixels[y * _width + x], color, coverage, _painted);
            }
        }
        _painted = true;
        return this;
    }

    /// <summary>The shape with a dark rim around it, the look of every icon.</summary>
    public IconPainter Outlined(Func<Vector2, float> distance, Color color, Color rim, float rimWidth)
    {
        Fill(p => distance(p) - rimWidth, rim);
        return Fill(distance, color);
    }

    public Texture ToTexture(string name)
    {
        var bytes = new byte[_pixels.Length * 4];
        for (int i = 0; i < _pixels.Length; i++)
        {
            var c = _pixels[i];
            bytes[i * 4] = ToByte(c.X);
            bytes[i * 4 + 1] = ToByte(c.Y);
            bytes[i * 4 + 2] = ToByte(c.Z);
            bytes[i * 4 + 3] = ToByte(c.W);
        }
        return new Texture(name, _width, _height, bytes);
    }

    // Untouched pixels take the first layer's colour at zero alpha, so filtering the soft
    // outer edge blends towards the rim's colour and never towards black.
    private static void Blend(ref Vector4 under, Color color, float coverage, bool painted)
    {
        var over = new Vector3(color.R, color.G, color.B);
        float alpha = coverage + under.W * (1f - coverage);
        if (alpha <= 0f)
        {
            if (!painted) under = new Vector4(over, 0f);
            return;
        }
        var rgb = (over * coverage + new Vector3(under.X, under.Y, under.Z) * under.W * (1f - coverage)) / alpha;
        under = new Vector4(rgb, alpha);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
