/*
 * Pairs an image's pixels with a change counter; writing into Pixels leaves Version as it was
 * until MarkChanged raises it.
 */
namespace LaneLeap.Engine.Rendering;

/// <summary>RGBA8 pixels, row 0 at the top.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] rgba)
    {
        // Four bytes a pixel: 2 by 3 needs exactly 24.
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Texture '{name}': expected {width * height * 4} bytes, got {rgba.Length}.");
        Name = name;
        Width = width;
        Height = height;
        // Not copied, so the caller's later writes to its array show here.
        Pixels = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public int Version { get; private set; }
    public void MarkChanged() => Version++;
}
