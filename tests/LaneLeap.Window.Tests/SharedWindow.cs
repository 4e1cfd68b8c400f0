using LaneLeap.Engine.Raylib;

namespace LaneLeap.Window.Tests;

/// <summary>
/// One window for a whole test class: runs leave it open for the next run of the same size, and
/// it closes when the class is done. Opening a window costs more than most tests' frames.
/// </summary>
public sealed class SharedWindow : IDisposable
{
    public void Dispose() => RaylibHost.CloseLeftOpenWindow();
}
