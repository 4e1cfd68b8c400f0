/*
 * Joins a themed mesh and a fixed-colour one, then follows each triangle back to its source to
 * check its shape, its colour and its tint mark.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Tests.Art;

public class PartTintTests
{
    [Fact]
    public void Joining_keeps_both_meshes_triangles_in_place_and_marks_which_the_material_tints()
    {
        var themed = new MeshBuilder().Ground(0f, 2f, 0f, 2f, 0f, ArtPalette.Grass).Build("grass");
        var fixedColour = new MeshBuilder().Box(new Vector3(5f, 1f, 1f), Vector3.One, ArtPalette.Wood, skipBottom: true).Build("post");
        var joined = PartTint.Join("stretch", themed, fixedColour);

        Assert.Equal(themed.TriangleCount + fixedColour.TriangleCount, joined.TriangleCount);
        for (int t = 0; t < joined.Indices.Length; t += 3)
        {
            // The joined index list must hold the themed triangles first and the fixed ones after
            // them, each in their old order.
            bool fromThemed = t < themed.Indices.Length;
            var source = fromThemed ? themed : fixedColour;
            // Shifts back to the fixed mesh's own indexes: with 6 themed indices, joined index 9
            // is its index 3.
            int st = fromThemed ? t : t - themed.Indices.Length;
            for (int k = 0; k < 3; k++)
            {
                int v = joined.Indices[t + k], sv = source.Indices[st + k];
                Assert.Equal(source.Positions[sv], joined.Positions[v]);
                Assert.Equal(source.Normals[sv], joined.Normals[v]);
                var colour = joined.Colors[v];
                Assert.Equal(fromThemed, PartTint.Tinted(colour));
                // Alpha is taken from the joined colour, so it may differ from the source, but
                // red, green and blue must match exactly.
                Assert.Equal(source.Colors[sv] with { A = colour.A }, colour);
            }
        }
    }
}
