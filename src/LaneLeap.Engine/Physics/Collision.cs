using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Physics;

/// <summary>What a contact callback learns about the other party.</summary>
public sealed class Collision
{
    public Collision(Collider collider) => Collider = collider;

    public Collider Collider { get; }
    public SceneObject GameObject => Collider.Owner;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public Transform Transform => Collider.Transform;
}
