/*
 * Checks which triangles are dropped because no camera above the road can see their front.
 * Hand-picked faces pin the expected verdicts, then random triangles and blobs are tested against
 * a grid of camera positions, with fixed seeds so that a failure repeats. Cameras look down the
 * road towards larger z, so how far along z a camera may come decides what it can face.
 * CameraUpToZ turns a viewing distance into such a limit, CanBeSeen judges one triangle, and Drop
 * and DropFrom apply the choice to whole meshes.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Tests.Art;

public class UnseenFacesTests
{
    // Each a unit square around a point, facing one way, and whether the road's camera can see its front.
    public static TheoryData<string, Vector3, Vector3, bool> Faces => new()
    {
        { "kerb's outer wall, right", new(RoadArt.OuterHalfWidth, 0f, 5f), Vector3.UnitX, false },
        { "kerb's outer wall, left", new(-RoadArt.OuterHalfWidth, 0f, 5f), -Vector3.UnitX, false },
        { "kerb's inner wall", new(-RoadArt.AsphaltHalfWidth, 0f, 5f), Vector3.UnitX, true },
        { "house front, towards the camera", new(8f, 1f, 5f), -Vector3.UnitZ, true },
        { "house back, away down the road", new(8f, 1f, 5f), Vector3.UnitZ, false },
        { "house side turned to the road", new(-7f, 1f, 5f), Vector3.UnitX, true },
        { "house side turned to the fields", new(-9f, 1f, 5f), -Vector3.UnitX, false },
        { "roof slope towards the sky and away", new(8f, 2f, 5f), Vector3.Normalize(new Vector3(0f, 1f, 1f)), true },
        { "underside of a deck over the floor", new(0f, 0.8f, 5f), -Vector3.UnitY, true },
        { "underside of the ground", new(4f, RoadArt.GroundLevel - 0.5f, 5f), -Vector3.UnitY, false },
        { "back of a face across the road, reached from its far end", new(1.5f, 1f, 5f), new Vector3(0.6f, 0f, 0.8f), true },
    };

    /// <summary>
    /// A normal pointing down the road does not by itself hide a face. With normal (0.6, 0, 0.8), a
    /// camera 1 unit to the right of the face sees its front from up to 0.75 units before it, since
    /// 0.6 * 1 - 0.8 * 0.75 = 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faces))]
    public void A_face_is_kept_exactly_when_the_road_camera_can_face_it(string face, Vector3 at, Vector3 normal, bool seen)
    {
        var (a, b, c) = Facing(at, normal);
        Assert.True(UnseenFaces.CanBeSeen(a, b, c) == seen, face);
    }

    [Fact]
    public void No_dropped_face_ever_faces_a_camera_over_the_road()
    {
        var rng = new Random(3);
        var cameras = new List<Vector3>();
        // Nine positions across, in quarter steps of the reach. The small allowance keeps the last
        // one when the repeated float additions end slightly above the limit.
        for (float x = -UnseenFaces.CameraReach; x <= UnseenFaces.CameraReach + 1e-3f; x += UnseenFaces.CameraReach / 4f)
            foreach (float y in new[] { UnseenFaces.CameraFloor, 0.5f, 2f, 8f })
                foreach (float back in new[] { 0f, 0.5f, 3f, 40f })
                    cameras.Add(new Vector3(x, y, -back));
        int dropped = 0;
        for (int i = 0; i < 4000; i++)
        {
            var a = Point(rng);
            // The scaled offsets reach 2 units in x and z and -0.2 to 0.6 in y, so the triangles
            // are small and lean in many directions.
            var b = a + Point(rng) * 0.2f;
            var c = a + Point(rng) * 0.2f;
            if (UnseenFaces.CanBeSeen(a, b, c)) continue;
            dropped++;
            var n = Vector3.Cross(b - a, c - a);
            float farEnd = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
            foreach (var camera in cameras)
            {
                // The stored z is an offset of zero or less. Adding the far end less CameraBehind
                // puts the foremost cameras as near as the rule lets them come to this triangle,
                // and the others up to 40 units farther back.
                var p = camera with { Z = camera.Z + farEnd - UnseenFaces.CameraBehind };
                // n is not normalised, so the tolerance is scaled by its length: a camera may lie
                // at most 0.0001 units in front of the triangle's plane.
                Assert.True(Vector3.Dot(p - a, n) <= 1e-4f * n.Length(), $"dropped {a} {b} {c} faces a camera at {p}");
            }
        }
        // The lower bound keeps the test from passing with hardly a triangle dropped; the upper
        // one is just the number of tries.
        Assert.InRange(dropped, 100, 4000);
    }

    // A stretch across the road, 20 units long from z = 100, up to 3 units high.
    private static readonly (Vector3 Min, Vector3 Max) Stretch = (new Vector3(-36f, RoadArt.GroundLevel, 100f), new Vector3(36f, 3f, 120f));

    [Fact]
    public void A_camera_kept_far_from_a_stretch_across_the_road_stays_that_far_short_of_its_near_end_less_what_it_can_rise()
    {
        // The distance is the slanted side of a right triangle whose upright is the height from
        // the top of the stretch to the highest camera. With a rise of 20, the level leg would be
        // sqrt(3249 - 400) = 53.4 and the limit z = 46.6.
        float rise = UnseenFaces.CameraCeiling - 3f;
        Assert.Equal(100f - MathF.Sqrt(57f * 57f - rise * rise), UnseenFaces.CameraUpToZ(Stretch, 57f), 3);
        // No nearer than the camera can be above it anyway: no limit.
        Assert.Equal(float.PositiveInfinity, UnseenFaces.CameraUpToZ(Stretch, rise));
        // Off to one side, past the asphalt by more than the distance: a camera beside it is that far.
        var aside = (new Vector3(40f, 0f, 100f), new Vector3(44f, 3f, 120f));
        Assert.Equal(float.PositiveInfinity, UnseenFaces.CameraUpToZ(aside, 30f));
        // At 60 the gap to the side no longer makes up the distance by itself, so a limit short of
        // the near end at z = 100 must come back.
        Assert.True(UnseenFaces.CameraUpToZ(aside, 60f) < 100f);
    }

    [Fact]
    public void A_level_seen_only_from_afar_drops_no_face_a_camera_that_far_can_see_and_drops_more_than_near()
    {
        const float distance = 57f;
        var rng = new Random(5);
        var cameras = new List<Vector3>();
        for (float x = -UnseenFaces.CameraReach; x <= UnseenFaces.CameraReach + 1e-3f; x += UnseenFaces.CameraReach / 2f)
            foreach (float y in new[] { UnseenFaces.CameraFloor, 2f, 8f, UnseenFaces.CameraCeiling })
                foreach (float back in new[] { 0f, 1f, 20f })
                {
                    // As near as the level allows: on the sphere of that distance round the box, or farther back.
                    var above = new Vector3(0f, MathF.Max(0f, y - Stretch.Max.Y), 0f);
                    // Height above the stretch uses up part of the distance. At y = 8 the camera
                    // is 5 above the top, so it may come within sqrt(3249 - 25) = 56.8 units along
                    // z, to about z = 43.2; at y = 2 it has to stay the full 57 away.
                    float along = MathF.Sqrt(MathF.Max(0f, distance * distance - above.LengthSquared()));
                    cameras.Add(new Vector3(x, y, Stretch.Min.Z - along - back));
                }
        var mesh = new MeshBuilder();
        for (int i = 0; i < 300; i++)
        {
            // Centres lie between z = 102 and 118, two units inside either end of the stretch.
            var at = new Vector3((float)rng.NextDouble() * 60f - 30f, (float)rng.NextDouble() * 2.5f, 102f + (float)rng.NextDouble() * 16f);
            mesh.Blob(at, new Vector3(0.8f, 0.7f, 0.8f), 4, ArtPalette.Foliage);
        }
        var whole = mesh.Build("crowns");
        var near = UnseenFaces.Drop(whole);
        var far = UnseenFaces.DropFrom(whole, Stretch, distance);
        Assert.True(far.TriangleCount < near.TriangleCount, $"far {far.TriangleCount}, near {near.TriangleCount}");
        for (int t = 0; t < whole.Indices.Length; t += 3)
        {
            var (a, b, c) = (whole.Positions[whole.Indices[t]], whole.Positions[whole.Indices[t + 1]], whole.Positions[whole.Indices[t + 2]]);
            // The far mesh holds just what was kept, so the verdict is asked again for each
            // triangle of the whole mesh, with the limit for the same stretch and distance.
            if (UnseenFaces.CanBeSeen(a, b, c, UnseenFaces.CameraUpToZ(Stretch, distance))) continue;
            var n = Vector3.Cross(b - a, c - a);
            foreach (var camera in cameras)
                Assert.True(Vector3.Dot(camera - a, n) <= 1e-4f * n.Length(), $"dropped {a} {b} {c} faces a camera at {camera}");
        }
    }

    [Fact]
    public void A_mesh_keeps_its_seen_triangles_with_their_colours_and_comes_back_as_is_when_all_are_seen()
    {
        var b = new MeshBuilder();
        // Without its bottom the box has five faces, ten triangles, of which six should remain.
        b.Box(new Vector3(8f, 1f, 5f), new Vector3(2f, 2f, 2f), ArtPalette.Wood, skipBottom: true);
        var box = b.Build("box");
        var kept = UnseenFaces.Drop(box);
        // Of top, front, back and both sides, the back and the side away from the road go.
        Assert.Equal(box.TriangleCount - 4, kept.TriangleCount);
        Assert.All(kept.Colors, colour => Assert.Equal(ArtPalette.Wood, colour));
        Assert.Equal(box.Name, kept.Name);
        var ground = new MeshBuilder().Ground(-3f, 3f, 0f, 4f, 0f, ArtPalette.Grass).Build("ground");
        Assert.Same(ground, UnseenFaces.Drop(ground));
    }

    /// <summary>
    /// Gives x and z from -10 up to 10 and y from -1 up to 3.
    /// </summary>
    private static Vector3 Point(Random rng) =>
        new((float)rng.NextDouble() * 20f - 10f, (float)rng.NextDouble() * 4f - 1f, (float)rng.NextDouble() * 20f - 10f);

    /// <summary>
    /// Builds a triangle of base 1 and height 1 around the point, in the plane across the normal.
    /// For a normal along +X, side is -Z and up is +Y.
    /// </summary>
    private static (Vector3, Vector3, Vector3) Facing(Vector3 at, Vector3 normal)
    {
        // Crossing UnitY with a vertical normal gives a zero vector, which Normalize turns into
        // NaN, so steep normals are crossed with UnitX. The roof slope, with a normal y of about
        // 0.71, still uses UnitY.
        var side = Vector3.Normalize(Vector3.Cross(MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY, normal));
        var up = Vector3.Cross(normal, side);
        var a = at - side * 0.5f - up * 0.5f;
        var b = at + side * 0.5f - up * 0.5f;
        var c = at + up * 0.5f;
        // The front of a triangle is the side its edge cross product points to, so the corner
        // order has to agree with the wanted normal.
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0f) (b, c) = (c, b);
        return (a, b, c);
    }
}
