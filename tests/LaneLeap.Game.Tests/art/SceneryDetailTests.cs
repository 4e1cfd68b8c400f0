using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;
using LaneLeap.Game.Scene;
using static LaneLeap.Game.Tests.Art.ArtMeshChecks;

namespace LaneLeap.Game.Tests.Art;

public class SceneryDetailTests
{
    private const float Length = 171f;

    [Theory]
    [MemberData(nameof(WorldArtTests.SceneryKinds), MemberType = typeof(WorldArtTests))]
    public void Far_detail_fills_the_same_ground_with_far_fewer_triangles(int kind)
    {
        var near = SceneryArt.BuildBlock(kind, Length, seed: 2);
        var far = SceneryArt.BuildBlock(kind, Length, seed: 2, SceneryDetail.Far);
        foreach (var m in new[] { far.Themed, far.Fixed })
        {
            AssertWellFormed(m);
            foreach (var v in m.Positions)
                Assert.True(MathF.Abs(v.X) >= RoadArt.OuterHalfWidth, $"{m.Name} reaches onto the road at x = {v.X}");
        }
        int nearCount = near.Themed.TriangleCount + near.Fixed.TriangleCount;
        int farCount = far.Themed.TriangleCount + far.Fixed.TriangleCount;
        // Houses are the same at both details, and neither keeps faces the camera never sees, so the village saves least.
        Assert.True(farCount * 5 < nearCount * 3, $"far {farCount} triangles against near {nearCount}");
        // Same things in the same places: the outline of the block hardly moves.
        AssertClose(near.Themed.Bounds.Min, far.Themed.Bounds.Min, 1.5f);
        AssertClose(near.Themed.Bounds.Max, far.Themed.Bounds.Max, 1.5f);
    }

    [Theory]
    [MemberData(nameof(WorldArtTests.SceneryKinds), MemberType = typeof(WorldArtTests))]
    public void Distant_detail_puts_the_far_things_in_the_same_places_with_fewer_facets(int kind)
    {
        var far = SceneryArt.BuildBlock(kind, Length, seed: 2, SceneryDetail.Far).Themed;
        var distant = SceneryArt.BuildBlock(kind, Length, seed: 2, SceneryDetail.Distant).Themed;
        AssertWellFormed(distant);
        // Every kind has trees; their crowns are what the distant level makes cheaper.
        Assert.True(distant.TriangleCount < far.TriangleCount, $"distant {distant.TriangleCount} triangles against far {far.TriangleCount}");
        AssertClose(far.Bounds.Min, distant.Bounds.Min, 1.5f);
        AssertClose(far.Bounds.Max, distant.Bounds.Max, 1.5f);
        // The ground and hills do not change: only crowns lose facets.
        Assert.Equal(TrianglesOf(far, ArtPalette.Verge) + TrianglesOf(far, ArtPalette.GrassShade), TrianglesOf(distant, ArtPalette.Verge) + TrianglesOf(distant, ArtPalette.GrassShade));
    }

    [Theory]
    [MemberData(nameof(WorldArtTests.SceneryKinds), MemberType = typeof(WorldArtTests))]
    public void Far_crowns_have_no_caps_under_them_and_every_camera_rides_above_their_feet(int kind)
    {
        // The follow camera rides this high over the road, and the road never dips below the ground.
        float lowestCamera = (SceneTuning.Follow.Offset.Y / LaneLeap.Game.Core.WorldGeometry.Scale) + RoadArt.GroundLevel;
        foreach (var detail in new[] { SceneryDetail.Far, SceneryDetail.Distant })
        {
            var themed = SceneryArt.BuildBlock(kind, Length, seed: 2, detail).Themed;
            // A crown's foot is the lowest ring of its down-leaning band, where its cap was.
            float highestFoot = float.MinValue;
            for (int t = 0; t < themed.Indices.Length; t += 3)
            {
                int v = themed.Indices[t];
                if (!IsFoliage(themed.Colors[v])) continue;
                Assert.True(themed.Normals[v].Y > -0.99f, $"{themed.Name}: a crown keeps a cap under it at {themed.Positions[v]}");
                if (themed.Normals[v].Y >= 0f) continue;
                float foot = MathF.Min(themed.Positions[v].Y, MathF.Min(themed.Positions[themed.Indices[t + 1]].Y, themed.Positions[themed.Indices[t + 2]].Y));
                highestFoot = MathF.Max(highestFoot, foot);
            }
            Assert.True(highestFoot > RoadArt.GroundLevel, $"{themed.Name} has crowns");
            Assert.True(highestFoot < lowestCamera, $"{themed.Name}: a crown's foot at {highestFoot} is above the camera's lowest {lowestCamera}");
        }
    }

