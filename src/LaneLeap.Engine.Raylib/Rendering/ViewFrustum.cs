using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// Sphere test against a camera's view volume, done in the camera's own (engine) space; a sphere
/// wholly farther from the eye than the far distance is out even where it is inside the far plane.
/// </summary>
internal struct ViewFrustum
{
    private Vector3 _position;
    private Quaternion _inverseRotation;
    private Vector3 _right;
    private Vector3 _left;
    private Vector3 _top;
    private Vector3 _bottom;
    private float _near;
    private float _far;

    public void Set(Camera camera, float far)
    {
        _position = camera.Transform.Position;
        _inverseRotation = Quaternion.Inverse(camera.Transform.Rotation);
        float tanV = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float tanH = tanV * camera.Aspect;
        // Outward plane normals through the eye.
        _right = Vector3.Normalize(new Vector3(1f, 0f, -tanH));
        _left = Vector3.Normalize(new Vector3(-1f, 0f, -tanH));
        _top = Vector3.Normalize(new Vector3(0f, 1f, -tanV));
        _bottom = Vector3.Normalize(new Vector3(0f, -1f, -tanV));
        _near = camera.NearClip;
        _far = far;
    }

    public readonly bool Intersects(Vector3 center, float radius)
    {
        var local = Vector3.Transform(center - _position, _inverseRotation);
        if (local.Z + radius < _near || local.Z - radius > _far) return false;
        if (local.LengthSquared() > (_far + radius) * (_far + radius)) return false;
        return Vector3.Dot(_right, local) <= radius
            && Vector3.Dot(_left, local) <= radius
            && Vector3.Dot(_top, local) <= radius
            && Vector3.Dot(_bottom, local) <= radius;
    }

    /// <summary>Distance from the eye, for back-to-front ordering.</summary>
    public readonly float DistanceSquared(Vector3 point) => Vector3.DistanceSquared(point, _position);
}
