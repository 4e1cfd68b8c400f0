using LaneLeap.Engine;
using LaneLeap.Game.Core;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Bench;

/// <summary>Tells a frame's kind from the run's state and the road's and the spawner's counters before and after it, and keeps the run going.</summary>
internal sealed class FrameProbe
{
    private const float MinimumFuel = 50f;

    private readonly Runtime _runtime;
    private int _removed;
    private int _spawned;
    private bool _live;

    public FrameProbe(Runtime runtime) => _runtime = runtime;

    public void Before()
    {
        using var _ = _runtime.MakeCurrent();
        KeepRunGoing();
        _removed = Pathgeneration.Instance.removepoint;
        _spawned = Cargenerate.Instance.coincounter;
        _live = Gamemanager.Instance.Gamestart;
    }

    /// <summary>
    /// Lives and fuel topped up between frames, so the demo player's run never ends: the benchmark
    /// measures driving, not a scene reload and the main screen.
    /// </summary>
    private static void KeepRunGoing()
    {
        var car = Carcuntroller.Instance;
        if (car.life < 2) car.lifereset();
        if (car.Handling is not null && car.FuelLeft < MinimumFuel) car.resetfualfunc();
    }

    public FrameKind After()
    {
        using var _ = _runtime.MakeCurrent();
        if (!_live || !Gamemanager.Instance.Gamestart) return FrameKind.BetweenRuns;
        if (Pathgeneration.Instance.removepoint != _removed) return FrameKind.Reload;
        return Cargenerate.Instance.coincounter != _spawned ? FrameKind.Spawn : FrameKind.Steady;
    }
}
