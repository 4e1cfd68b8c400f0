using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using static LaneLeap.Engine.Physics.JitterMath;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// The Jitter2 shape of one collider: its box, placed and turned in the owning body's frame.
/// Every collider gets fresh instances; Jitter2 shapes must never be shared between bodies.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, PhysicsBody body, BoxShape box, in JVector offset, in JMatrix rotation)
        : base(box, offset, rotation)
    {
        Collider = collider;
        Body = body;
        Box = box;
        IsTrigger = collider.IsTrigger;
        Collision = new Collision(collider);
    }

    /// <summary>A shape made ahead for a collider not yet in the world; <see cref="Rebind"/> gives it its body and place.</summary>
    public ColliderShape(Collider collider, BoxShape box)
        : base(box, JVector.Zero, JMatrix.Identity)
    {
        Collider = collider;
        Body = null!;
        Box = box;
        Collision = new Collision(collider);
    }

    public Collider Collider { get; }
    public PhysicsBody Body { get; private set; }
    private BoxShape Box { get; }

    /// <summary>Taken when the shape is bound; changing the collider's flag binds the shape again.</summary>
    public bool IsTrigger { get; private set; }

    /// <summary>What the other party of a contact receives; one per collider, so reporting allocates nothing.</summary>
    public Collision Collision { get; }

    /// <summary>The box where its body stands now.</summary>
    public OrientedBox WorldBox()
    {
        var jitter = Body.Jitter;
        var orientation = ToNumerics(jitter.Orientation);
        var m = Transformation;
        return new OrientedBox(
            ToNumerics(jitter.Position) + Vector3.Transform(ToNumerics(Translation), orientation),
            Vector3.Transform(new Vector3(m.M11, m.M21, m.M31), orientation),
            Vector3.Transform(new Vector3(m.M12, m.M22, m.M32), orientation),
            Vector3.Transform(new Vector3(m.M13, m.M23, m.M33), orientation),
            ToNumerics(Box.Size) * 0.5f);
    }

    /// <summary>Whether this shape, out of the world, can serve its collider again with this box.</summary>
    public bool Fits(in JVector extent) => RigidBody is null && Box.Size.Equals(extent);

    /// <summary>
    /// Binds the unused shape to another body at a new place in it (a pickup laid on another block),
    /// so a collider that comes back allocates nothing.
    /// </summary>
    public ColliderShape Rebind(PhysicsBody body, in JVector offset, in JMatrix rotation)
    {
        Body = body;
        IsTrigger = Collider.IsTrigger;
        if (!Translation.Equals(offset)) Translation = offset;
        if (!Transformation.Equals(rotation)) Transformation = rotation;
        return this;
    }
}
