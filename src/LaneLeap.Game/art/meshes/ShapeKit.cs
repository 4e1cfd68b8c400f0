using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// Shapes the models share, on top of <see cref="MeshBuilder"/>: prisms extruded from a side
/// profile, flush decals for windows and stripes, wheels, and re-use of a finished mesh.
/// </summary>
public static class ShapeKit
{
    /// <summary>How far decals stand off their face, enough to win the depth test after scaling.</summary>
    public const float DecalLift = 0.012f;

    /// <summary>A triangle whose normal is its true face normal, turned to the side of <paramref name="hint"/>.</summary>
    public static MeshBuilder Facet(this MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 hint, Color color)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        if (n.LengthSquared() < 1e-12f) return b;
        if (Vector3.Dot(n, hint) < 0f) n = -n;
        return b.Triangle(p0, p1, p2, Vector3.Normalize(n), color);
    }

    /// <summary>
    /// Extrudes a convex side profile (points are (z, y)) across x. The half width changes
    /// linearly from the profile's lowest to its highest point, so cabins can lean inwards
    /// while every face stays planar. <paramref name="edgeColor"/> may recolour edge i (from point i to i+1).
    /// </summary>
    public static MeshBuilder Prism(this MeshBuilder b, IReadOnlyList<Vector2> zy, float centerX, float halfWidthLow, float halfWidthHigh,
        Color color, Func<int, Color>? edgeColor = null)
    {
        var shape = new PrismShape(zy, centerX, halfWidthLow, halfWidthHigh);
        for (int i = 0; i < zy.Count; i++)
        {
            int j = (i + 1) % zy.Count;
            var c = edgeColor?.Invoke(i) ?? color;
            b.Quad(shape.Corner(i, -1), shape.Corner(i, 1), shape.Corner(j, 1), shape.Corner(j, -1), c, shape.EdgeOutward(i));
        }
        for (int side = -1; side <= 1; side += 2)
            for (int i = 1; i + 1 < zy.Count; i++)
                b.Facet(shape.Corner(0, side), shape.Corner(i, side), shape.Corner(i + 1, side), new Vector3(side, 0, 0), color);
        return b;
    }

    /// <summary>A flat polygon (points (z, y)) laid on the side face of a prism like <see cref="Prism"/> builds.</summary>
    /// <summary>Layers stack by <paramref name="layer"/> so a stripe over a wheel arch wins the depth test.</summary>
    public static MeshBuilder SideDecal(this MeshBuilder b, IReadOnlyList<Vector2> zy, PrismShape on, int side, Color color, int layer = 1)
    {
        if (zy.Count < 3) return b;
        float lift = DecalLift * layer;
        Vector3 P(Vector2 p) => new(on.CenterX + side * (on.HalfWidthAt(p.Y) + lift), p.Y, p.X);
        for (int i = 1; i + 1 < zy.Count; i++)
            b.Facet(P(zy[0]), P(zy[i]), P(zy[i + 1]), new Vector3(side, 0, 0), color);
        return b;
    }

    /// <summary>A quad inset into a planar quad face by a fraction of its size and lifted off it.</summary>
    public static MeshBuilder QuadDecal(this MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, Vector3 d, Vector3 outward, float inset, Color color)
    {
        var center = (a + c1 + c2 + d) * 0.25f;
        var n = Vector3.Cross(c1 - a, c2 - a);
        if (Vector3.Dot(n, outward) < 0f) n = -n;
        var lift = Vector3.Normalize(n) * DecalLift;
        Vector3 In(Vector3 p) => p + (center - p) * inset + lift;
        return b.Quad(In(a), In(c1), In(c2), In(d), color, outward);
    }

    /// <summary>A rectangle on an axis-aligned face: <paramref name="normal"/> is ±x, ±y or ±z.</summary>
    public static MeshBuilder FlatDecal(this MeshBuilder b, Vector3 center, Vector3 normal, float width, float height, Color color)
    {
        var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Cross(up, normal);
        var c = center + normal * DecalLift;
        var r = right * (width * 0.5f);
        var u = up * (height * 0.5f);
        return b.Quad(c - r - u, c + r - u, c + r + u, c - r + u, normal, color);
    }

    /// <summary>A wheel with its axle along x: dark tyre, light hub standing proud of it.</summary>
    public static MeshBuilder Wheel(this MeshBuilder b, Vector3 center, float radius, float width, Color tyre, Color hub)
    {
        b.Cylinder(center, Vector3.UnitX, radius, width, 12, tyre, tyre);
        b.Cylinder(center, Vector3.UnitX, radius * 0.55f, width + 0.03f, 8, hub, hub);
        return b.Cylinder(center, Vector3.UnitX, radius * 0.18f, width + 0.05f, 6, tyre, ArtPalette.Bumper);
    }

    /// <summary>A wheel as seen from afar: fewer facets, and no axle cap, a pixel across by then.</summary>
    public static MeshBuilder FarWheel(this MeshBuilder b, Vector3 center, float radius, float width, Color tyre, Color hub)
    {
        b.Cylinder(center, Vector3.UnitX, radius, width, 8, tyre, tyre);
        return b.Cylinder(center, Vector3.UnitX, radius * 0.55f, width + 0.03f, 6, hub, hub);
    }

    /// <summary>
    /// A closed solid of revolution about the vertical axis through <paramref name="center"/>.
    /// <paramref name="profile"/> lists (radius, height) from bottom to top; a radius of 0 closes
    /// that end to a point, otherwise the end is capped flat. <paramref name="color"/> gets (ring, segment).
    /// </summary>
    public static MeshBuilder Lathe(this MeshBuilder b, Vector3 center, IReadOnlyList<Vector2> profile, int segments, Func<int, int, Color> color, float twist = 0f)
    {
        float midY = 0f;
        foreach (var p in profile) midY += p.Y;
        var axis = center + new Vector3(0, midY / profile.Count, 0);
        Vector3 At(int ring, int seg)
        {
            var p = profile[ring];
            float a = MathF.Tau * seg / segments + twist * ring;
            return center + new Vector3(MathF.Cos(a) * p.X, p.Y, MathF.Sin(a) * p.X);
        }
        for (int r = 0; r + 1 < profile.Count; r++)
            for (int s = 0; s < segments; s++)
            {
                var c = color(r, s);
                var a0 = At(r, s); var a1 = At(r, s + 1); var b1 = At(r + 1, s + 1); var b0 = At(r + 1, s);
                var hint = (a0 + a1 + b0 + b1) * 0.25f - axis;
                if (profile[r].X > 1e-5f) b.Facet(a0, a1, b1, hint, c);
                if (profile[r + 1].X > 1e-5f) b.Facet(a0, b1, b0, hint, c);
            }
        CapLathe(b, center, profile[0], segments, -1, color(0, 0), At, 0);
        CapLathe(b, center, profile[^1], segments, 1, color(profile.Count - 2, 0), At, profile.Count - 1);
        return b;
    }

    private static void CapLathe(MeshBuilder b, Vector3 center, Vector2 p, int segments, int up, Color color, Func<int, int, Vector3> at, int ring)
    {
        if (p.X <= 1e-5f) return;
        var mid = center + new Vector3(0, p.Y, 0);
        for (int s = 0; s < segments; s++)
            b.Facet(mid, at(ring, s), at(ring, s + 1), new Vector3(0, up, 0), color);
    }

    /// <summary>A low-poly lump (foliage, rocks, hills): a squashed ball of few facets.</summary>
    public static MeshBuilder Blob(this MeshBuilder b, Vector3 center, Vector3 radii, int segments, Color color, float twist = 0.35f)
    {
        var profile = new[]
        {
            new Vector2(0, -radii.Y), new Vector2(0.75f, -0.6f * radii.Y), new Vector2(1f, 0.05f * radii.Y),
            new Vector2(0.7f, 0.7f * radii.Y), new Vector2(0, radii.Y),
        };
        var scaled = new Vector2[profile.Length];
        for (int i = 0; i < profile.Length; i++) scaled[i] = new Vector2(profile[i].X * radii.X, profile[i].Y);
        var part = new MeshBuilder().Lathe(Vector3.Zero, scaled, segments, (_, _) => color, twist).Build("blob");
        var m = Matrix4x4.CreateScale(1f, 1f, radii.Z / MathF.Max(radii.X, 1e-4f)) * Matrix4x4.CreateTranslation(center);
        return b.AppendStretched(part, m);
    }

    /// <summary>Like <see cref="Append"/> but recomputes face normals, so non-uniform scales stay correct.</summary>
    public static MeshBuilder AppendStretched(this MeshBuilder b, Mesh mesh, Matrix4x4 transform)
    {
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var p0 = Vector3.Transform(mesh.Positions[idx[t]], transform);
            var p1 = Vector3.Transform(mesh.Positions[idx[t + 1]], transform);
            var p2 = Vector3.Transform(mesh.Positions[idx[t + 2]], transform);
            Matrix4x4.Invert(transform, out var inv);
            var hint = Vector3.TransformNormal(mesh.Normals[idx[t]], Matrix4x4.Transpose(inv));
            b.Facet(p0, p1, p2, hint, mesh.Colors[idx[t]]);
        }
        return b;
    }

    /// <summary>Copies a finished mesh in, moved by <paramref name="transform"/> (rotation, uniform scale, translation).</summary>
    public static MeshBuilder Append(this MeshBuilder b, Mesh mesh, Matrix4x4 transform, Func<Color, Color>? recolor = null)
    {
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var p0 = Vector3.Transform(mesh.Positions[idx[t]], transform);
            var p1 = Vector3.Transform(mesh.Positions[idx[t + 1]], transform);
            var p2 = Vector3.Transform(mesh.Positions[idx[t + 2]], transform);
            var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[idx[t]], transform));
            var c = mesh.Colors[idx[t]];
            b.Triangle(p0, p1, p2, n, recolor is null ? c : recolor(c));
        }
        return b;
    }

    /// <summary>A mesh made in a builder of its own, for parts that are placed with a transform.</summary>
    public static Mesh Part(Action<MeshBuilder> build)
    {
        var part = new MeshBuilder();
        build(part);
        return part.Build("part");
    }
}
