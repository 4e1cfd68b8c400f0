using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// Collects flat-shaded, vertex-coloured triangles into one mesh. Faces are oriented from the
/// outward normal the caller gives, so builders never have to think about winding.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _positions.Count;

    /// <summary>A triangle facing along <paramref name="outward"/>.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        var normal = Vector3.Normalize(outward.LengthSquared() > 0f ? outward : n);
        int i = _positions.Count;
        _positions.Add(a); _positions.Add(b); _positions.Add(c);
        _normals.Add(normal); _normals.Add(normal); _normals.Add(normal);
        _colors.Add(color); _colors.Add(color); _colors.Add(color);
        _indices.Add(i); _indices.Add(i + 1); _indices.Add(i + 2);
        return this;
    }

    /// <summary>A quad from corners in order around its edge, facing along <paramref name="outward"/>.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color)
    {
        Triangle(a, b, c, outward, color);
        return Triangle(a, c, d, outward, color);
    }

    /// <summary>A quad with its own face normal (for slanted faces).</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 outsideHint)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(n, outsideHint) < 0f) n = -n;
        return Quad(a, b, c, d, n, color);
    }

    /// <summary>An axis-aligned box; <paramref name="skipBottom"/> drops the face nobody sees.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, bool skipBottom = false)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Quad(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitY, color);
        if (!skipBottom) Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), -Vector3.UnitY, color);
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), Vector3.UnitX, color);
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), P(-1, -1, 1), -Vector3.UnitX, color);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitZ, color);
        return Quad(P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), -Vector3.UnitZ, color);
    }

    /// <summary>A box whose top is narrower than its base (cabins, roofs).</summary>
    public MeshBuilder TaperedBox(Vector3 center, Vector3 baseSize, Vector3 topSize, float height, Color color)
    {
        var b = baseSize * 0.5f;
        var t = topSize * 0.5f;
        float y0 = center.Y - height * 0.5f, y1 = center.Y + height * 0.5f;
        Vector3 B(float x, float z) => new(center.X + x * b.X, y0, center.Z + z * b.Z);
        Vector3 T(float x, float z) => new(center.X + x * t.X, y1, center.Z + z * t.Z);
        Quad(T(-1, -1), T(1, -1), T(1, 1), T(-1, 1), Vector3.UnitY, color);
        Quad(B(1, -1), T(1, -1), T(1, 1), B(1, 1), color, Vector3.UnitX);
        Quad(B(-1, -1), T(-1, -1), T(-1, 1), B(-1, 1), color, -Vector3.UnitX);
        Quad(B(-1, 1), B(1, 1), T(1, 1), T(-1, 1), color, Vector3.UnitZ);
        return Quad(B(-1, -1), B(1, -1), T(1, -1), T(-1, -1), color, -Vector3.UnitZ);
    }

    /// <summary>A cylinder along <paramref name="axis"/> (wheels, trunks, tanks), closed unless its ends never show.</summary>
    public MeshBuilder Cylinder(Vector3 center, Vector3 axis, float radius, float length, int segments, Color side, Color cap, bool withCaps = true)
    {
        axis = Vector3.Normalize(axis);
        var u = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var v = Vector3.Cross(axis, u);
        var half = axis * (length * 0.5f);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = u * MathF.Cos(a0) + v * MathF.Sin(a0);
            var d1 = u * MathF.Cos(a1) + v * MathF.Sin(a1);
            var mid = Vector3.Normalize(d0 + d1);
            Quad(center - half + d0 * radius, center - half + d1 * radius, center + half + d1 * radius, center + half + d0 * radius, mid, side);
            if (!withCaps) continue;
            Triangle(center + half, center + half + d0 * radius, center + half + d1 * radius, axis, cap);
            Triangle(center - half, center - half + d0 * radius, center - half + d1 * radius, -axis, cap);
        }
        return this;
    }

    /// <summary>A cone or pyramid on a base circle (trees, roofs with few segments); the base is optional where nobody sees it.</summary>
    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, int segments, Color color, bool withBase = true)
    {
        var tip = baseCenter + new Vector3(0, height, 0);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var p0 = baseCenter + new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius);
            var p1 = baseCenter + new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius);
            var outward = Vector3.Normalize((p0 + p1) * 0.5f - baseCenter) + new Vector3(0, radius / MathF.Max(height, 1e-3f), 0);
            Triangle(p0, p1, tip, outward, color);
            if (withBase) Triangle(baseCenter, p0, p1, -Vector3.UnitY, color);
        }
        return this;
    }

    /// <summary>A horizontal rectangle facing up at height <paramref name="y"/>.</summary>
    public MeshBuilder Ground(float minX, float maxX, float minZ, float maxZ, float y, Color color) =>
        Quad(new Vector3(minX, y, minZ), new Vector3(maxX, y, minZ), new Vector3(maxX, y, maxZ), new Vector3(minX, y, maxZ), Vector3.UnitY, color);

    public Mesh Build(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray());
}
