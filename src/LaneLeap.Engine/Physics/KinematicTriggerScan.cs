using Jitter2;
using Jitter2.Collision;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// Jitter2 runs no narrow phase between two bodies that are both kinematic or static, yet a trigger
/// must notice a kinematic body moved through it (a pickup carried by code, a volume swept over the
/// road). After each step this tests the shapes of kinematic bodies against the non-dynamic shapes
/// around them, for pairs where exactly one side is a trigger.
/// </summary>
internal sealed class KinematicTriggerScan
{
    private readonly List<IDynamicTreeProxy> _hits = new();

    public void Run(World world, List<PhysicsBody> bodies, ContactTracker tracker)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsKinematic) continue;
            var shapes = body.Shapes;
            for (int s = 0; s < shapes.Count; s++) ScanShape(world, shapes[s], tracker);
        }
    }

    private void ScanShape(World world, ColliderShape shape, ContactTracker tracker)
    {
        _hits.Clear();
        var sink = new ProxyListSink(_hits);
        var box = shape.WorldBoundingBox;
        world.DynamicTree.Query(ref sink, box);
        for (int h = 0; h < _hits.Count; h++)
        {
            if (_hits[h] is not ColliderShape other || ReferenceEquals(other.Body, shape.Body)) continue;
            if (other.Body.IsDynamic || shape.IsTrigger == other.IsTrigger) continue;
            if (Overlaps(shape, other)) tracker.NoteTriggerOverlap(shape, other);
        }
        _hits.Clear();
    }

    private static bool Overlaps(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.Body.Jitter;
        var bodyB = b.Body.Jitter;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }
}
