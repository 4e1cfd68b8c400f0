using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// Shares the vertices of a mesh's triangles that are the same in every attribute (a flat quad's
/// two triangles share an edge): the same triangles drawn the same way, from fewer vertices.
/// </summary>
public static class MeshWeld
{
    public static Mesh Weld(Mesh mesh)
    {
        var uvs = mesh.Uvs;
        var first = new Dictionary<(Vector3, Vector3, Color, Vector2), int>(mesh.VertexCount);
        var remap = new int[mesh.VertexCount];
        var positions = new List<Vector3>(mesh.VertexCount);
        var normals = new List<Vector3>(mesh.VertexCount);
        var colors = new List<Color>(mesh.VertexCount);
        var keptUvs = uvs is null ? null : new List<Vector2>(mesh.VertexCount);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var key = (mesh.Positions[i], mesh.Normals[i], mesh.Colors[i], uvs is null ? Vector2.Zero : uvs[i]);
            if (!first.TryGetValue(key, out int kept))
            {
                kept = positions.Count;
                first.Add(key, kept);
                positions.Add(key.Item1);
                normals.Add(key.Item2);
                colors.Add(key.Item3);
                keptUvs?.Add(key.Item4);
            }
            remap[i] = kept;
        }
        var indices = new int[mesh.Indices.Length];
        for (int i = 0; i < indices.Length; i++) indices[i] = remap[mesh.Indices[i]];
        return new Mesh(mesh.Name, positions.ToArray(), normals.ToArray(), colors.ToArray(), indices, keptUvs?.ToArray());
    }
}
