using LaneLeap.Engine;
using LaneLeap.Game.World;

namespace LaneLeap.Bench;

/// <summary>Tells a frame's kind from the road's and the spawner's counters before and after it.</summary>
internal sealed class FrameProbe
{
    private readonly Runtime _runtime;
    private int _removed;
    private int _spawned;

    public FrameProbe(Runtime runtime) => _runtime = runtime;

    public void Before()
    {
        using var _ = _runtime.MakeCurrent();
        _removed = Pathgeneration.Instance.removepoint;
        _spawned = Cargenerate.Instance.coincounter;
    }

    public FrameKind After()
    {
        using var _ = _runtime.MakeCurrent();
        if (Pathgeneration.Instance.removepoint != _removed) return FrameKind.Reload;
        return Cargenerate.Instance.coincounter != _spawned ? FrameKind.Spawn : FrameKind.Steady;
    }
}
