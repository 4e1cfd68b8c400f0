using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>Some of a mesh's triangles, gathered vertex by vertex into a mesh of their own.</summary>
internal sealed class MeshSubset
{
    /// <summary>The triangles (by their first index's place) that <paramref name="keep"/> accepts; the mesh itself when it accepts all.</summary>
    public static Mesh Keep(Mesh mesh, Func<Mesh, int, bool> keep)
    {
        var kept = new MeshSubset();
        bool all = true;
        var indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            if (!keep(mesh, t))
            {
                all = false;
                continue;
            }
            for (int k = 0; k < 3; k++) kept.Add(mesh, indices[t + k]);
        }
        return all ? mesh : kept.Build(mesh.Name, mesh.Uvs is not null);
    }

    private readonly Dictionary<int, int> _remap = new();
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    public void Add(Mesh mesh, int vertex)
    {
        if (!_remap.TryGetValue(vertex, out int mapped))
        {
            mapped = _positions.Count;
            _remap[vertex] = mapped;
            _positions.Add(mesh.Positions[vertex]);
            _normals.Add(mesh.Normals[vertex]);
            _colors.Add(mesh.Colors[vertex]);
            if (mesh.Uvs is { } uvs) _uvs.Add(uvs[vertex]);
        }
        _indices.Add(mapped);
    }

    public Mesh Build(string name, bool withUvs) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray(), withUvs ? _uvs.ToArray() : null);
}
