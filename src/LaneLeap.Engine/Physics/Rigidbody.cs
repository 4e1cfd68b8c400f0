using System.Numerics;
using Jitter2.Dynamics;
using LaneLeap.Engine.Scenes;
using static LaneLeap.Engine.Physics.JitterMath;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// A simulated body. Kinematic bodies are moved only by code; dynamic ones by the physics world.
/// Constraints freeze world-space position or rotation axes.
/// Game code may place any body through its transform: the next step starts from there, keeping
/// the body's velocity, so physics adds gravity and impulses on top of the placement.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private RigidbodyConstraints _constraints;

    /// <summary>The Jitter2 body while this component is in the world.</summary>
    internal PhysicsBody? Body { get; private set; }

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value;
            if (Body is { } body) body.Jitter.SetMassInertia(MathF.Max(value, PhysicsWorld.Epsilon));
        }
    }

    /// <summary>Can be switched at any time; becoming kinematic stops the body.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (value)
            {
                _velocity = Vector3.Zero;
                _angularVelocity = Vector3.Zero;
            }
            if (Body is { } body) ApplyMotion(body.Jitter);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is { } body) body.Jitter.AffectedByGravity = value;
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is { } body) body.Jitter.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>Kinematic bodies move only by placement: setting their velocity does nothing.</summary>
    public Vector3 Velocity
    {
        get => Body is { } body ? ToNumerics(body.Jitter.Velocity) : _velocity;
        set
        {
            if (_isKinematic) return;
            _velocity = value;
            if (Body is { } body) body.Jitter.Velocity = ToJitter(value);
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body is { } body ? ToNumerics(body.Jitter.AngularVelocity) : _angularVelocity;
        set
        {
            if (_isKinematic) return;
            _angularVelocity = value;
            if (Body is { } body) body.Jitter.AngularVelocity = ToJitter(value);
        }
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

    internal bool FreezesPosition => (_constraints & RigidbodyConstraints.FreezePosition) != 0;

    /// <summary>Changes the velocity at once; the frozen axes of <see cref="Constraints"/> stay still.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        float step = Time.FixedDeltaTime;
        float inverseMass = _mass > 0f ? 1f / _mass : 0f;
        Velocity += mode switch
        {
            ForceMode.Force => force * inverseMass * step,
            ForceMode.Acceleration => force * step,
            ForceMode.Impulse => force * inverseMass,
            _ => force,
        };
    }

    /// <summary>
    /// A kinematic body in the world travels to <paramref name="position"/> during the next physics
    /// step, by velocity, and its transform follows after the step; any other body is placed at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!_isKinematic || Body is null)
        {
            Position = position;
            return;
        }
        MoveTarget = position;
        HasMoveTarget = true;
    }

    internal bool HasMoveTarget { get; set; }

    /// <summary>The colliders below have their shapes, made when the body first joined the world.</summary>
    internal bool SpareShapesMade { get; set; }
    internal Vector3 MoveTarget { get; private set; }

    public void MoveRotation(Quaternion rotation) => Rotation = rotation;

    protected internal override void OnEnable() => Runtime.Physics.AddRigidbody(this);
    protected internal override void OnDisable() => Runtime.Physics.RemoveRigidbody(this);

    internal void AttachBody(PhysicsBody body)
    {
        Body = body;
        var jitter = body.Jitter;
        ApplyMotion(jitter);
        jitter.AffectedByGravity = _useGravity;
        jitter.AllowedMotion = AllowedMotion(_constraints);
        if (_isKinematic) return;
        jitter.Velocity = ToJitter(_velocity);
        jitter.AngularVelocity = ToJitter(_angularVelocity);
    }

    /// <summary>Keeps the last velocities, so a body taken out and put back moves on.</summary>
    internal void DetachBody()
    {
        if (Body is not { } body) return;
        _velocity = ToNumerics(body.Jitter.Velocity);
        _angularVelocity = ToNumerics(body.Jitter.AngularVelocity);
        Body = null;
    }

    private void ApplyMotion(RigidBody jitter)
    {
        jitter.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!_isKinematic) return;
        jitter.Velocity = Jitter2.LinearMath.JVector.Zero;
        jitter.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
