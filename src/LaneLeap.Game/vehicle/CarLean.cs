using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.Vehicle;

/// <summary>
/// Leans the car's model into a lane change and turns its nose a little towards the new lane,
/// from how fast the car moves sideways. Only the drawn model turns: the body that flips and
/// the colliders are left alone.
/// </summary>
public sealed class CarLean : Component, ILateUpdate
{
    public Transform? Model;
    /// <summary>Degrees of roll per world unit per second of sideways speed.</summary>
    public float RollPerSpeed = 30f;
    public float MaxRoll = 12f;
    public float YawPerSpeed = 14f;
    public float MaxYaw = 7f;
    /// <summary>How quickly the lean follows, per second.</summary>
    public float Rate = 12f;
    /// <summary>Half the car's width, by which a full roll would dip its low side.</summary>
    public float HalfWidth;

    private float _lastX;
    private bool _started;
    private float _roll;
    private float _yaw;

    public float Roll => _roll;

    public void LateUpdate()
    {
        if (Model is null) return;
        float x = Transform.Position.X;
        float dt = Time.DeltaTime;
        float sideways = _started && dt > 0f ? (x - _lastX) / dt : 0f;
        _lastX = x;
        _started = true;
        float k = Math.Clamp(Rate * dt, 0f, 1f);
        // Moving to +x the car rolls towards +x: a negative turn about its forward axis.
        _roll += (Math.Clamp(-sideways * RollPerSpeed, -MaxRoll, MaxRoll) - _roll) * k;
        _yaw += (Math.Clamp(sideways * YawPerSpeed, -MaxYaw, MaxYaw) - _yaw) * k;
        Model.LocalRotation = EulerMath.FromEuler(0f, _yaw, _roll);
        // The roll turns about the middle of the underside: the low side is raised onto the road instead of into it.
        if (!_restTaken)
        {
            _rest = Model.LocalPosition;
            _restTaken = true;
        }
        // Raised in the world's up, which is the body's down while a flip or roll has it upside down.
        var up = Model.Parent is { } body ? Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(body.Rotation)) : Vector3.UnitY;
        Model.LocalPosition = _rest + up * (HalfWidth * MathF.Abs(MathF.Sin(_roll * MathF.PI / 180f)));
    }

    private Vector3 _rest;
    private bool _restTaken;
}
