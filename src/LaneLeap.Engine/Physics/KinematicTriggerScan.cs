using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// Jitter2 runs no narrow phase between two bodies that are both kinematic or static, yet a trigger
/// must notice a kinematic body moved through it (a pickup carried by code, a volume swept over the
/// road). After each step this tests the shapes of kinematic bodies against the non-dynamic shapes
/// around them, for pairs where exactly one side is a trigger. One tree query covers all of a body's
/// shapes, and boxes are tested against boxes directly.
/// </summary>
internal sealed class KinematicTriggerScan
{
    private readonly List<IDynamicTreeProxy> _hits = new();

    public void Run(World world, List<PhysicsBody> bodies, ContactTracker tracker)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic && body.Shapes.Count > 0) ScanBody(world, body, tracker);
        }
    }

    private void ScanBody(World world, PhysicsBody body, ContactTracker tracker)
    {
        var shapes = body.Shapes;
        var around = shapes[0].WorldBoundingBox;
        for (int s = 1; s < shapes.Count; s++) around = JBoundingBox.CreateMerged(around, shapes[s].WorldBoundingBox);
        _hits.Clear();
        var sink = new ProxyListSink(_hits);
        world.DynamicTree.Query(ref sink, around);
        for (int s = 0; s < shapes.Count; s++)
        {
            var shape = shapes[s];
            var bounds = shape.WorldBoundingBox;
            for (int h = 0; h < _hits.Count; h++)
            {
                if (_hits[h] is not ColliderShape other || ReferenceEquals(other.Body, body)) continue;
                if (other.Body.IsDynamic || shape.IsTrigger == other.IsTrigger) continue;
                if (JBoundingBox.Disjoint(bounds, other.WorldBoundingBox)) continue;
                var box = shape.WorldBox();
                var otherBox = other.WorldBox();
                if (OrientedBox.Overlap(box, otherBox)) tracker.NoteTriggerOverlap(shape, other);
            }
        }
        _hits.Clear();
    }
}
