using static Raylib_cs.Raylib;
using EngineTexture = LaneLeap.Engine.Rendering.Texture;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// Work a software GL does once per process the first time it is asked, done while the window
/// opens rather than in a frame: Mesa's llvmpipe compiles its mipmap generation on the first
/// texture whose sides are powers of two and again on the first whose sides are not (~70 ms
/// each here), whatever their size.
/// </summary>
internal static class DriverWarmUp
{
    private static readonly (int Width, int Height)[] Shapes = { (4, 4), (5, 3) };

    public static void Run()
    {
        foreach (var (width, height) in Shapes)
        {
            var texture = TextureUpload.Upload(new EngineTexture("warm-up", width, height, new byte[width * height * 4]), mipmaps: true);
            UnloadTexture(texture);
        }
    }
}
