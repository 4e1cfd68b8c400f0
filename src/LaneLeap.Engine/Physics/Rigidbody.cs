using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// A simulated body. Kinematic bodies are moved only by code; dynamic ones by the physics world.
/// Constraints freeze world-space position or rotation axes.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _velocity;

    public float Mass { get; set; } = 1f;
    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;
    public RigidbodyConstraints Constraints { get; set; }
    public Vector3 AngularVelocity { get; set; }

    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        float step = Time.FixedDeltaTime;
        float inverseMass = Mass > 0f ? 1f / Mass : 0f;
        _velocity += mode switch
        {
            ForceMode.Force => force * inverseMass * step,
            ForceMode.Acceleration => force * step,
            ForceMode.Impulse => force * inverseMass,
            _ => force,
        };
    }

    public void MovePosition(Vector3 position) => Position = position;
    public void MoveRotation(Quaternion rotation) => Rotation = rotation;
}
