using System.Numerics;
using System.Runtime.CompilerServices;

namespace LaneLeap.Engine.Rendering;

/// <summary>
/// Triangle mesh in local space. Front faces wind clockwise seen from outside (left-handed world).
/// Vertex colours tint the material colour, so one material serves a many-coloured model.
/// </summary>
public sealed class Mesh
{
    // Compiled optimised at its first call, as MeshCopies.Of is: its index check over a large mesh was recompiled mid-call on the main thread at a reload.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices, Vector2[]? uvs = null)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length || (uvs is not null && uvs.Length != positions.Length))
            throw new ArgumentException($"Mesh '{name}': vertex arrays differ in length.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}': index count {indices.Length} is not a multiple of 3.");
        foreach (int i in indices)
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"Mesh '{name}': index {i} out of range.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Uvs = uvs;
        Bounds = ComputeBounds(positions);
        DrawnTriangles = indices.Length / 3;
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Color[] Colors { get; }
    public Vector2[]? Uvs { get; }
    public int[] Indices { get; }
    public (Vector3 Min, Vector3 Max) Bounds { get; private set; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
    /// <summary>
    /// How many of the triangles, from the first, are drawn: a mesh rewritten every frame (a batch
    /// of shadows) keeps room for more than it shows.
    /// </summary>
    public int DrawnTriangles { get; private set; }

    /// <summary>Bumped when the host must upload the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>After the vertex arrays were written: the host uploads them again and the bounds follow the new positions.</summary>
    public void MarkChanged()
    {
        Version++;
        Bounds = ComputeBounds(Positions);
    }

    /// <summary>As <see cref="MarkChanged()"/>, with bounds the writer already knows: a large mesh rewritten often need not be walked again.</summary>
    public void MarkChanged(Vector3 min, Vector3 max)
    {
        Version++;
        Bounds = (min, max);
    }

    public void SetDrawnTriangles(int count)
    {
        if ((uint)count > (uint)TriangleCount) throw new ArgumentOutOfRangeException(nameof(count), count, $"Mesh '{Name}' has {TriangleCount} triangles.");
        DrawnTriangles = count;
    }

    private static (Vector3, Vector3) ComputeBounds(Vector3[] positions)
    {
        if (positions.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices)";
}
