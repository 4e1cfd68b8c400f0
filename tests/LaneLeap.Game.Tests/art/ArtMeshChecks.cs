/*
 * Measures and checks triangle meshes for the art tests: volume, average colour, extent, winding
 * and colours. The loops read the index list three entries at a time, one triangle per step, and
 * where a single colour or normal is needed they take the first corner's. None of the measurements
 * changes the mesh; AppendAll alone writes, into the builder it is given.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Tests.Art;

/// <summary>Measurements on meshes that the art tests share.</summary>
internal static class ArtMeshChecks
{
    /// <summary>Positive for a closed shell whose faces point outward.</summary>
    public static float SignedVolume(Mesh m)
    {
        double v = 0;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var a = m.Positions[m.Indices[t]];
            var b = m.Positions[m.Indices[t + 1]];
            var c = m.Positions[m.Indices[t + 2]];
            // Each triangle forms a tetrahedron with the origin, signed by its winding. Over a
            // closed shell the parts outside cancel, so the origin need not lie inside.
            v += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        return (float)v;
    }

    /// <summary>Colour averaged over the surface, so big panels count more than trim.</summary>
    public static Vector3 AreaColour(Mesh m)
    {
        var sum = Vector3.Zero;
        float area = 0f;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var a = m.Positions[m.Indices[t]];
            // The cross product of two edges is twice the triangle's area.
            float w = Vector3.Cross(m.Positions[m.Indices[t + 1]] - a, m.Positions[m.Indices[t + 2]] - a).Length() * 0.5f;
            var c = m.Colors[m.Indices[t]];
            sum += new Vector3(c.R, c.G, c.B) * w;
            area += w;
        }
        // A mesh without surface gives black instead of a division by zero.
        return area > 0f ? sum / area : Vector3.Zero;
    }

    public static Vector3 Size(Mesh m) => m.Bounds.Max - m.Bounds.Min;

    /// <summary>Every normal is unit length and every triangle winds the way its normal says.</summary>
    public static void AssertWellFormed(Mesh m)
    {
        Assert.True(m.TriangleCount > 0, $"{m.Name} has no triangles");
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var a = m.Positions[m.Indices[t]];
            var n = m.Normals[m.Indices[t]];
            // One sum tests all three coordinates, since a NaN or infinity in any of them carries
            // through.
            Assert.True(float.IsFinite(a.X + a.Y + a.Z), $"{m.Name}: vertex not finite");
            Assert.InRange(n.Length(), 0.999f, 1.001f);
            var cross = Vector3.Cross(m.Positions[m.Indices[t + 1]] - a, m.Positions[m.Indices[t + 2]] - a);
            // Zero is allowed, so a triangle without area passes.
            Assert.True(Vector3.Dot(cross, n) >= 0f, $"{m.Name}: triangle {t / 3} winds against its normal");
        }
    }

    public static IEnumerable<Color> TriangleColours(Mesh m)
    {
        for (int t = 0; t < m.Indices.Length; t += 3) yield return m.Colors[m.Indices[t]];
    }

    /// <summary>
    /// Returns the same builder so that calls can be chained.
    /// </summary>
    public static MeshBuilder AppendAll(this MeshBuilder b, IEnumerable<Mesh> meshes)
    {
        foreach (var m in meshes) b.Append(m, Matrix4x4.Identity);
        return b;
    }

    public static bool IsGrey(Color c) => MathF.Abs(c.R - c.G) < 1e-4f && MathF.Abs(c.G - c.B) < 1e-4f;
}
