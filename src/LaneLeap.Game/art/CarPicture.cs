/*
 * Rasterises a car model in plain code. Render measures the turned model, picks a scale that fits
 * it into the image, then has Draw project and light each mesh and Triangle fill the pixels. The
 * meshes share one pixel buffer and one depth buffer, so nearer parts hide farther ones across
 * meshes.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// Draws a car model into a picture for the shop: a three-quarter view, flat lit with depth testing,
/// on a clear background. Done on the processor at start-up, so it needs no window and tests can read it.
/// </summary>
public static class CarPicture
{
    /// <summary>
    /// Compared with normals already turned into view space, so the light stays fixed to the viewer
    /// whatever the yaw and pitch.
    /// </summary>
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.4f, 0.8f, 0.6f));
    private const float Ambient = 0.45f;
    private const float Margin = 0.08f;

    public static Texture Render(string name, CarModel model, int width, int height, float yawDegrees, float pitchDegrees)
    {
        // Vectors multiply from the left here, so yaw applies first and pitch then tilts the
        // turned car.
        var view = Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateRotationX(pitchDegrees * MathF.PI / 180f);
        Mesh[] parts = { model.Body, model.Wheels, model.Lamps };
        var (min, max) = ViewBounds(parts, view);
        var size = max - min;
        // The tighter direction decides, which keeps proportions: 200 pixels of width leave 168
        // inside the margins, so a model 4 units wide gets at most 42 pixels a unit. The 1e-4
        // floor avoids dividing by zero for a flat extent.
        float scale = MathF.Min(width * (1f - 2f * Margin) / MathF.Max(size.X, 1e-4f), height * (1f - 2f * Margin) / MathF.Max(size.Y, 1e-4f));
        var centre = (min + max) * 0.5f;
        var offset = new Vector2(width * 0.5f, height * 0.5f);

        var pixels = new byte[width * height * 4];
        var depth = new float[width * height];
        // Larger z is nearer, so starting at negative infinity lets the first triangle over a
        // pixel win.
        Array.Fill(depth, float.NegativeInfinity);
        foreach (var mesh in parts) Draw(mesh, view, centre, scale, offset, width, height, pixels, depth);
        return new Texture(name, width, height, pixels);
    }

    private static (Vector3 Min, Vector3 Max) ViewBounds(Mesh[] parts, Matrix4x4 view)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var mesh in parts)
            foreach (var p in mesh.Positions)
            {
                var v = Vector3.Transform(p, view);
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
        return (min, max);
    }

    private static void Draw(Mesh mesh, Matrix4x4 view, Vector3 centre, float scale, Vector2 offset, int width, int height, byte[] pixels, float[] depth)
    {
        var idx = mesh.Indices;
        var screen = new Vector3[mesh.VertexCount];
        var shade = new Color[mesh.VertexCount];
        for (int k = 0; k < screen.Length; k++)
        {
            var v = Vector3.Transform(mesh.Positions[k], view) - centre;
            // Image rows grow downwards.
            screen[k] = new Vector3(offset.X + v.X * scale, offset.Y - v.Y * scale, v.Z);
            var n = Vector3.TransformNormal(mesh.Normals[k], view);
            // Ranges from 0.45 facing away to 1 facing the light; a dot product of 0.5 gives
            // 0.725.
            float lit = Ambient + (1f - Ambient) * MathF.Max(0f, Vector3.Dot(Vector3.Normalize(n), Light));
            shade[k] = mesh.Colors[k].Scaled(lit);
        }
        for (int t = 0; t + 2 < idx.Length; t += 3)
            Triangle(screen[idx[t]], screen[idx[t + 1]], screen[idx[t + 2]], shade[idx[t]], width, height, pixels, depth);
    }

    // One colour a triangle (its first corner's): the models are flat-shaded anyway.
    private static void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, int width, int height, byte[] pixels, float[] depth)
    {
        // Twice the signed area. Dividing the weights by it cancels the winding sign, so triangles
        // fill whichever way they face; slivers near zero are dropped before that division.
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        byte r = ToByte(color.R), g = ToByte(color.G), bl = ToByte(color.B);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float w0 = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) / area;
                float w1 = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) / area;
                float w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                float z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                int at = y * width + x;
                // On equal depth the earlier triangle stays, so the order body, wheels, lamps
                // matters for coincident faces.
                if (z <= depth[at]) continue;
                depth[at] = z;
                pixels[at * 4] = r;
                pixels[at * 4 + 1] = g;
                pixels[at * 4 + 2] = bl;
                pixels[at * 4 + 3] = 255;
            }
    }

    /// <summary>
    /// Adding 0.5 rounds to nearest: 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
