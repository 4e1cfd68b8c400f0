namespace LaneLeap.Engine.Raylib;

/// <summary>Everything that lives on the GPU while the window is open, released before it closes.</summary>
internal sealed class WindowResources : IDisposable
{
    public WindowResources(GameLog log, RaylibHostOptions options, bool softwareGl)
    {
        Cache = new GpuCache();
        Fonts = new InterfaceFonts(log, options.FontPath, options.BoldFontPath);
        Scene = new SceneRenderer(Cache, log, softwareGl);
        Interface = new InterfaceRenderer(Cache, Fonts);
    }

    public GpuCache Cache { get; }
    public InterfaceFonts Fonts { get; }
    public SceneRenderer Scene { get; }
    public InterfaceRenderer Interface { get; }

    public void Dispose()
    {
        Scene.Dispose();
        Fonts.Dispose();
        Cache.Dispose();
    }
}
