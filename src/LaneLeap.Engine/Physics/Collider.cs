using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// Base of the collision shapes. A trigger reports entry and exit and pushes nothing.
/// A collider belongs to the nearest rigidbody among its object and ancestors; without one it is
/// static and follows its transform when code moves it. Deactivating its object takes it out of
/// the world without an exit report (as in the engines our game code was written for); reactivating
/// puts it back, and a still-overlapping pair reports entry again.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var o = Owner; o is not null; o = o.Parent)
                if (o.GetComponent<Rigidbody>() is { } rb) return rb;
            return null;
        }
    }

    /// <summary>The Jitter2 shape while this collider is in the world.</summary>
    internal ColliderShape? Shape { get; set; }

    /// <summary>The shape this collider last had, kept for when it comes back into the world.</summary>
    internal ColliderShape? SpareShape { get; set; }

    /// <summary>The box in the object's local space, before scaling; false if there is nothing to collide.</summary>
    internal virtual bool TryGetLocalBox(out Vector3 center, out Vector3 size)
    {
        center = default;
        size = default;
        return false;
    }

    /// <summary>Rebuilds the shape before the next step; pairs of the old shape end without reports.</summary>
    protected void ShapeChanged()
    {
        if (Shape is not null) OwnerOrNull?.Runtime?.Physics.ColliderChanged(this);
    }

    protected internal override void OnEnable() => Runtime.Physics.AddCollider(this);
    protected internal override void OnDisable() => Runtime.Physics.RemoveCollider(this);
}