    private static bool IsFoliage(Color colour) => colour == ArtPalette.Foliage || colour == ArtPalette.FoliageDark || colour == ArtPalette.FoliageLight;

    [Theory]
    [InlineData(1f)] // near: the pieces
    [InlineData(10f)] // far
    [InlineData(30f)] // distant
    public void A_themed_stretch_draws_each_of_its_levels_once_at_its_distance(float distance)
    {
        var block = SceneryTemplates.Create(new WorldMaterials())[0].Build(Vector3.Zero, Quaternion.Identity);
        var renderers = new List<MeshRenderer>();
        block.GetComponentsInChildren(renderers);
        var chunks = GameAssets.Shared.SceneryBlocks[0];
        int drawn = 0;
        foreach (var renderer in renderers)
            if (renderer.Owner.Name == "Stretch") drawn += renderer.DetailAt(renderer.Mesh!, distance).TriangleCount;
        var expected = distance > SceneTuning.Scenery.DistantDetailDistance ? chunks.Sum(c => c.Distant.TriangleCount)
            : distance > SceneTuning.Scenery.FarDetailDistance ? chunks.Sum(c => c.Far.TriangleCount)
            : chunks.Sum(c => c.Near.TriangleCount);
        Assert.Equal(expected, drawn);
    }

    private static int TintedTriangles(Mesh mesh, bool tinted)
    {
        int count = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            if (PartTint.Tinted(mesh.Colors[mesh.Indices[t]]) == tinted) count++;
        return count;
    }

    private static int TrianglesOf(Mesh mesh, Color colour)
    {
        int count = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            if (mesh.Colors[mesh.Indices[t]] == colour) count++;
        return count;
    }

    [Fact]
    public void Chunks_share_out_every_triangle_of_a_block_in_order_along_the_road()
    {
        var whole = SceneryArt.BuildBlock(1, Length, seed: 4);
        var chunks = SceneryArt.BuildChunks(1, Length, seed: 4);
        Assert.Equal(SceneryArt.Chunks, chunks.Length);
        // Each chunk's one mesh holds its share of both the themed and the fixed-colour parts, each still in its colours.
        Assert.Equal(whole.Themed.TriangleCount, chunks.Sum(c => TintedTriangles(c.Near, tinted: true)));
        Assert.Equal(whole.Fixed.TriangleCount, chunks.Sum(c => TintedTriangles(c.Near, tinted: false)));
        Assert.Equal(whole.Lamps!.TriangleCount, chunks.Sum(c => c.Lamps?.TriangleCount ?? 0));
        foreach (var chunk in chunks)
        {
            // The near pieces across the road share out their chunk, the sides beyond the middle's edge.
            Assert.Equal(chunk.Near.TriangleCount, chunk.NearPieces.Sum(p => p.TriangleCount));
            var (middle, left, right) = (chunk.NearPieces[0], chunk.NearPieces[1], chunk.NearPieces[2]);
            Assert.True(left.TriangleCount > 0 && right.TriangleCount > 0 && middle.TriangleCount > 0);
            Assert.True(left.Bounds.Max.X < 0f && right.Bounds.Min.X > 0f, "the sides lie on their own sides");
        }
        float step = Length / SceneryArt.Chunks;
        for (int i = 0; i < chunks.Length; i++)
        {
            // Only pieces that reach over a boundary (a house, a hill) stick out of their stretch: a
            // strip the block's length would keep its chunk near and unculled while any of the block shows.
            foreach (var mesh in new[] { chunks[i].Near, chunks[i].Far, chunks[i].Distant })
            {
                var (min, max) = mesh.Bounds;
                Assert.InRange((min.Z + max.Z) * 0.5f, i * step, (i + 1) * step);
                Assert.True(max.Z - min.Z < step * 1.5f, $"{mesh.Name} spans z {min.Z:F0} to {max.Z:F0}");
            }
            AssertWellFormed(chunks[i].Far);
            AssertWellFormed(chunks[i].Distant);
        }
    }

