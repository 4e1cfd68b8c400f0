using LaneLeap.Engine.Scenes;

namespace LaneLeap.Window.Tests;

/// <summary>Runs actions at given frames of a real game, for tests that photograph its moments.</summary>
internal sealed class FrameScript : Component, IUpdate
{
    public readonly List<(int Frame, Action Act)> Steps = new();
    private int _frame;

    public void Update()
    {
        _frame++;
        foreach (var (frame, act) in Steps)
            if (frame == _frame) act();
    }
}
