using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>Some of a mesh's triangles, gathered vertex by vertex into a mesh of their own.</summary>
internal sealed class MeshSubset
{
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
