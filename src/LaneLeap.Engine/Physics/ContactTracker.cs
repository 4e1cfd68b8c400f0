using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// Keeps the touch and overlap episodes between colliders and turns them into reports.
/// Trigger overlaps come from the trigger scan; as Jitter2's narrow-phase filter it sees the solid
/// pairs (a trigger pair that got there anyway is noted and discarded, so triggers never push), and
/// they count as touching only at penetration zero or more, because speculative contacts begin before the bodies meet. A solid episode lasts as
/// long as Jitter2's arbiter for the pair (until EndCollide), which does not flicker on a body at rest.
/// No arbiter is kept: only its shape ids are read inside the callback.
/// </summary>
internal sealed class ContactTracker : INarrowPhaseFilter
{
    /// <summary>
    /// Episodes made up front: a car crossing from one road block to the next touches a few more
    /// colliders than ever before, and a pool grown there would allocate in the middle of a run.
    /// </summary>
    private const int PrewarmedPairs = 256;

    private readonly Dictionary<PairKey, ContactPair> _triggers = new(PrewarmedPairs);
    private readonly Dictionary<PairKey, ContactPair> _contacts = new(PrewarmedPairs);
    private readonly Stack<ContactPair> _pool = new(PrewarmedPairs);
    private readonly List<PairKey> _expired = new(PrewarmedPairs);

    public ContactTracker()
    {
        EndCollide = OnEndCollide;
        for (int i = 0; i < PrewarmedPairs; i++) _pool.Push(new ContactPair());
    }

    /// <summary>Subscribed to every body's EndCollide; made once so subscribing allocates nothing more.</summary>
    public Action<Arbiter> EndCollide { get; }

    public int Step { get; private set; }

    public void BeginStep() => Step++;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        if (shapeA is not ColliderShape a || shapeB is not ColliderShape b) return true;
        if (a.IsTrigger || b.IsTrigger)
        {
            if (penetration >= 0f) NoteTriggerOverlap(a, b);
            return false;
        }
        if (penetration >= 0f) NoteTouch(a, b);
        // A kept contact gives both Jitter2 bodies their contact sets.
        a.Body.HasTouched = b.Body.HasTouched = true;
        return true;
    }

    /// <summary>Marks a trigger pair as overlapping in this step. Two triggers never report.</summary>
    public void NoteTriggerOverlap(ColliderShape a, ColliderShape b)
    {
        if (a.IsTrigger && b.IsTrigger) return;
        var key = PairKey.Of(a.ShapeId, b.ShapeId);
        if (!_triggers.TryGetValue(key, out var pair))
        {
            pair = Rent(a, b);
            _triggers.Add(key, pair);
        }
        pair.LastSeenStep = Step;
    }

    private void NoteTouch(ColliderShape a, ColliderShape b)
    {
        var key = PairKey.Of(a.ShapeId, b.ShapeId);
        if (!_contacts.ContainsKey(key)) _contacts.Add(key, Rent(a, b));
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = PairKey.Of(data.Key.Key1, data.Key.Key2);
        if (_contacts.Remove(key, out var pair)) Return(pair);
    }

    /// <summary>Adds this step's new touches of solid colliders.</summary>
    public void CollectContactEvents(List<ContactEvent> events)
    {
        int start = events.Count;
        foreach (var pair in _contacts.Values)
        {
            if (pair.Entered) continue;
            pair.Entered = true;
            events.Add(new ContactEvent(ContactEventKind.CollisionEnter, pair.A, pair.B));
        }
        SortSince(events, start);
    }

    /// <summary>Adds this step's new and ended trigger overlaps.</summary>
    public void CollectTriggerEvents(List<ContactEvent> events)
    {
        int start = events.Count;
        _expired.Clear();
        foreach (var (key, pair) in _triggers)
        {
            if (pair.LastSeenStep == Step)
            {
                if (pair.Entered) continue;
                pair.Entered = true;
                events.Add(new ContactEvent(ContactEventKind.TriggerEnter, pair.A, pair.B));
            }
            else
            {
                if (pair.Entered) events.Add(new ContactEvent(ContactEventKind.TriggerExit, pair.A, pair.B));
                _expired.Add(key);
            }
        }
        SortSince(events, start);
        RemoveExpired(_triggers);
    }

    // Pairs are found in the order of Jitter2's hashed pair set, which changes from process to process;
    // reports go out in the order of their shape ids so that a run replays.
    // An insertion sort: a step reports a handful of pairs, and List.Sort with a comparer makes a delegate on every call.
    private static void SortSince(List<ContactEvent> events, int start)
    {
        for (int i = start + 1; i < events.Count; i++)
        {
            var item = events[i];
            int j = i - 1;
            for (; j >= start && Compare(events[j], item) > 0; j--) events[j + 1] = events[j];
            events[j + 1] = item;
        }
    }

    // By the pair of shape ids, then the kind: an order that does not depend on the process.
    private static int Compare(in ContactEvent x, in ContactEvent y)
    {
        var a = PairKey.Of(x.A.ShapeId, x.B.ShapeId);
        var b = PairKey.Of(y.A.ShapeId, y.B.ShapeId);
        int byLow = a.Low.CompareTo(b.Low);
        if (byLow != 0) return byLow;
        int byHigh = a.High.CompareTo(b.High);
        return byHigh != 0 ? byHigh : x.Kind.CompareTo(y.Kind);
    }

    /// <summary>Drops every episode of a shape that left the world, without reporting an exit.</summary>
    public void Forget(ColliderShape shape)
    {
        Forget(_triggers, shape);
        Forget(_contacts, shape);
    }

    public void Clear()
    {
        foreach (var pair in _triggers.Values) Return(pair);
        foreach (var pair in _contacts.Values) Return(pair);
        _triggers.Clear();
        _contacts.Clear();
    }

    private void Forget(Dictionary<PairKey, ContactPair> pairs, ColliderShape shape)
    {
        _expired.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.Involves(shape)) _expired.Add(key);
        RemoveExpired(pairs);
    }

    private void RemoveExpired(Dictionary<PairKey, ContactPair> pairs)
    {
        for (int i = 0; i < _expired.Count; i++)
            if (pairs.Remove(_expired[i], out var pair)) Return(pair);
        _expired.Clear();
    }

    private ContactPair Rent(ColliderShape a, ColliderShape b)
    {
        var pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
        pair.A = a;
        pair.B = b;
        pair.Entered = false;
        pair.LastSeenStep = Step;
        return pair;
    }

    private void Return(ContactPair pair)
    {
        pair.A = null!;
        pair.B = null!;
        _pool.Push(pair);
    }
}
