/*
 * Checks which of up to three meshes a MeshRenderer picks for a given distance to the nearest
 * point of its bounds. Distances must be passed, not just met: 4 still draws near and 4.01 draws
 * far.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Engine.Tests.Rendering;

public class MeshRendererDetailTests
{
    private static readonly Mesh Near = Triangle("near"), Far = Triangle("far"), Distant = Triangle("distant");

    [Theory]
    [InlineData(true, true, 1f, "near")]
    [InlineData(true, true, 4f, "near")]
    [InlineData(true, true, 4.01f, "far")]
    [InlineData(true, true, 20f, "far")]
    [InlineData(true, true, 20.5f, "distant")]
    [InlineData(false, true, 30f, "distant")]
    [InlineData(false, true, 10f, "near")]
    [InlineData(true, false, 30f, "far")]
    [InlineData(false, false, 30f, "near")]
    public void The_coarsest_mesh_whose_distance_the_bounds_are_wholly_past_is_drawn(bool withFar, bool withDistant, float nearest, string drawn)
    {
        // A null coarser mesh drops out of the choice: without far, a distance of 10 stays near
        // although it is past 4, and 30 goes straight to distant.
        var renderer = new MeshRenderer
        {
            Mesh = Near, FarMesh = withFar ? Far : null, FarDistance = 4f, DistantMesh = withDistant ? Distant : null, DistantDistance = 20f,
        };
        Assert.Equal(drawn, renderer.DetailAt(Near, nearest).Name);
    }

    private static Mesh Triangle(string name) =>
        new(name, [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [Color.White, Color.White, Color.White], [0, 1, 2]);
}
