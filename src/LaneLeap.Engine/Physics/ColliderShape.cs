using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// The Jitter2 shape of one collider: its box, placed and turned in the owning body's frame.
/// Every collider gets fresh instances; Jitter2 shapes must never be shared between bodies.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, PhysicsBody body, RigidBodyShape box, in JVector offset, in JMatrix rotation)
        : base(box, offset, rotation)
    {
        Collider = collider;
        Body = body;
        IsTrigger = collider.IsTrigger;
        Collision = new Collision(collider);
    }

    public Collider Collider { get; }
    public PhysicsBody Body { get; }

    /// <summary>Taken when the shape is built; changing the collider's flag rebuilds the shape.</summary>
    public bool IsTrigger { get; }

    /// <summary>What the other party of a contact receives; one per collider, so reporting allocates nothing.</summary>
    public Collision Collision { get; }
}
