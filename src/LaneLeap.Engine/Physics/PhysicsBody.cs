using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// One Jitter2 body: a rigidbody with the colliders of its object and of child objects without a
/// rigidbody of their own, or a single static collider.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody jitter, SceneObject anchor, Rigidbody? rigidbody)
    {
        Jitter = jitter;
        Anchor = anchor;
        Rigidbody = rigidbody;
    }

    public RigidBody Jitter { get; }

    /// <summary>The object whose transform the body follows or drives.</summary>
    public SceneObject Anchor { get; private set; }

    /// <summary>Null for a static collider.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    public List<ColliderShape> Shapes { get; } = new();
    public TransformWatch Watch { get; } = new();

    /// <summary>Lossy scale the shapes were built with; a change of scale rebuilds them.</summary>
    public Vector3 BuiltScale { get; set; }

    /// <summary>Slot in the world's body list, for removal without a search.</summary>
    public int Index { get; set; } = -1;

    public bool MassDirty { get; set; }

    /// <summary>Has been one side of a solid contact in Jitter2, which then holds its contact sets; kept across reuse.</summary>
    public bool HasTouched { get; set; }

    /// <summary>A kinematic body travelling to its move target in this step.</summary>
    public bool Moving { get; set; }

    /// <summary>Where the body was before the step, to put frozen position axes back.</summary>
    public JVector PositionBeforeStep { get; set; }

    /// <summary>The group whose colliders share this static body, if any.</summary>
    public StaticBodyGroup? Group { get; set; }

    /// <summary>A parked body serves another object: it starts over as if new.</summary>
    public void Reuse(SceneObject anchor, Rigidbody? rigidbody)
    {
        Anchor = anchor;
        Rigidbody = rigidbody;
        Group = null;
        Shapes.Clear();
        MassDirty = false;
        Moving = false;
        Index = -1;
    }

    /// <summary>Parked: lets go of its last owner, so a scene left behind is not kept alive by the body.</summary>
    public void Forget()
    {
        Anchor = null!;
        Rigidbody = null;
        Group = null;
        Watch.Forget();
    }

    public bool IsDynamic => Rigidbody is { IsKinematic: false };
    public bool IsKinematic => Rigidbody is { IsKinematic: true };
}
