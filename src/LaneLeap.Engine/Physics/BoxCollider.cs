/*
 * Supplies the local box, before the object's scaling, and calls ShapeChanged when its centre or
 * size takes a different value.
 */
using System.Numerics;

namespace LaneLeap.Engine.Physics;

/// <summary>An axis-aligned box in the object's local space, scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            // An equal value must stay a no-op, since a rebuild ends the old shape's pairs without
            // exit reports.
            if (_center == value) return;
            _center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            if (_size == value) return;
            _size = value;
            ShapeChanged();
        }
    }

    internal override bool TryGetLocalBox(out Vector3 center, out Vector3 size)
    {
        center = _center;
        size = _size;
        return true;
    }
}
