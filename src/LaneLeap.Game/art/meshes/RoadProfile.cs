using System.Numerics;

namespace LaneLeap.Game.Art;

/// <summary>
/// Height of a road block's surface along its length (z from 0 to <see cref="Length"/>). The
/// road generator lays waypoints with the same function the mesh was built from.
/// </summary>
public sealed class RoadProfile
{
    private readonly Func<float, float> _height;

    public RoadProfile(RoadBlockKind kind, float length, Func<float, float> heightAtZ)
    {
        if (!(length > 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "A road block needs a positive length.");
        Kind = kind;
        Length = length;
        _height = heightAtZ;
    }

    public RoadBlockKind Kind { get; }
    public float Length { get; }
    public float EndHeight => HeightAt(Length);

    /// <summary>Surface height at <paramref name="z"/>, clamped to the block.</summary>
    public float HeightAt(float z) => _height(Math.Clamp(z, 0f, Length));

    /// <summary>A point on the surface, for waypoints: <paramref name="x"/> is the lane offset.</summary>
    public Vector3 PointAt(float z, float x = 0f) => new(x, HeightAt(z), Math.Clamp(z, 0f, Length));
}
