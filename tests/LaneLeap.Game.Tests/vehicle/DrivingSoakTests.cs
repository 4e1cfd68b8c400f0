/*
 * Plays one long run, alternating throttle and coasting, to catch faults that build up only as
 * road blocks are recycled. Lives and fuel are topped up so that the run lasts, and the closing
 * checks compare the recyclings with the waypoints removed.
 */
using LaneLeap.Game.Scene;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.Vehicle;

public class DrivingSoakTests
{
    [Fact]
    public void Twenty_thousand_frames_of_driving_keep_moving_recycle_the_road_and_never_reach_an_emptied_waypoint()
    {
        using var world = TestGame.Game();
        world.Step();
        world.StartRun();
        float lastDistance = float.MinValue;
        for (int frame = 0; frame < 20_000; frame++)
        {
            // Frames 0 to 499 coast, 500 to 999 hold the throttle, and so on.
            world.Input.PointerHeld = frame / 500 % 2 == 1;
            // Lives topped up: crashes into traffic must not end this run.
            if (frame % 100 == 0) world.Do(() => Carcuntroller.Instance.lifereset());
            world.Step();
            if (frame < 200) continue; // the car gathers speed
            var car = world.Manager<Carcuntroller>();
            var road = world.Manager<Pathgeneration>();
            int k = car.cargeneratepos;
            Assert.NotNull(road.waypointlist[k]);
            // The follower camera takes its height from three waypoints back, so that one must not
            // have been emptied yet.
            if (k >= 3) Assert.NotNull(road.waypointlist[k - 3]);
            if (frame % 1000 == 0)
            {
                world.Do(() => car.resetfualfunc()); // as the fuel cans on the road would
                // The first check, at frame 1000, passes against float.MinValue; later ones need
                // over 20 units per 1000 frames.
                Assert.True(car.CoverDistance > lastDistance + 20f, $"stalled at frame {frame}");
                lastDistance = car.CoverDistance;
            }
        }
        var final = world.Manager<Carcuntroller>();
        Assert.True(final.Dispos > 20, $"only {final.Dispos} recyclings");
        Assert.True(world.Do(() => Pathgeneration.Instance.removepoint) >= final.Dispos * RoadBlockTemplates.Hump.WaypointCount);
        Assert.Equal(0, world.Runtime.Log.ErrorCount);
    }
}
