using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Physics;

/// <summary>Base of the collision shapes. A trigger reports entry and exit and pushes nothing.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var o = Owner; o is not null; o = o.Parent)
                if (o.GetComponent<Rigidbody>() is { } rb) return rb;
            return null;
        }
    }
}
