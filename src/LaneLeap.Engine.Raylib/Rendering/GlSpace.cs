using System.Numerics;
using EngineColor = LaneLeap.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// The engine's world is left-handed (+x right, +y up, +z forward); OpenGL is right-handed.
/// Mirroring x maps one onto the other. The camera is mirrored too, so the picture (and the
/// on-screen winding of every face) is unchanged; meshes flip their winding on upload.
/// </summary>
internal static class GlSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 engine) => new(-engine.X, engine.Y, engine.Z);

    /// <summary>An engine local-to-world matrix (row vectors) as raylib's column-vector matrix in GL space.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * Mirror);

    public static RlColor ToBytes(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector4 ToVector(EngineColor c) => new(c.R, c.G, c.B, c.A);

    public static Vector3 Rgb(EngineColor c, float scale = 1f) => new(c.R * scale, c.G * scale, c.B * scale);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
