using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Engine.Tests.Rendering;

public class WorldBoxTests
{
    // Mesh bounds 4 wide, 1 tall, 2 deep, centred on (2, 0.5, 1).
    private static readonly (Vector3 Min, Vector3 Max) Bounds = (Vector3.Zero, new Vector3(4f, 1f, 2f));

    [Fact]
    public void Scale_and_position_move_and_grow_the_box()
    {
        var box = WorldBox.Of(Bounds, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10f, 0f, -3f));
        AssertNear(new Vector3(14f, 1f, -1f), box.Center);
        AssertNear(new Vector3(4f, 1f, 2f), box.Extents);
    }

    [Fact]
    public void A_quarter_turn_swaps_width_and_depth()
    {
        // Stretched three times in depth first, so the half-sizes 2 and 3 trade places.
        var box = WorldBox.Of(Bounds, Matrix4x4.CreateScale(1f, 1f, 3f) * Matrix4x4.CreateRotationY(MathF.PI / 2f));
        AssertNear(new Vector3(3f, 0.5f, 2f), box.Extents);
        // +x turns to -z about y.
        AssertNear(new Vector3(3f, 0.5f, -2f), box.Center);
    }

    [Fact]
    public void An_eighth_turn_holds_every_corner()
    {
        var world = Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var box = WorldBox.Of(Bounds, world);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) * 4f, (corner >> 1 & 1) * 1f, (corner >> 2 & 1) * 2f);
            var offset = Vector3.Abs(Vector3.Transform(local, world) - box.Center);
            Assert.True(offset.X <= box.Extents.X + 1e-4f && offset.Y <= box.Extents.Y + 1e-4f && offset.Z <= box.Extents.Z + 1e-4f, $"corner {corner} at {offset} outside {box.Extents}");
        }
        // And no more than the corners need: 45 degrees spreads 2 and 1 into (2 + 1) / sqrt 2 each way.
        AssertNear(new Vector3(3f / MathF.Sqrt(2f), 0.5f, 3f / MathF.Sqrt(2f)), box.Extents);
    }

    [Theory]
    [InlineData(0f, 1f, 5f, 4f)] // straight ahead, to the near face
    [InlineData(0f, 1f, 0.5f, 0f)] // inside
    [InlineData(4f, 1f, 5f, 5f)] // to a corner's edge: 3 across and 4 ahead
    public void Distance_runs_to_the_nearest_point_of_a_box(float x, float y, float z, float expected)
    {
        // A unit box (half-size 1) round (x, y, z), the eye at (0, 1, 0).
        float distance = MathF.Sqrt(new WorldBox(new Vector3(x, y, z), Vector3.One).DistanceSquared(new Vector3(0f, 1f, 0f)));
        Assert.Equal(expected, distance, 4);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
