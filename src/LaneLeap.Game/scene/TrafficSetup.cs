using LaneLeap.Engine.Scenes;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Scene;

/// <summary>Gives the traffic spawner its templates (each with a pool of cars), its container and its scene values; the lanes are set with the road's.</summary>
public static class TrafficSetup
{
    public const string ContainerName = "TrafficCars";
    public const string PoolName = "TrafficPool";

    /// <summary>The game's pools, kept across scene loads.</summary>
    public static void Configure(Cargenerate spawner, GamePools pools) => Configure(spawner, pools.Traffic);

    /// <summary>Templates and pools of this scene's own, built with it.</summary>
    public static void Configure(Cargenerate spawner, WorldMaterials materials)
    {
        var templates = TrafficTemplates.Create(materials);
        var holder = spawner.Owner.AddChild(new LaneLeap.Engine.Scenes.SceneObject(PoolName));
        foreach (var template in templates) new ObjectPool(template, holder).Warm(TrafficTuning.PooledCarsEach);
        Configure(spawner, templates);
    }

    // Allcar keeps a gone car until some car leaves (each takes the oldest entry); a copy handed out
    // again may then stand in it twice, which every walk of the list tolerates.
    private static void Configure(Cargenerate spawner, Template[] templates)
    {
        spawner.obscars = new Obs { ObsCar = templates };
        spawner.Carspeed = TrafficTuning.Carspeed;
        spawner.CoinGeneratetime = TrafficTuning.CoinGeneratetime;
        spawner.policenumber = TrafficTuning.Policenumber;
        spawner.CarPerant = spawner.Owner.AddChild(new LaneLeap.Engine.Scenes.SceneObject(ContainerName));
    }
}
