using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.Vehicle;

public class RoadLeavingTests
{
    /// <summary>A road volume that the car is inside, then leaves; it can be put back round the car.</summary>
    private static SceneObject RoadVolume(TestWorld world, Carcuntroller car) => world.Do(() =>
    {
        var road = world.Runtime.CreateObject("block");
        road.Tag = Carcuntroller.RoadTag;
        road.AddComponent<Waypoint>();
        var box = road.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.3f);
        road.Transform.Position = car.Transform.Position;
        return road;
    });

    private static void LeaveAndComeBack(TestWorld world, Carcuntroller car, SceneObject road)
    {
        road.Transform.Position = car.Transform.Position;
        world.StepPhysics(2);
        road.Transform.Position = car.Transform.Position + new Vector3(0f, 5f, 0f);
        world.StepPhysics(2);
    }

    [Theory]
    [InlineData(34, 0)]
    [InlineData(35, 1)]
    [InlineData(40, 1)]
    public void Leaving_a_block_recycles_only_past_waypoint_35_and_leaving_it_again_does_not(int waypoint, int recyclings)
    {
        using var world = TestWorld.GameWithRun();
        world.StepPhysics(3);
        var car = world.Do(() => Carcuntroller.Instance);
        var road = RoadVolume(world, car);
        int before = world.Do(() => Pathgeneration.Instance.removepoint);

        // The car aims at that waypoint, which it publishes as its index every step.
        void Hold() => car.path = waypoint;
        Hold();
        road.Transform.Position = car.Transform.Position;
        world.StepPhysics();
        Hold();
        road.Transform.Position = car.Transform.Position + new Vector3(0f, 5f, 0f);
        world.StepPhysics();
        Hold();
        LeaveAndComeBack(world, car, road);

        Assert.True(road.GetComponent<Waypoint>()!.collided);
        Assert.Equal(recyclings, car.Dispos);
        Assert.Equal(recyclings > 0, world.Do(() => Pathgeneration.Instance.removepoint) > before);
    }
}
