/*
 * Checks that welding shrinks the vertex list without changing what is drawn: each triangle corner
 * must keep its position, normal and colour.
 */
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Tests.Art;

public class MeshWeldTests
{
    [Fact]
    public void A_welded_mesh_draws_the_same_triangles_from_fewer_vertices()
    {
        // Built unwelded, one vertex per corner; a box's quads and the diamond's bands share edges.
        var built = new MeshBuilder().Box(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, ArtPalette.Diamond)
            .Lathe(new System.Numerics.Vector3(0f, 2f, 0f), new[] { new System.Numerics.Vector2(0f, -0.3f), new System.Numerics.Vector2(0.3f, 0f), new System.Numerics.Vector2(0.2f, 0.2f) }, 8,
                (ring, seg) => (ring + seg) % 2 == 0 ? ArtPalette.Diamond : ArtPalette.DiamondDeep)
            .Build("parts");

        var welded = MeshWeld.Weld(built);

        // A flat quad has six triangle corners but only four distinct vertices, so welding must
        // save some.
        Assert.True(welded.VertexCount < built.VertexCount, $"{welded.VertexCount} of {built.VertexCount} vertices");
        Assert.Equal(built.Indices.Length, welded.Indices.Length);
        // Vertex numbers change in welding, so corners are compared through the index lists, which
        // must keep their order. Vertices that share a position but differ in normal or colour
        // have to stay separate.
        for (int i = 0; i < built.Indices.Length; i++)
        {
            int was = built.Indices[i], now = welded.Indices[i];
            Assert.Equal(built.Positions[was], welded.Positions[now]);
            Assert.Equal(built.Normals[was], welded.Normals[now]);
            Assert.Equal(built.Colors[was], welded.Colors[now]);
        }
    }
}