    [Fact]
    public void Cutting_across_the_road_puts_each_triangle_whole_in_the_piece_of_its_centre()
    {
        var b = new MeshBuilder();
        // Centres at x -9 (left), -1.7 and 4 (middle, one reaching past the edge) and 11 (right).
        b.Triangle(new Vector3(-10, 0, 0), new Vector3(-8, 0, 0), new Vector3(-9, 0, 1), Vector3.UnitY, Color.White);
        b.Triangle(new Vector3(-9, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 1), Vector3.UnitY, Color.White);
        b.Triangle(new Vector3(3, 0, 0), new Vector3(5, 0, 0), new Vector3(4, 0, 1), Vector3.UnitY, Color.White);
        b.Triangle(new Vector3(10, 0, 0), new Vector3(12, 0, 0), new Vector3(11, 0, 1), Vector3.UnitY, Color.White);
        var pieces = MeshSlicer.AcrossX(b.Build("row"), 5f);
        Assert.Equal(new[] { 2, 1, 1 }, pieces.Select(p => p.TriangleCount));
        Assert.Equal(-9f, pieces[0].Bounds.Min.X);
        Assert.Equal((-10f, 12f), (pieces[1].Bounds.Min.X, pieces[2].Bounds.Max.X));
    }

    [Fact]
    public void Slicing_keeps_each_triangle_whole_in_the_slice_of_its_centre()
    {
        var b = new MeshBuilder();
        b.Triangle(new Vector3(0, 0, -5), new Vector3(1, 0, -5), new Vector3(0, 0, -4), Vector3.UnitY, Color.White);
        b.Triangle(new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(0, 0, 8), Vector3.UnitY, Color.White);
        b.Triangle(new Vector3(0, 0, 9), new Vector3(1, 0, 9), new Vector3(0, 0, 30), Vector3.UnitY, Color.White);
        var slices = MeshSlicer.AlongZ(b.Build("strip"), 2, 20f);
        // Centres at z -4.7 (before the start), 3.3 and 16: the first two in slice 0, the last in slice 1.
        Assert.Equal(new[] { 2, 1 }, slices.Select(s => s.TriangleCount));
        Assert.Equal(30f, slices[1].Bounds.Max.Z);
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshSlicer.AlongZ(b.Build("strip"), 0, 20f));
    }

    [Fact]
    public void Distant_village_keeps_walls_roofs_and_front_windows_and_leaves_out_posts_trunks_and_side_windows()
    {
        var far = SceneryArt.BuildBlock(1, Length, seed: 2, SceneryDetail.Far).Fixed;
        var distant = SceneryArt.Distant(far);
        AssertWellFormed(distant);
        var gone = new[] { ArtPalette.Bark, ArtPalette.Wood, ArtPalette.LampPost };
        Assert.Contains(far.Colors, gone.Contains);
        Assert.DoesNotContain(distant.Colors, gone.Contains);
        for (int i = 0; i < distant.VertexCount; i++)
            if (distant.Colors[i] == ArtPalette.Glass) Assert.Equal(-1f, distant.Normals[i].Z, 3);
        Assert.Contains(distant.Colors, c => c == ArtPalette.Glass);
        // Every wall and roof stays, so the houses stand where they did.
        int Others(Mesh m) => m.Colors.Count(c => c != ArtPalette.Glass && !gone.Contains(c));
        Assert.Equal(Others(far), Others(distant));
        Assert.True(distant.TriangleCount < far.TriangleCount * 3 / 4, $"distant {distant.TriangleCount} against far {far.TriangleCount}");
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected about {expected}, got {actual}");
}
