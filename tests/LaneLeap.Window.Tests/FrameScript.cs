using LaneLeap.Engine.Scenes;

namespace LaneLeap.Window.Tests;

/// <summary>Runs actions at given frames of a real game, for tests that photograph its moments.</summary>
internal sealed class FrameScript : Component, IUpdate
{
    public readonly List<(int Frame, Action Act)> Steps = new();
    /// <summary>Runs first in every frame with the frame's number, for what a test follows or decides frame by frame.</summary>
    public Action<int>? EveryFrame;
    private int _frame;

    public void Update()
    {
        _frame++;
        EveryFrame?.Invoke(_frame);
        foreach (var (frame, act) in Steps)
            if (frame == _frame) act();
    }
}
