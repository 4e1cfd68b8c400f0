using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// Colliders at or below this object that have no rigidbody share one static body anchored here,
/// instead of a body each: a road block with many surface boxes is one body to move and to check.
/// </summary>
public sealed class StaticBodyGroup : Component
{
    /// <summary>The shared body while any of the group's colliders is in the world.</summary>
    internal PhysicsBody? Body { get; set; }

    internal static StaticBodyGroup? Of(Collider collider)
    {
        for (var o = collider.Owner; o is not null; o = o.Parent)
            if (o.GetComponent<StaticBodyGroup>() is { } group) return group;
        return null;
    }
}
