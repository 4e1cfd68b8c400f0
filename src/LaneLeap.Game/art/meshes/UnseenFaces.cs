using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// Drops the triangles whose back faces every camera the game can have: the camera rides over the
/// asphalt, never below the ground, and looks down the road, so a face is seen only from a point
/// above the ground, within the asphalt's width and a little behind the face's far end. Back faces are culled
/// when drawing, so what this drops never shows; it only stops costing triangles.
/// </summary>
public static class UnseenFaces
{
    /// <summary>How far either side of the road's centre line the camera can be, in the road's units.</summary>
    public const float CameraReach = RoadArt.AsphaltHalfWidth;
    /// <summary>The lowest the camera can be, in the road's units.</summary>
    public const float CameraFloor = RoadArt.GroundLevel;
    /// <summary>Higher than the camera ever rides, in the road's units: several times the top of a jump.</summary>
    public const float CameraCeiling = 30f;
    /// <summary>
    /// How far behind a face's far end the camera must be to see it at all, in the road's units: well
    /// inside the near clip, so a face square to the road is dropped once the camera is level with it.
    /// </summary>
    public const float CameraBehind = 0.05f;
    // Faces exactly edge-on to the reach are kept, so rounding never drops one the camera grazes.
    private const float Slack = 1e-4f;

    public static Mesh Drop(Mesh mesh) =>
        MeshSubset.Keep(mesh, static (m, t) => CanBeSeen(m.Positions[m.Indices[t]], m.Positions[m.Indices[t + 1]], m.Positions[m.Indices[t + 2]]));

    /// <summary>
    /// Drops as well what no camera at least <paramref name="distance"/> from <paramref name="box"/> sees:
    /// for a level drawn only from that far, which looks at the box from well back down the road.
    /// </summary>
    public static Mesh DropFrom(Mesh mesh, (Vector3 Min, Vector3 Max) box, float distance)
    {
        float upToZ = CameraUpToZ(box, distance);
        return MeshSubset.Keep(mesh, (m, t) => CanBeSeen(m.Positions[m.Indices[t]], m.Positions[m.Indices[t + 1]], m.Positions[m.Indices[t + 2]], upToZ));
    }

    /// <summary>
    /// The greatest z of a camera looking at <paramref name="box"/> from at least <paramref name="distance"/>
    /// away: over the asphalt and under the ceiling it is that far short of the box's near end, less what
    /// it can be off to a side or above; infinite where a camera beside the box can be that far.
    /// </summary>
    public static float CameraUpToZ((Vector3 Min, Vector3 Max) box, float distance)
    {
        float across = MathF.Max(Outside(-CameraReach, box.Min.X, box.Max.X), Outside(CameraReach, box.Min.X, box.Max.X));
        float up = MathF.Max(Outside(CameraFloor, box.Min.Y, box.Max.Y), Outside(CameraCeiling, box.Min.Y, box.Max.Y));
        float aside = across * across + up * up;
        return aside >= distance * distance ? float.PositiveInfinity : box.Min.Z - MathF.Sqrt(distance * distance - aside);
    }

    private static float Outside(float at, float min, float max) => MathF.Max(0f, MathF.Max(min - at, at - max));

    /// <summary>Whether some camera position faces the triangle's front (the side its winding faces).</summary>
    /// <param name="cameraUpToZ">The greatest z a camera can have, when less than just behind the triangle's far end.</param>
    public static bool CanBeSeen(Vector3 a, Vector3 b, Vector3 c, float cameraUpToZ = float.PositiveInfinity)
    {
        var n = Vector3.Cross(b - a, c - a);
        // Facing back down the road or up at the sky: some camera far enough back or high enough sees it.
        if (n.Z < 0f || n.Y > 0f || n == Vector3.Zero) return true;
        float farEnd = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
        float best = MathF.Abs(n.X) * CameraReach + n.Y * CameraFloor + n.Z * MathF.Min(farEnd - CameraBehind, cameraUpToZ);
        return best > Vector3.Dot(n, a) - Slack * n.Length();
    }
}
