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
    private readonly ExtraTraffic _traffic;
    private int _removed;
    private int _spawned;
    private bool _live;
    private bool _extraSpawned;

    public FrameProbe(Runtime runtime, ExtraTraffic traffic)
    {
        _runtime = runtime;
        _traffic = traffic;
    }

    /// <summary>Before a frame; <paramref name="measured"/> counts its cars on the road.</summary>
    public void Before(bool measured = false)
    {
        using var _ = _runtime.MakeCurrent();
        KeepRunGoing();
        _extraSpawned = _traffic.BeforeFrame(measured);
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
        return _extraSpawned || Cargenerate.Instance.coincounter != _spawned ? FrameKind.Spawn : FrameKind.Steady;
    }
}
