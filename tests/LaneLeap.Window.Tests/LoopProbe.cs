using LaneLeap.Engine.Scenes;

namespace LaneLeap.Window.Tests;

/// <summary>Counts frames and quits, and can ask the application to quit at a given frame.</summary>
internal sealed class LoopProbe : Component, IUpdate
{
    public int? QuitAtFrame { get; set; }
    public int Updates { get; private set; }
    public int Quits { get; private set; }
    public (int Width, int Height) ScreenSeen { get; private set; }

    public void Update()
    {
        Updates++;
        ScreenSeen = (Runtime.App.ScreenWidth, Runtime.App.ScreenHeight);
        if (Updates == QuitAtFrame) Runtime.App.Quit();
    }

    protected override void OnApplicationQuit() => Quits++;
}
