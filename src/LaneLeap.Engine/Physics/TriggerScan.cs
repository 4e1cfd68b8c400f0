using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// Finds trigger overlaps (pairs where exactly one side is a trigger) with a box-against-box test,
/// so Jitter2's narrow phase only sees solid pairs: its general convex test and contact manifold cost
/// several times as much, and a trigger wants only a yes or no.
/// Before each step the shapes of dynamic bodies are tested against everything around them, where
/// Jitter2's narrow phase would have met them. After the step the shapes of kinematic bodies are
/// tested against non-dynamic shapes: Jitter2 runs no narrow phase between two bodies that are both
/// kinematic or static, yet a trigger must notice a kinematic body moved through it (a pickup carried
/// by code, a volume swept over the road). One tree query covers all of a body's shapes.
/// </summary>
internal sealed class TriggerScan
{
    /// <summary>Room for what one body's bounds meet, so a car among more boxes than ever before does not grow the list while playing.</summary>
    private const int HitRoom = 64;

    private readonly List<IDynamicTreeProxy> _hits = new(HitRoom);

    public void BeforeStep(World world, List<PhysicsBody> bodies, ContactTracker tracker) => Run(world, bodies, tracker, dynamic: true);

    public void AfterStep(World world, List<PhysicsBody> bodies, ContactTracker tracker) => Run(world, bodies, tracker, dynamic: false);

    private void Run(World world, List<PhysicsBody> bodies, ContactTracker tracker, bool dynamic)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.Shapes.Count == 0 || (dynamic ? !body.IsDynamic : !body.IsKinematic)) continue;
            ScanBody(world, body, tracker, othersMayBeDynamic: dynamic);
        }
    }

    private void ScanBody(World world, PhysicsBody body, ContactTracker tracker, bool othersMayBeDynamic)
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
                // A dynamic other was met before the step, from its own side.
                if ((!othersMayBeDynamic && other.Body.IsDynamic) || shape.IsTrigger == other.IsTrigger) continue;
                if (JBoundingBox.Disjoint(bounds, other.WorldBoundingBox)) continue;
                var box = shape.WorldBox();
                var otherBox = other.WorldBox();
                if (OrientedBox.Overlap(box, otherBox)) tracker.NoteTriggerOverlap(shape, other);
            }
        }
        _hits.Clear();
    }
}
