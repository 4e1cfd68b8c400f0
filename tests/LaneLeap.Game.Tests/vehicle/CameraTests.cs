/*
 * Checks the run camera and the scrolling rig against positions worked out from the objects they
 * follow. The first two tests use the full game world: camera.xyz is the offset from car or
 * waypoint to camera, and cargeneratepos picks the waypoint that steers it sideways. The last test
 * builds a tiny scene in which EffectCameramoove drives the road pool. Changes to game state go
 * through world.Do, while world.Step lets the frame loop act on them.
 */
using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.Vehicle;

public class CameraTests
{
    [Fact]
    public void The_follower_holds_still_without_a_run_and_keeps_its_depth_behind_the_car_during_one()
    {
        using var world = TestGame.Game();
        world.Step();
        var camera = world.Manager<followerscript>();
        var before = camera.Transform.Position;
        world.Step(30);
        Assert.Equal(before, camera.Transform.Position);

        // The car is unfrozen before the run starts, so the loop below compares the depth of a
        // moving car.
        world.Do(() => { Gamemanager.Instance.Unfresscar(); Gamemanager.Instance.Gamestartedfunc(); });
        var car = world.Manager<Carcuntroller>();
        for (int i = 0; i < 300; i++)
        {
            world.Step();
            Assert.Equal(car.Transform.Position.Z + camera.xyz.Z, camera.Transform.Position.Z, 3);
        }
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_height_target_is_the_cars_own_until_waypoint_three(int k, bool fromWaypoint)
    {
        using var world = TestGame.Game();
        world.Step();
        var camera = world.Manager<followerscript>();
        var car = world.Manager<Carcuntroller>();
        var road = world.Manager<Pathgeneration>();
        // Lifting waypoint 0 by half a unit separates its height from the car's, so the two height
        // sources cannot give the same answer.
        road.waypointlist[0]!.Position += new Vector3(0f, 0.5f, 0f);
        car.cargeneratepos = k;
        camera.timey = 1f / world.Runtime.Time.FixedDeltaTime; // no lag: lands on the target
        camera.timex = camera.timey;
        world.Do(() => Gamemanager.Instance.Gamestart = true);
        world.Do(() => camera.Update());
        // At k = 3 the height comes from waypoint k - 3 = 0 plus the offset; at k = 2 that index
        // would be -1, so the car's own height is used without the offset.
        float expected = fromWaypoint ? road.waypointlist[0]!.Position.Y + camera.xyz.Y : car.Transform.Position.Y;
        Assert.Equal(expected, camera.Transform.Position.Y, 4);
        Assert.Equal(road.waypointlist[k]!.Position.X + camera.xyz.X, camera.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rig_moves_only_while_the_run_flag_matches_and_recycles_once_per_distance(bool inPlay)
    {
        EffectCameramoove? mover = null;
        Enviroment1? pool = null;
        using var world = TestGame.Custom((scene, _) =>
        {
            scene.CreateObject("gm").AddComponent<Gamemanager>();
            pool = scene.CreateObject("pool").AddComponent<Enviroment1>();
            pool.RoadBlocks = new[] { new Template("b", () => new SceneObject("block")) };
            pool.NumberOfRoadblock = 6;
            pool.DistanceBetweenRoad = 10f;
            mover = scene.CreateObject("rig").AddComponent<EffectCameramoove>();
            mover.gamestartinplay = inPlay;
            mover.graundspeed = 100f; // 4 units a frame
            mover.Distance = 10;
        });
        world.Step();
        // With the flag opposite to gamestartinplay, five frames must leave the rig exactly where
        // it was.
        world.Do(() => Gamemanager.Instance.Gamestart = !inPlay);
        float z = mover!.Transform.Position.Z;
        world.Step(5);
        Assert.Equal(z, mover.Transform.Position.Z);

        world.Do(() => Gamemanager.Instance.Gamestart = inPlay);
        int slotBefore = pool!.currentRoad;
        world.Step(5); // 20 units: crosses 10 and 20
        Assert.Equal(z + 20f, mover.Transform.Position.Z, 3);
        Assert.Equal(slotBefore + 2, pool.currentRoad);
    }
}
