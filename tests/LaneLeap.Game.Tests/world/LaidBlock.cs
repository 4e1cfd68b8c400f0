using LaneLeap.Game.Core;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.World;

internal static class LaidBlock
{
    /// <summary>Pauses the run, lays one road block by hand and brings it into play, so its pickups are live.</summary>
    public static Pathgeneration LayOneInPlay(TestGame world)
    {
        var road = world.Manager<Pathgeneration>();
        world.Do(() => world.Manager<Gamemanager>().Gamestart = false);
        world.Do(road.DoPoolingRoad);
        world.Do(() => road.temppath!.SetActive(true));
        world.Step();
        return road;
    }
}
