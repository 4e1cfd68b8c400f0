using System.Numerics;

namespace LaneLeap.Engine.Rendering;

/// <summary>
/// An axis-aligned box in world space round a mesh's bounds as placed: for the flat, wide pieces
/// scenery is cut into it hugs far closer than a sphere, which reaches out to their long diagonal.
/// </summary>
public readonly record struct WorldBox(Vector3 Center, Vector3 Extents)
{
    /// <summary>The box round <paramref name="bounds"/> (mesh space) moved, turned and scaled by <paramref name="world"/>.</summary>
    public static WorldBox Of((Vector3 Min, Vector3 Max) bounds, in Matrix4x4 world)
    {
        var (min, max) = bounds;
        var half = (max - min) * 0.5f;
        // Each world axis reaches as far as the mesh's three half-sizes turned onto it.
        var extents = new Vector3(
            MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
            MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
            MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z);
        return new WorldBox(Vector3.Transform((min + max) * 0.5f, world), extents);
    }

    /// <summary>How far the box reaches from its centre along <paramref name="direction"/> (a unit vector).</summary>
    public float Reach(Vector3 direction) => Vector3.Dot(Vector3.Abs(direction), Extents);

    /// <summary>Squared distance from <paramref name="point"/> to the nearest point of the box; 0 inside it.</summary>
    public float DistanceSquared(Vector3 point) => Vector3.DistanceSquared(point, Vector3.Clamp(point, Center - Extents, Center + Extents));
}
