using System.Numerics;

namespace LaneLeap.Engine.Rendering;

/// <summary>
/// Sphere and box tests against a camera's view volume; a sphere or box wholly farther from the eye
/// than the far distance is out even where it is inside the far plane.
/// </summary>
public struct ViewFrustum
{
    private Vector3 _position;
    private Quaternion _inverseRotation;
    private Vector3 _right;
    private Vector3 _left;
    private Vector3 _top;
    private Vector3 _bottom;
    private float _near;
    private float _far;
    // The same planes turned into world space, for boxes, with the eye's forward.
    private Vector3 _worldForward;
    private Vector3 _worldRight;
    private Vector3 _worldLeft;
    private Vector3 _worldTop;
    private Vector3 _worldBottom;

    public void Set(Camera camera, float far) =>
        Set(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Aspect, camera.NearClip, far);

    /// <param name="position">Where the eye is.</param>
    /// <param name="rotation">How it is turned; it looks along its +z.</param>
    /// <param name="fieldOfView">Vertical field of view in degrees.</param>
    /// <param name="aspect">Width over height.</param>
    /// <param name="near">Depth before which nothing shows.</param>
    /// <param name="far">Distance past which nothing shows.</param>
    public void Set(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float near, float far)
    {
        _position = position;
        _inverseRotation = Quaternion.Inverse(rotation);
        float tanV = MathF.Tan(fieldOfView * MathF.PI / 360f);
        float tanH = tanV * aspect;
        // Outward plane normals through the eye.
        _right = Vector3.Normalize(new Vector3(1f, 0f, -tanH));
        _left = Vector3.Normalize(new Vector3(-1f, 0f, -tanH));
        _top = Vector3.Normalize(new Vector3(0f, 1f, -tanV));
        _bottom = Vector3.Normalize(new Vector3(0f, -1f, -tanV));
        _near = near;
        _far = far;
        _worldForward = Vector3.Transform(Vector3.UnitZ, rotation);
        _worldRight = Vector3.Transform(_right, rotation);
        _worldLeft = Vector3.Transform(_left, rotation);
        _worldTop = Vector3.Transform(_top, rotation);
        _worldBottom = Vector3.Transform(_bottom, rotation);
    }

    public static ViewFrustum Of(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float near, float far)
    {
        var frustum = default(ViewFrustum);
        frustum.Set(position, rotation, fieldOfView, aspect, near, far);
        return frustum;
    }

    /// <summary>Whether any of a sphere round <paramref name="center"/> of <paramref name="radius"/> can show.</summary>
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

    /// <summary>Whether any of <paramref name="box"/> can show.</summary>
    public readonly bool Intersects(in WorldBox box)
    {
        var offset = box.Center - _position;
        float depth = Vector3.Dot(_worldForward, offset), depthReach = box.Reach(_worldForward);
        if (depth + depthReach < _near || depth - depthReach > _far) return false;
        if (box.DistanceSquared(_position) > _far * _far) return false;
        return Vector3.Dot(_worldRight, offset) <= box.Reach(_worldRight)
            && Vector3.Dot(_worldLeft, offset) <= box.Reach(_worldLeft)
            && Vector3.Dot(_worldTop, offset) <= box.Reach(_worldTop)
            && Vector3.Dot(_worldBottom, offset) <= box.Reach(_worldBottom);
    }

    /// <summary>Distance from the eye, for back-to-front ordering.</summary>
    public readonly float DistanceSquared(Vector3 point) => Vector3.DistanceSquared(point, _position);
}
