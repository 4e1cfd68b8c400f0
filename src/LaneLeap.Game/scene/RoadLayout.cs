namespace LaneLeap.Game.Scene;

/// <summary>
/// The height of a road block along its length, as straight segments between its waypoints,
/// so the drawn surface, its colliders and the waypoints agree exactly.
/// </summary>
public sealed class RoadLayout
{
    private readonly float[] _heights;

    public RoadLayout(string name, float length, float spacing, Func<float, float> shape)
    {
        Name = name;
        Length = length;
        Spacing = spacing;
        int points = (int)MathF.Ceiling(length / spacing);
        _heights = new float[points + 1];
        for (int i = 0; i < points; i++) _heights[i] = shape(i * spacing);
        _heights[points] = 0f; // blocks meet at road level
    }

    public string Name { get; }
    public float Length { get; }
    public float Spacing { get; }

    /// <summary>Waypoints lie every <see cref="Spacing"/> from z = 0 while z is below the length.</summary>
    public int WaypointCount => _heights.Length - 1;

    public float WaypointZ(int i) => MathF.Min(i * Spacing, Length);
    public float WaypointY(int i) => _heights[i];

    /// <summary>Height of the surface at z, on the straight segments between waypoints.</summary>
    public float HeightAt(float z)
    {
        if (z <= 0f) return _heights[0];
        if (z >= Length) return 0f;
        int i = Math.Min((int)(z / Spacing), WaypointCount - 1);
        float z0 = WaypointZ(i), z1 = WaypointZ(i + 1);
        float t = (z - z0) / (z1 - z0);
        return _heights[i] + (_heights[i + 1] - _heights[i]) * t;
    }
}
