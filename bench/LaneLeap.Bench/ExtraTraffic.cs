using System.Numerics;
using LaneLeap.Engine;
using LaneLeap.Game.World;

namespace LaneLeap.Bench;

/// <summary>
/// Puts more traffic on the road, to measure what each car costs: every car the game spawns is
/// followed by <see cref="PerSpawn"/> more at its entry point, one every <see cref="GapFrames"/>
/// frames, in alternate lanes. Spawned between frames; the frame after one counts as a spawn frame.
/// Also counts the cars on the road before each frame.
/// </summary>
internal sealed class ExtraTraffic
{
    private const int GapFrames = 20;

    private readonly Runtime _runtime;
    private Vector3 _entry;
    private int _due;
    private int _framesToNext;
    private bool _leftLane;
    private int _seenSpawns;

    public ExtraTraffic(Runtime runtime, int perSpawn)
    {
        _runtime = runtime;
        PerSpawn = perSpawn;
    }

    public int PerSpawn { get; }

    /// <summary>Cars on the road, summed over the frames counted.</summary>
    public long CarFrames { get; private set; }

    public int FramesCounted { get; private set; }

    public double MeanCars => FramesCounted == 0 ? 0 : CarFrames / (double)FramesCounted;

    /// <summary>Runs between frames, with the game current; true when it put a car on the road.</summary>
    public bool BeforeFrame(bool count)
    {
        var spawner = Cargenerate.Instance;
        if (count)
        {
            CarFrames += CarsOnRoad(spawner);
            FramesCounted++;
        }
        if (PerSpawn == 0) return false;
        if (spawner.coincounter != _seenSpawns && spawner.Allcar.Count > 0 && spawner.Allcar[^1] is { } newest && newest != null)
        {
            _entry = newest.Transform.Position;
            _due = PerSpawn;
            _framesToNext = GapFrames;
        }
        bool spawned = false;
        if (_due > 0 && --_framesToNext <= 0)
        {
            _leftLane = !_leftLane;
            float lane = spawner.leftrightvalue[_leftLane ? 0 : 1];
            spawner.CarGeneratefunc(new Vector3(lane, _entry.Y, _entry.Z));
            _due--;
            _framesToNext = GapFrames;
            spawned = true;
        }
        _seenSpawns = spawner.coincounter;
        return spawned;
    }

    private static int CarsOnRoad(Cargenerate spawner)
    {
        int cars = 0;
        foreach (var car in spawner.Allcar)
            if (car != null) cars++;
        return cars;
    }
}
