using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Scene;

/// <summary>
/// The driven surface of a road block as two lane strips, one per material, so a traffic
/// indicator can light one lane. Follows the block's layout exactly and carries texture
/// coordinates (across the lane, and along it once per lane width) for the lit look.
/// </summary>
public static class LaneSurface
{
    public static Mesh Build(RoadLayout layout, bool leftLane)
    {
        float half = RoadArt.AsphaltHalfWidth * WorldGeometry.Scale;
        float x0 = leftLane ? -half : 0f, x1 = leftLane ? 0f : half;
        var samples = KeptSamples(layout);
        var positions = new Vector3[samples.Count * 2];
        var normals = new Vector3[positions.Length];
        var colors = new Color[positions.Length];
        var uvs = new Vector2[positions.Length];
        for (int s = 0; s < samples.Count; s++)
        {
            float z = samples[s];
            float y = layout.HeightAt(z);
            var normal = SurfaceNormal(layout, z);
            int i = s * 2;
            positions[i] = new Vector3(x0, y, z);
            positions[i + 1] = new Vector3(x1, y, z);
            normals[i] = normals[i + 1] = normal;
            colors[i] = colors[i + 1] = Color.White;
            float v = z / half;
            uvs[i] = new Vector2(0f, v);
            uvs[i + 1] = new Vector2(1f, v);
        }
        int segments = samples.Count - 1;
        var indices = new int[segments * 6];
        for (int s = 0; s < segments; s++)
        {
            int i = s * 2, k = s * 6;
            // Clockwise seen from above, the front side of the engine's meshes.
            indices[k] = i; indices[k + 1] = i + 2; indices[k + 2] = i + 1;
            indices[k + 3] = i + 1; indices[k + 4] = i + 2; indices[k + 5] = i + 3;
        }
        return new Mesh((leftLane ? "left" : "right") + " lane of " + layout.Name, positions, normals, colors, indices, uvs);
    }

    /// <summary>
    /// The layout's own bends (its waypoints and ends) less those where the surface runs straight on
    /// with the same normal on both sides: the drawn lane is the line the cars follow, a flat block's
    /// lane is one quad, and a hump keeps every bend of its curve.
    /// </summary>
    private static List<float> KeptSamples(RoadLayout layout)
    {
        var kept = new List<float> { 0f };
        for (int s = 1; s < layout.WaypointCount; s++)
        {
            float last = kept[^1], z = layout.WaypointZ(s), next = s + 1 < layout.WaypointCount ? layout.WaypointZ(s + 1) : layout.Length;
            float straight = layout.HeightAt(last) + (layout.HeightAt(next) - layout.HeightAt(last)) * (z - last) / (next - last);
            var normal = SurfaceNormal(layout, z);
            bool bends = MathF.Abs(layout.HeightAt(z) - straight) > Tolerance
                || Vector3.Distance(normal, SurfaceNormal(layout, last)) > Tolerance
                || Vector3.Distance(normal, SurfaceNormal(layout, next)) > Tolerance;
            if (bends) kept.Add(z);
        }
        kept.Add(layout.Length);
        return kept;
    }

    private const float Tolerance = 1e-5f;

    private static Vector3 SurfaceNormal(RoadLayout layout, float z)
    {
        const float step = 0.05f;
        float slope = (layout.HeightAt(z + step) - layout.HeightAt(z - step)) / (2f * step);
        return Vector3.Normalize(new Vector3(0f, 1f, -slope));
    }
}
