using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// Turns an intact body into its wreck: the same silhouette, charred, the nose pushed in, the
/// roof dented, the whole car sagging onto one side, and the glass blown out to soot.
/// </summary>
public static class WreckArt
{
    /// <param name="body">The intact body, any facing; <paramref name="frontZ"/> says which end took the hit (+1 or -1).</param>
    public static Mesh Build(Mesh body, string name, float frontZ = 1f)
    {
        var (min, max) = body.Bounds;
        var b = new MeshBuilder();
        var idx = body.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var p0 = Crumple(body.Positions[idx[t]], min, max, frontZ);
            var p1 = Crumple(body.Positions[idx[t + 1]], min, max, frontZ);
            var p2 = Crumple(body.Positions[idx[t + 2]], min, max, frontZ);
            var hint = body.Normals[idx[t]];
            b.Facet(p0, p1, p2, hint, Char(body.Colors[idx[t]], t));
        }
        return b.Build(name);
    }

    /// <summary>
    /// Moves a point by a smooth function of where it is, so faces that shared a corner still
    /// share it after the crash and the shell stays closed.
    /// </summary>
    private static Vector3 Crumple(Vector3 p, Vector3 min, Vector3 max, float frontZ)
    {
        var size = max - min;
        float along = (p.Z - (min.Z + max.Z) * 0.5f) * frontZ / (size.Z * 0.5f);
        float height = (p.Y - min.Y) / MathF.Max(size.Y, 1e-3f);
        float nose = MathF.Max(0f, along - 0.55f);
        p.Z -= frontZ * nose * size.Z * 0.22f;
        p.Y -= nose * 0.12f * height;
        float roof = MathF.Max(0f, height - 0.7f) * MathF.Max(0f, 1f - MathF.Abs(along) * 1.4f);
        p.Y -= roof * 0.35f;
        p += Noise(p) * 0.025f;
        float sag = (p.X - min.X) / MathF.Max(size.X, 1e-3f);
        p.Y -= (1f - sag) * 0.06f * (1f - height * 0.5f);
        return p;
    }

    private static Vector3 Noise(Vector3 p)
    {
        float a = MathF.Sin(p.X * 12.9898f + p.Y * 78.233f + p.Z * 37.719f) * 43758.547f;
        float b = MathF.Sin(p.X * 93.989f + p.Y * 67.345f + p.Z * 12.345f) * 24634.633f;
        float c = MathF.Sin(p.X * 45.164f + p.Y * 12.456f + p.Z * 88.123f) * 56445.211f;
        return new Vector3(a - MathF.Floor(a), b - MathF.Floor(b), c - MathF.Floor(c)) * 2f - Vector3.One;
    }

    private static Color Char(Color c, int triangle)
    {
        if (c == ArtPalette.Glass) return ArtPalette.Soot;
        float lum = c.R * 0.3f + c.G * 0.55f + c.B * 0.15f;
        var burnt = Color.Lerp(ArtPalette.Charcoal, c.Scaled(0.45f), 0.25f + lum * 0.15f);
        int h = (triangle * 7919) % 11;
        if (h == 0) return Color.Lerp(burnt, ArtPalette.Rust, 0.6f);
        return h < 3 ? burnt.Scaled(0.7f) : burnt;
    }
}
