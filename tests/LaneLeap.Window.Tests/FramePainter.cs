using LaneLeap.Engine.Scenes;

namespace LaneLeap.Window.Tests;

/// <summary>Runs a test's change on a chosen frame.</summary>
internal sealed class FramePainter : Component, IUpdate
{
    private int _frame;

    public Action<int>? Paint { get; set; }

    public void Update() => Paint?.Invoke(++_frame);
}
