/*
 * Checks that MeshUpload.Upload refuses a mesh one vertex over MaxVertices, with the mesh's name
 * and vertex count in the message.
 */
using System.Numerics;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Window.Tests;

public sealed class MeshUploadTests
{
    [Fact]
    public void A_mesh_too_large_for_16_bit_indices_is_refused_by_name_before_any_upload()
    {
        int count = MeshUpload.MaxVertices + 1;
        // Three indices are enough, since the vertex count alone makes the mesh too large.
        var mesh = new Mesh("whole road", new Vector3[count], new Vector3[count], new Color[count], [0, 1, 2]);

        var error = Assert.Throws<NotSupportedException>(() => MeshUpload.Upload(mesh));

        Assert.Contains("whole road", error.Message);
        Assert.Contains(count.ToString(System.Globalization.CultureInfo.InvariantCulture), error.Message);
    }
}
