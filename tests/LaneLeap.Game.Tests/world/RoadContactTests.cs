using System.Numerics;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.World;

public class RoadContactTests
{
    // Two millimetres at world scale, a thirtieth of the car's height: a pixel or two at the camera's distance.
    private const float Tolerance = 0.002f;
    // The worst frame, landings, flips and rolls included: still a few pixels at most.
    private const float WorstTolerance = 0.004f;

    /// <summary>
    /// Drives over every kind of block with the throttle held, jumping and changing lane now and then, and,
    /// each frame, sets the lowest point of the car's drawn body against the drawn lane surface under it:
    /// landings, flips and rolls never put it into the road.
    /// </summary>
    [Fact]
    public void The_car_drives_on_the_drawn_road_over_flat_blocks_humps_and_bridges_through_jumps_and_lane_changes()
    {
        using var world = TestGame.GameWithRun();
        world.Input.PointerHeld = true;
        var bodies = new List<MeshRenderer>();
        // The drawn car, not its shadow, which lies on the road on purpose.
        world.Do(() => Carcuntroller.Instance.Owner.FindChild("Body")!.GetComponentsInChildren(bodies));
        Assert.NotEmpty(bodies);
        var depths = new List<float>();
        var kinds = new HashSet<string>();
        // What the car did, not what was pressed: its jumps leave the ground, its lane changes raise a turn flag.
        int jumps = 0, laneChanges = 0;
        var (grounded, turning) = (true, (false, false));
        for (int frame = 0; frame < 2000; frame++)
        {
            if (frame % 100 == 0) world.Do(() => { Carcuntroller.Instance.lifereset(); Carcuntroller.Instance.resetfualfunc(); });
            // A key held for two frames is one press, whatever the physics steps do in between.
            Key? press = (frame % 270) switch { 45 or 145 => Key.Space, 100 => Key.Left, 235 => Key.Right, _ => null };
            if (press is { } key)
            {
                world.Input.SetKey(key, true);
                world.Step(2);
                world.Input.SetKey(key, false);
            }
            world.Step();
            var (nowGrounded, nowTurning) = world.Do(() => (Carcuntroller.Instance.isground, (Carcuntroller.Instance.leftbool, Carcuntroller.Instance.rightbool)));
            if (grounded && !nowGrounded) jumps++;
            if (nowTurning.Item1 && !turning.Item1 || nowTurning.Item2 && !turning.Item2) laneChanges++;
            (grounded, turning) = (nowGrounded, nowTurning);
            if (frame < 30) continue;
            float depth = world.Do(() => Depth(bodies, kinds));
            if (float.IsNaN(depth)) continue;
            depths.Add(depth);
        }
        depths.Sort();
        Assert.Contains("RoadBlock1", kinds);
        Assert.Contains("RoadBlock2", kinds);
        Assert.True(jumps > 10 && laneChanges > 10, $"the car jumped {jumps} times and changed lane {laneChanges} times");
        Assert.True(world.Do(() => Carcuntroller.Instance.highflipcount + Carcuntroller.Instance.sideflipcount) > 0, "no manoeuvre was driven");
        float median = depths[depths.Count / 2];
        Assert.True(median <= Tolerance, $"the car's typical frame is {median:0.0000} into the road (worst {depths[^1]:0.0000}, {depths.Count} frames)");
        Assert.True(depths[^1] <= WorstTolerance, $"the car's worst frame is {depths[^1]:0.0000} into the road (median {median:0.0000}, {depths.Count} frames)");
    }

    // How far the lowest-lying vertex of the car's body is below the drawn surface; NaN off the road.
    private static float Depth(List<MeshRenderer> bodies, HashSet<string> kinds)
    {
        float depth = float.NaN;
        foreach (var body in bodies)
        {
            if (body.Mesh is not { } mesh || !body.IsActiveAndEnabled) continue;
            var toWorld = body.Transform.LocalToWorld;
            foreach (var local in mesh.Positions)
            {
                var p = Vector3.Transform(local, toWorld);
                if (SurfaceAt(p, kinds) is not { } road) continue;
                float below = road - p.Y;
                if (float.IsNaN(depth) || below > depth) depth = below;
            }
        }
        return depth;
    }

    private static float? SurfaceAt(Vector3 p, HashSet<string> kinds)
    {
        foreach (var block in Pathgeneration.Instance.pathlist)
        {
            if (!block.ActiveInHierarchy) continue;
            var lane = block.FindChild("Surface")?.FindChild(p.X < block.Transform.Position.X ? "LeftLane" : "RightLane");
            if (lane?.GetComponent<MeshRenderer>()?.Mesh is not { } mesh) continue;
            var local = lane.Transform.InverseTransformPoint(p);
            var (min, max) = mesh.Bounds;
            if (local.Z < min.Z || local.Z > max.Z || local.X < min.X || local.X > max.X) continue;
            kinds.Add(block.Name.Split('(')[0]);
            return lane.Transform.TransformPoint(new Vector3(local.X, StripHeight(mesh, local.Z), local.Z)).Y;
        }
        return null;
    }

    // The strip's vertices come in pairs across the lane, rising along it.
    private static float StripHeight(Mesh strip, float z)
    {
        var v = strip.Positions;
        for (int i = 0; i + 2 < v.Length; i += 2)
        {
            if (z > v[i + 2].Z) continue;
            float t = (z - v[i].Z) / (v[i + 2].Z - v[i].Z);
            return v[i].Y + (v[i + 2].Y - v[i].Y) * t;
        }
        return v[^1].Y;
    }
}
