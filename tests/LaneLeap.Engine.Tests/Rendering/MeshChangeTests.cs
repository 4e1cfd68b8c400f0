/*
 * Checks that a Mesh follows edits made to its vertex array once MarkChanged is called, and that
 * its drawn triangle count can be cut within limits.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Engine.Tests.Rendering;

public class MeshChangeTests
{
    [Fact]
    public void A_mesh_rewritten_in_place_is_culled_by_its_new_bounds_and_draws_only_the_triangles_asked_for()
    {
        var positions = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.One };
        var mesh = new Mesh("batch", positions, new Vector3[4], new Color[4], new[] { 0, 1, 2, 1, 3, 2 });
        Assert.Equal(2, mesh.DrawnTriangles);

        // Bounds come out shifted by 10 only if the mesh reads this same array instead of a copy.
        for (int i = 0; i < positions.Length; i++) positions[i] += new Vector3(10f, 0f, 0f);
        mesh.MarkChanged();
        Assert.Equal((new Vector3(10f, 0f, 0f), new Vector3(11f, 1f, 1f)), mesh.Bounds);

        mesh.SetDrawnTriangles(1);
        Assert.Equal(1, mesh.DrawnTriangles);
        // Six indices make two triangles, so 3 is one too many.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetDrawnTriangles(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetDrawnTriangles(-1));
    }
}
