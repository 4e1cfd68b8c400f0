using LaneLeap.Game.World;

namespace LaneLeap.Game.Scene;

/// <summary>Gives the traffic spawner its templates, its container and its scene values; the lanes are set with the road's.</summary>
public static class TrafficSetup
{
    public const string ContainerName = "TrafficCars";

    public static void Configure(Cargenerate spawner, WorldMaterials materials)
    {
        spawner.obscars = new Obs { ObsCar = TrafficTemplates.Create(materials) };
        spawner.Carspeed = TrafficTuning.Carspeed;
        spawner.CoinGeneratetime = TrafficTuning.CoinGeneratetime;
        spawner.policenumber = TrafficTuning.Policenumber;
        spawner.CarPerant = spawner.Owner.AddChild(new LaneLeap.Engine.Scenes.SceneObject(ContainerName));
    }
}
