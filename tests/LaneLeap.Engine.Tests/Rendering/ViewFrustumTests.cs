using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Engine.Tests.Rendering;

public class ViewFrustumTests
{
    // A camera at (0, 1, 0) looking along +z, 90 degrees tall and twice as wide as tall, seeing 12 units.
    private static readonly ViewFrustum Ahead = ViewFrustum.Of(new Vector3(0f, 1f, 0f), Quaternion.Identity, 90f, 2f, 0f, 12f);

    [Theory]
    [InlineData(0f, 1f, 5f, 0f, true)] // straight ahead
    [InlineData(9.9f, 1f, 5f, 0f, true)] // near the side edge: x up to twice the depth
    [InlineData(10.5f, 1f, 5f, 0f, false)] // past it
    [InlineData(10.5f, 1f, 5f, 0.5f, true)] // past it by less than its size over the side's slant
    [InlineData(0f, 5.9f, 5f, 0f, true)] // near the top edge: y up to the depth
    [InlineData(0f, 6.5f, 5f, 0f, false)]
    [InlineData(0f, 1f, -0.1f, 0f, false)] // just behind the eye
    [InlineData(0f, 1f, -0.1f, 0.2f, true)] // behind, but reaching past the eye
    [InlineData(0f, 1f, 12.5f, 0f, false)] // past the reach
    [InlineData(0f, 1f, 12.5f, 1f, true)] // reaching back into it
    public void A_sphere_shows_while_any_of_it_is_inside_the_view(float x, float y, float z, float radius, bool holds) =>
        Assert.Equal(holds, Ahead.Intersects(new Vector3(x, y, z), radius));

    [Theory]
    [InlineData(12f, 1f, 5f, 1.5f, 0.1f, 0.1f, false)] // a flat box past the side edge, which its sphere would reach over
    [InlineData(11f, 1f, 5f, 1.5f, 0.1f, 0.1f, true)] // straddling the side edge
    [InlineData(0f, 7f, 5f, 0.1f, 0.4f, 0.1f, false)] // over the top edge
    [InlineData(0f, 7f, 5f, 0.1f, 1.2f, 0.1f, true)]
    [InlineData(0f, 1f, -1f, 0.5f, 0.5f, 0.5f, false)] // behind the eye
    [InlineData(0f, 1f, -1f, 0.5f, 0.5f, 1.5f, true)]
    [InlineData(0f, 1f, 13f, 0.5f, 0.5f, 0.5f, false)] // past the reach
    [InlineData(0f, 1f, 13f, 0.5f, 0.5f, 1.5f, true)]
    [InlineData(8.1f, 1f, 9f, 0.05f, 0.05f, 0.05f, false)] // inside every plane, but farther than the reach
    [InlineData(7.9f, 1f, 9f, 0.05f, 0.05f, 0.05f, true)]
    public void A_box_shows_while_any_of_it_is_inside_the_view(float x, float y, float z, float halfX, float halfY, float halfZ, bool holds) =>
        Assert.Equal(holds, Ahead.Intersects(new WorldBox(new Vector3(x, y, z), new Vector3(halfX, halfY, halfZ))));

    [Fact]
    public void A_flat_box_beside_the_view_is_out_where_its_sphere_is_in()
    {
        var box = new WorldBox(new Vector3(12f, 1f, 5f), new Vector3(1.5f, 0.1f, 0.1f));
        Assert.True(Ahead.Intersects(box.Center, box.Extents.Length()));
        Assert.False(Ahead.Intersects(box));
    }

    [Fact]
    public void A_turned_camera_sees_where_it_looks()
    {
        // Turned a quarter about y, +z becomes +x.
        var turned = ViewFrustum.Of(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), 60f, 1f, 0f, 10f);
        Assert.True(turned.Intersects(new Vector3(5f, 0f, 0f), 0f));
        Assert.False(turned.Intersects(new Vector3(0f, 0f, 5f), 0f));
        Assert.False(turned.Intersects(new Vector3(-5f, 0f, 0f), 0f));
        var small = new Vector3(0.1f);
        Assert.True(turned.Intersects(new WorldBox(new Vector3(5f, 0f, 0f), small)));
        Assert.False(turned.Intersects(new WorldBox(new Vector3(0f, 0f, 5f), small)));
        Assert.False(turned.Intersects(new WorldBox(new Vector3(-5f, 0f, 0f), small)));
    }
}
