/*
 * Compares the lane mesh with the height the cars follow, on a flat, a humped and a bridge layout.
 * The mesh's profile is rebuilt from its vertices and probed along the whole length, then its
 * triangles are counted.
 */
using LaneLeap.Game.Scene;

namespace LaneLeap.Game.Tests.Art;

public class LaneSurfaceTests
{
    public static TheoryData<string> Layouts => new() { "flat", "hump", "bridge" };

    private static RoadLayout Layout(string name) => name switch
    {
        "flat" => RoadBlockTemplates.Flat,
        "hump" => RoadBlockTemplates.Hump,
        _ => RoadBlockTemplates.Bridge,
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_lane_is_drawn_on_the_line_the_cars_follow_with_a_quad_wherever_it_runs_straight(string name)
    {
        var layout = Layout(name);
        var lane = LaneSurface.Build(layout, leftLane: true);
        var along = new List<(float Z, float Y)>();
        // Takes one vertex from each pair, so it relies on the mesh listing its vertices in pairs,
        // ordered along Z.
        for (int i = 0; i < lane.VertexCount; i += 2) along.Add((lane.Positions[i].Z, lane.Positions[i].Y));
        Assert.Equal(0f, along[0].Z);
        Assert.Equal(layout.Length, along[^1].Z, 5);
        // Between its corners too: a car running straight from waypoint to waypoint neither sinks in nor floats.
        const int probes = 400;
        for (int p = 0; p <= probes; p++)
        {
            float z = layout.Length * p / probes;
            // Stops at the first corner at or past z, kept between 1 and the last index so that k
            // - 1 and k both exist.
            int k = 1;
            while (k < along.Count - 1 && along[k].Z < z) k++;
            var (za, ya) = along[k - 1];
            var (zb, yb) = along[k];
            // Linear interpolation: between corners (0, 0) and (10, 1), z = 4 gives 0.4.
            float drawn = ya + (yb - ya) * Math.Clamp((z - za) / (zb - za), 0f, 1f);
            Assert.True(MathF.Abs(layout.HeightAt(z) - drawn) < 1e-5f, $"{name} at z = {z}: drawn {drawn}, followed {layout.HeightAt(z)}");
        }
        if (name == "flat") Assert.Equal(2, lane.TriangleCount);
        else Assert.InRange(lane.TriangleCount, 2, layout.WaypointCount * 2);
    }
}
