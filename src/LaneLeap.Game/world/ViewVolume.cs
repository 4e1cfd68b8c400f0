using System.Numerics;

namespace LaneLeap.Game.World;

/// <summary>
/// What a camera can show, as a pyramid from its eye out to where the fog hides everything: a
/// batch asks it which copies are worth writing. Meant for one frame; made again each frame.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector3 _eye;
    private readonly Quaternion _toView;
    private readonly float _tanX;
    private readonly float _tanY;
    private readonly float _slackX;
    private readonly float _slackY;
    private readonly float _reach;

    /// <param name="eye">Where the camera stands.</param>
    /// <param name="rotation">How it is turned; it looks along its +z.</param>
    /// <param name="fieldOfView">Vertical field of view in degrees.</param>
    /// <param name="aspect">Width over height.</param>
    /// <param name="reach">Distance past which nothing shows.</param>
    public ViewVolume(Vector3 eye, Quaternion rotation, float fieldOfView, float aspect, float reach)
    {
        _eye = eye;
        _toView = Quaternion.Conjugate(rotation);
        _tanY = MathF.Tan(fieldOfView * MathF.PI / 360f);
        _tanX = _tanY * aspect;
        // A sphere touches a side plane while its centre is up to its radius over the plane's
        // cosine outside the side's line at its depth.
        _slackX = MathF.Sqrt(1f + _tanX * _tanX);
        _slackY = MathF.Sqrt(1f + _tanY * _tanY);
        _reach = reach;
    }

    /// <summary>Whether any of a sphere round <paramref name="centre"/> of <paramref name="radius"/> can show.</summary>
    public bool Holds(Vector3 centre, float radius)
    {
        var offset = centre - _eye;
        if (offset.LengthSquared() > (_reach + radius) * (_reach + radius)) return false;
        var local = Vector3.Transform(offset, _toView);
        return local.Z >= -radius
            && MathF.Abs(local.X) <= local.Z * _tanX + radius * _slackX
            && MathF.Abs(local.Y) <= local.Z * _tanY + radius * _slackY;
    }
}
