namespace LaneLeap.Game.Scene;

/// <summary>
/// Where a road block's waypoints lie and the height of its surface, as straight stretches between
/// them, so the drawn surface, its colliders and the waypoints agree exactly.
/// </summary>
public sealed class RoadLayout
{
    private readonly float[] _z;
    private readonly float[] _heights;

    /// <param name="waypointZ">Waypoint positions along the block, rising from 0 and below the length.</param>
    public RoadLayout(string name, float length, ReadOnlySpan<float> waypointZ, Func<float, float> shape)
    {
        if (waypointZ.Length == 0 || waypointZ[0] != 0f) throw new ArgumentException($"Road layout '{name}' must start with a waypoint at 0.");
        for (int i = 1; i < waypointZ.Length; i++)
            if (waypointZ[i] <= waypointZ[i - 1] || waypointZ[i] >= length) throw new ArgumentException($"Road layout '{name}': waypoints must rise and stay below {length}.");
        Name = name;
        Length = length;
        _z = new float[waypointZ.Length + 1];
        _heights = new float[waypointZ.Length + 1];
        for (int i = 0; i < waypointZ.Length; i++)
        {
            _z[i] = waypointZ[i];
            _heights[i] = shape(waypointZ[i]);
        }
        _z[^1] = length;
        _heights[^1] = 0f; // blocks meet at road level
    }

    /// <summary>Evenly spaced waypoints, as the authoring tool lays them.</summary>
    public static float[] Even(float length, float spacing)
    {
        // A length that is a whole number of spacings must not get a waypoint at its very end.
        int count = (int)MathF.Ceiling(length / spacing - 1e-3f);
        var z = new float[count];
        for (int i = 0; i < count; i++) z[i] = i * spacing;
        return z;
    }

    public string Name { get; }
    public float Length { get; }
    public int WaypointCount => _z.Length - 1;

    public float WaypointZ(int i) => _z[i];
    public float WaypointY(int i) => _heights[i];

    /// <summary>Height of the surface at z, on the straight stretches between waypoints.</summary>
    public float HeightAt(float z)
    {
        if (z <= 0f) return _heights[0];
        if (z >= Length) return 0f;
        int i = 0;
        while (i < WaypointCount - 1 && z >= _z[i + 1]) i++;
        float t = (z - _z[i]) / (_z[i + 1] - _z[i]);
        return _heights[i] + (_heights[i + 1] - _heights[i]) * t;
    }
}
