using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// Hands contact and trigger reports to every enabled component of the collider's object and,
/// when it is another object, of the rigidbody's object (so a car hears the hits of its child colliders).
/// Both parties hear a report of this step even if the first one deactivated itself on hearing it
/// (a pickup that hides when touched); a deactivated object's own components hear nothing more.
/// </summary>
internal sealed class ContactDelivery
{
    private readonly Runtime _runtime;

    public ContactDelivery(Runtime runtime) => _runtime = runtime;

    public void Deliver(List<ContactEvent> events)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            DeliverToSide(e.Kind, e.A, e.B);
            DeliverToSide(e.Kind, e.B, e.A);
        }
        events.Clear();
    }

    private void DeliverToSide(ContactEventKind kind, ColliderShape self, ColliderShape other)
    {
        var colliderObject = self.Collider.Owner;
        DeliverToObject(colliderObject, kind, other);
        var rigidbodyObject = self.Body.Rigidbody?.Owner;
        if (rigidbodyObject is not null && !ReferenceEquals(rigidbodyObject, colliderObject))
            DeliverToObject(rigidbodyObject, kind, other);
    }

    private void DeliverToObject(SceneObject obj, ContactEventKind kind, ColliderShape other)
    {
        var components = obj.ComponentList;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled) Call(c, kind, other);
        }
    }

    private void Call(Component c, ContactEventKind kind, ColliderShape other)
    {
        try
        {
            Invoke(c, kind, other);
        }
        catch (Exception e) when (_runtime.ContainComponentError(c, e))
        {
        }
    }

    private static void Invoke(Component c, ContactEventKind kind, ColliderShape other)
    {
        switch (kind)
        {
            case ContactEventKind.CollisionEnter: c.OnCollisionEnter(other.Collision); break;
            case ContactEventKind.TriggerEnter: c.OnTriggerEnter(other.Collider); break;
            case ContactEventKind.TriggerExit: c.OnTriggerExit(other.Collider); break;
        }
    }
}
