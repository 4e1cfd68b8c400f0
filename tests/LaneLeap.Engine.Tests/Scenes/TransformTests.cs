using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Tests.Scenes;

public class TransformTests
{
    [Fact]
    public void The_world_matrix_places_a_point_where_the_transform_chain_does()
    {
        // Scaled (unevenly at the child), turned and moved at every level: the matrix and the
        // point-by-point path are worked out apart, so a wrong order in either shows.
        var root = new SceneObject("root");
        root.Transform.LocalPosition = new Vector3(3f, -1f, 2f);
        root.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, -0.4f);
        root.Transform.LocalScale = new Vector3(2f);
        var child = root.AddChild(new SceneObject("child"));
        child.Transform.LocalPosition = new Vector3(-0.5f, 1.5f, 4f);
        child.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(1.1f, -0.3f, 0.5f);
        child.Transform.LocalScale = new Vector3(0.5f, 1.5f, 3f);

        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.3f, -2f, 1.7f) })
        {
            var byMatrix = Vector3.Transform(local, child.Transform.LocalToWorld);
            var byChain = root.Transform.TransformPoint(child.Transform.LocalPosition + Vector3.Transform(local * child.Transform.LocalScale, child.Transform.LocalRotation));
            Assert.True(Vector3.Distance(byMatrix, byChain) < 1e-4f, $"{local}: {byMatrix} against {byChain}");
        }
    }
}
