using LaneLeap.Engine.Scenes;

namespace LaneLeap.Window.Tests;

/// <summary>
/// Runs actions in order, each the given number of frames after its condition first holds (the
/// previous action done): for photographing moments that come when the game gets there, not at a fixed frame.
/// </summary>
internal sealed class MomentScript : Component, IUpdate
{
    private readonly List<(Func<bool> When, int After, Action Act)> _steps = new();
    private int _next;
    private int _wait;

    public int Done => _next;

    public void Then(int framesAfter, Func<bool> when, Action act) => _steps.Add((when, framesAfter, act));

    public void Then(int framesAfter, Action act) => Then(framesAfter, static () => true, act);

    public void Update()
    {
        if (_next >= _steps.Count) return;
        var (when, after, act) = _steps[_next];
        if (_wait == 0 && !when()) return;
        if (_wait++ < after) return;
        act();
        _next++;
        _wait = 0;
    }
}
