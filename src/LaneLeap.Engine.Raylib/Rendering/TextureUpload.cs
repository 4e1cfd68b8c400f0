/*
 * Copies an engine texture's RGBA bytes to the GPU and returns raylib's handle, with the filter
 * matched to whether mipmaps were built.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = LaneLeap.Engine.Rendering.Texture;

namespace LaneLeap.Engine.Raylib;

internal static class TextureUpload
{
    public static unsafe Texture2D Upload(EngineTexture source, bool mipmaps)
    {
        Texture2D texture;
        // Pinned so the garbage collector can't move the array while raylib reads the raw pointer;
        // the image only borrows that memory, so it isn't passed to UnloadImage, which would free
        // it.
        fixed (byte* pixels = source.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }
        if (mipmaps)
        {
            // Distant road and sign textures shimmer without mipmaps.
            GenTextureMipmaps(&texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        return texture;
    }
}
