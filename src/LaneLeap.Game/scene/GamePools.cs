using LaneLeap.Engine;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Art;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Scene;

/// <summary>
/// The game scene's pools of traffic cars, pickups and diamonds, made once per running game and
/// kept outside every scene: the start-up screen fills them a few copies a frame, every game scene
/// (PLAY AGAIN and back to the menu too) takes them as they are, and the copies out on its road
/// come back when it unloads. The copies are drawn with the game's one set of art materials, the
/// set every game scene's road and scenery are built with, so whatever a theme recolours reaches
/// pooled copies as it reaches the rest of the scene.
/// </summary>
public sealed class GamePools
{
    public const string HolderName = "GamePools";

    private readonly List<(ObjectPool Pool, int Copies)> _pools = new();
    private readonly Action<SceneObject> _forgetPlaced;
    // Pools before this one are full.
    private int _filling;
    private Pathgeneration? _road;

    private GamePools(Runtime runtime)
    {
        _forgetPlaced = ForgetPlaced;
        var materials = new WorldMaterials(Art);
        var holder = runtime.CreatePersistentObject(HolderName, HideFlags.HideAndDontSave);
        // The order the scene once built them in: traffic, then the road's pickups.
        Traffic = TrafficTemplates.Create(materials);
        var cars = holder.AddChild(new SceneObject(TrafficSetup.PoolName));
        foreach (var template in Traffic) Add(template, cars, TrafficTuning.PooledCarsEach);
        var pickups = holder.AddChild(new SceneObject(PickupSetup.PoolName));
        FuelCan = Add(PickupTemplates.FuelCan(materials), pickups, PickupTuning.PooledPickupsEach);
        Shield = Add(PickupTemplates.Shield(materials), pickups, PickupTuning.PooledPickupsEach);
        Boost = Add(PickupTemplates.Boost(materials), pickups, PickupTuning.PooledPickupsEach);
        DoubleCoin = Add(PickupTemplates.DoubleCoin(materials), pickups, PickupTuning.PooledPickupsEach);
        Diamond = Add(PickupTemplates.Diamond(materials), pickups, PickupTuning.PooledDiamonds);
        for (int i = Traffic.Length; i < _pools.Count; i++) _pools[i].Pool.Released += _forgetPlaced;
    }

    /// <summary>The materials the copies are drawn with; each game scene's <see cref="WorldMaterials"/> is built on them.</summary>
    public ArtMaterials Art { get; } = new();
    public Template[] Traffic { get; }
    public Template FuelCan { get; }
    public Template Shield { get; }
    public Template Boost { get; }
    public Template DoubleCoin { get; }
    public Template Diamond { get; }

    public bool IsFull => _filling == _pools.Count;

    /// <summary>The runtime's pools, made (empty) on first asking.</summary>
    public static GamePools For(Runtime runtime)
    {
        ref object? slot = ref runtime.ClassWideSlot<GamePools>();
        return (GamePools)(slot ??= new GamePools(runtime));
    }

    /// <summary>True once the runtime's pools exist and are full.</summary>
    public static bool AreFull(Runtime runtime) => runtime.ClassWideSlot<GamePools>() is GamePools { IsFull: true };

    /// <summary>Builds up to <paramref name="copies"/> missing copies, in a fixed order; returns how many it built.</summary>
    public int Fill(int copies)
    {
        int built = 0;
        while (_filling < _pools.Count)
        {
            var (pool, wanted) = _pools[_filling];
            if (pool.FreeCount >= wanted)
            {
                _filling++;
                continue;
            }
            if (built == copies) break;
            pool.Warm(pool.FreeCount + 1);
            built++;
        }
        return built;
    }

    /// <summary>Builds every missing copy: a scene loaded before the start-up screen finished.</summary>
    public void FillAll() => Fill(int.MaxValue);

    /// <summary>The road whose lists a pickup going back must leave; each game scene's road replaces the last.</summary>
    public void ServeRoad(Pathgeneration road) => _road = road;

    private Template Add(Template template, SceneObject holder, int copies)
    {
        _pools.Add((new ObjectPool(template, holder), copies));
        return template;
    }

    private void ForgetPlaced(SceneObject copy) => _road?.ForgetPlaced(copy);
}
