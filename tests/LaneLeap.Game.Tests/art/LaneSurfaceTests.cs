using System.Numerics;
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
    public void A_lane_keeps_its_shape_and_shading_at_every_sample_with_a_quad_wherever_it_runs_straight(string name)
    {
        var layout = Layout(name);
        var lane = LaneSurface.Build(layout, leftLane: true);
        var along = new List<(float Z, float Y, Vector3 Normal)>();
        for (int i = 0; i < lane.VertexCount; i += 2) along.Add((lane.Positions[i].Z, lane.Positions[i].Y, lane.Normals[i]));
        Assert.Equal(0f, along[0].Z);
        Assert.Equal(layout.Length, along[^1].Z, 5);
        for (int s = 0; s <= LaneSurface.Segments; s++)
        {
            // Between two kept samples the surface and its normal are what the even samples had.
            float z = layout.Length * s / LaneSurface.Segments;
            int k = 1;
            while (k < along.Count - 1 && along[k].Z < z) k++;
            var (za, ya, na) = along[k - 1];
            var (zb, yb, nb) = along[k];
            float t = zb > za ? Math.Clamp((z - za) / (zb - za), 0f, 1f) : 0f;
            Assert.Equal(layout.HeightAt(z), ya + (yb - ya) * t, 4);
            var shaded = Vector3.Lerp(na, nb, t);
            Assert.True(Vector3.Distance(shaded, Slope(layout, z)) < 2e-3f, $"normal {shaded} at z = {z}");
        }
        if (name == "flat") Assert.Equal(2, lane.TriangleCount);
        else Assert.True(lane.TriangleCount < LaneSurface.Segments * 2, $"{lane.TriangleCount} triangles");
    }

    // The surface's own normal there, from its height a little either side.
    private static Vector3 Slope(RoadLayout layout, float z)
    {
        float slope = (layout.HeightAt(z + 0.05f) - layout.HeightAt(z - 0.05f)) / 0.1f;
        return Vector3.Normalize(new Vector3(0f, 1f, -slope));
    }
}
