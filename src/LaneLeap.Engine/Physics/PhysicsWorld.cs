using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using static LaneLeap.Engine.Physics.JitterMath;

namespace LaneLeap.Engine.Physics;

/// <summary>
/// The runtime's physics world on Jitter2, stepped with a constant step by the frame loop.
/// Each step: bodies join or leave as their components were enabled or disabled; transforms that
/// game code moved are pushed into Jitter2 (static and kinematic bodies follow them, dynamic ones
/// are teleported); the world steps on this thread; dynamic bodies write their pose back; then
/// trigger reports, and after them contact reports, go to the components of both parties.
/// Kinematic bodies moved with <see cref="Rigidbody.MovePosition"/> travel by velocity instead.
/// Static bodies sleep after a second at rest, which takes them out of the broad phase's updates;
/// rigidbodies never sleep, so every overlap with a moving body is still tested each step.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>The physics layer's one tolerance; a body's mass never falls below it.</summary>
    internal const float Epsilon = 1e-6f;
    private const float MinimumBoxExtent = 1e-4f;
    /// <summary>Colliders a reserved body has room for; the most any pooled object or road block brings.</summary>
    private const int ShapeRoom = 8;
    /// <summary>Jitter2's own default: a static body at rest this long stops being updated by the broad phase.</summary>
    private static readonly TimeSpan StaticRestBeforeSleep = TimeSpan.FromSeconds(1);

    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<Rigidbody> _pendingRigidbodies = new();
    private readonly List<Collider> _pendingColliders = new();
    private readonly List<Collider> _scratchColliders = new();
    private readonly List<PhysicsBody> _rescaled = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<PhysicsBody> _parked = new();
    // Shapes that widen a new body's shape list, so a body reused by an object with more colliders
    // than its last one does not grow its list while playing.
    private readonly List<RigidBodyShape> _roomMakers = new();
    private int _bodiesWanted;
    // Wanted by pools that outlive scene loads: every scene starts from these.
    private int _bodiesKept;
    private bool _topUpDue;
    private readonly ContactTracker _tracker = new();
    private readonly TriggerScan _triggerScan = new();
    private readonly ContactDelivery _delivery;
    private World? _world;
    private Vector3 _gravity = new(0f, -9.81f, 0f);
    private int _triggerShapeCount;
    private bool _massDirty;

    internal PhysicsWorld(Runtime runtime) => _delivery = new ContactDelivery(runtime);

    public int StepCount { get; private set; }

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world is not null) _world.Gravity = ToJitter(value);
        }
    }

    /// <summary>Bodies in the world: one per rigidbody and one per collider without a rigidbody.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Slots and pairs in Jitter2's set of potential pairs.</summary>
    internal (int Slots, int Pairs) PairSet => _world?.DynamicTree.HashSetInfo ?? default;

    internal void Step(float dt)
    {
        StepCount++;
        ApplyPendingChanges();
        // The scene's own bodies took parked ones on their first step: the pools' reserve is made whole again.
        if (_topUpDue)
        {
            _topUpDue = false;
            TopUpParked();
        }
        if (_world is null) return;
        _tracker.BeginStep();
        PushTransforms(dt);
        ApplyMassChanges();
        PairSetSize.Keep(_world.DynamicTree);
        if (_triggerShapeCount > 0) _triggerScan.BeforeStep(_world, _bodies, _tracker);
        _world.Step(dt, multiThread: false);
        PullTransforms();
        if (_triggerShapeCount > 0) _triggerScan.AfterStep(_world, _bodies, _tracker);
        // Triggers first: a protective volume that turns a car's collider into a trigger (a wreck)
        // takes that car's touch of this same step out of the world before touches are reported.
        _tracker.CollectTriggerEvents(_events);
        _delivery.Deliver(_events);
        _tracker.CollectContactEvents(_events);
        _delivery.Deliver(_events);
    }

    internal void AddRigidbody(Rigidbody rigidbody) => _pendingRigidbodies.Add(rigidbody);

    internal void RemoveRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body) return;
        rigidbody.DetachBody();
        for (int i = 0; i < body.Shapes.Count; i++)
        {
            var shape = body.Shapes[i];
            ForgetShape(shape);
            // Colliders that stay enabled fall back to a static body (or an outer rigidbody).
            if (shape.Collider.IsActiveAndEnabled) _pendingColliders.Add(shape.Collider);
        }
        body.Shapes.Clear();
        RemoveBody(body);
    }

    internal void AddCollider(Collider collider) => _pendingColliders.Add(collider);

    /// <summary>Takes the collider out at once; no exit is reported for its overlaps.</summary>
    internal void RemoveCollider(Collider collider)
    {
        if (collider.Shape is { } shape) Detach(shape);
    }

    /// <summary>Size, centre or trigger flag changed: the shape is rebuilt before the next step.</summary>
    internal void ColliderChanged(Collider collider)
    {
        if (collider.Shape is not { } shape) return;
        Detach(shape);
        _pendingColliders.Add(collider);
    }

    public void Dispose()
    {
        _tracker.Clear();
        _bodies.Clear();
        _parked.Clear();
        _world?.Dispose();
        _world = null;
    }

    private World EnsureWorld()
    {
        if (_world is not null) return _world;
        _world = new World
        {
            Gravity = ToJitter(_gravity),
            NarrowPhaseFilter = _tracker,
            AllowDeactivation = true,
            // The regular solver works through contacts in the order of Jitter2's pair set, which is keyed by the
            // process's randomised hash seed: the same run would end differently in every process.
            SolveMode = SolveMode.Deterministic,
        };
        _world.DynamicTree.Filter = PairNeedsNarrowPhase;
        ContactRoom.Make(_world);
        return _world;
    }

    /// <summary>
    /// Jitter2 tests no pair of two non-dynamic bodies for contact, yet keeps such pairs in its pair
    /// set and walks them every step; pairs with a trigger are found by the trigger scan instead.
    /// </summary>
    private static bool PairNeedsNarrowPhase(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        a is ColliderShape shapeA && b is ColliderShape shapeB && shapeA.RigidBody != shapeB.RigidBody
        && !shapeA.IsTrigger && !shapeB.IsTrigger
        && (shapeA.RigidBody.MotionType == MotionType.Dynamic || shapeB.RigidBody.MotionType == MotionType.Dynamic);

    private void ApplyPendingChanges()
    {
        for (int i = 0; i < _pendingRigidbodies.Count; i++)
        {
            var rigidbody = _pendingRigidbodies[i];
            if (!rigidbody.IsActiveAndEnabled || rigidbody.Body is not null) continue;
            CreateRigidbodyBody(rigidbody);
            ClaimColliders(rigidbody);
        }
        _pendingRigidbodies.Clear();

        for (int i = 0; i < _pendingColliders.Count; i++)
        {
            var collider = _pendingColliders[i];
            if (collider.IsActiveAndEnabled) Bind(collider);
        }
        _pendingColliders.Clear();
    }

    /// <summary>A new rigidbody takes over the colliders below it that were static or belonged to an outer one.</summary>
    private void ClaimColliders(Rigidbody rigidbody)
    {
        _scratchColliders.Clear();
        rigidbody.Owner.GetComponentsInChildren(_scratchColliders);
        for (int i = 0; i < _scratchColliders.Count; i++)
        {
            var collider = _scratchColliders[i];
            if (collider.Shape is { } shape && !ReferenceEquals(shape.Body, rigidbody.Body)
                && ReferenceEquals(LiveRigidbodyOf(collider), rigidbody))
            {
                Detach(shape);
                _pendingColliders.Add(collider);
            }
        }
        _scratchColliders.Clear();
    }

    private static Rigidbody? LiveRigidbodyOf(Collider collider) =>
        collider.AttachedRigidbody is { IsActiveAndEnabled: true, Body: not null } rigidbody ? rigidbody : null;

    private void Bind(Collider collider)
    {
        var target = LiveRigidbodyOf(collider)?.Body;
        if (collider.Shape is { } current)
        {
            bool alreadyThere = target is null ? current.Body.Rigidbody is null && ReferenceEquals(current.Body.Group, StaticBodyGroup.Of(collider)) : ReferenceEquals(current.Body, target);
            if (alreadyThere) return;
            Detach(current);
        }
        if (!collider.TryGetLocalBox(out _, out _)) return;
        Attach(collider, target ?? CreateStaticBody(collider));
    }

    private PhysicsBody CreateStaticBody(Collider collider)
    {
        if (StaticBodyGroup.Of(collider) is not { } group)
            return AddBody(TakeBody(collider.Transform, MotionType.Static, collider.Owner, null, solid: !collider.IsTrigger));
        if (group.Body is { } shared) return shared;
        var body = AddBody(TakeBody(group.Transform, MotionType.Static, group.Owner, null, solid: true));
        body.Group = group;
        group.Body = body;
        return body;
    }

    private void CreateRigidbodyBody(Rigidbody rigidbody)
    {
        var motion = rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        var body = AddBody(TakeBody(rigidbody.Transform, motion, rigidbody.Owner, rigidbody, solid: true));
        rigidbody.AttachBody(body);
        body.MassDirty = true;
        _massDirty = true;
        // Colliders below it that are off (a shield, a blink) get their shapes now, with the car, not when they first switch on while playing.
        if (!rigidbody.SpareShapesMade)
        {
            rigidbody.SpareShapesMade = true;
            PrepareShapes(rigidbody.Owner, _scratchColliders);
        }
    }

    /// <summary>A parked body if one waits (objects that come and go allocate nothing), else a new one.</summary>
    private PhysicsBody TakeBody(Scenes.Transform transform, MotionType motion, Scenes.SceneObject anchor, Rigidbody? rigidbody, bool solid)
    {
        if (TakeParked(solid) is { } body) body.Reuse(anchor, rigidbody);
        else body = new PhysicsBody(CreateJitterBody(), anchor, rigidbody);
        Place(body.Jitter, transform, motion);
        return body;
    }

    /// <summary>
    /// Jitter2 makes a body's contact sets on its first touch and keeps them: an object that can
    /// touch takes a body that has touched before, a trigger one that has not, so the sets are
    /// made once per body rather than whenever a body changes hands.
    /// </summary>
    private PhysicsBody? TakeParked(bool hasTouched)
    {
        int last = _parked.Count - 1;
        if (last < 0) return null;
        int at = last;
        while (at >= 0 && _parked[at].HasTouched != hasTouched) at--;
        if (at < 0) at = last;
        var body = _parked[at];
        _parked[at] = _parked[last];
        _parked.RemoveAt(last);
        return body;
    }

    private RigidBody CreateJitterBody()
    {
        var jitter = EnsureWorld().CreateRigidBody();
        ContactRoom.Make(jitter);
        BodiesMade++;
        jitter.EndCollide += _tracker.EndCollide;
        return jitter;
    }

    // The pose is set before any shape is added, as Jitter2 wants.
    private static void Place(RigidBody jitter, Scenes.Transform transform, MotionType motion)
    {
        jitter.MotionType = motion;
        jitter.Position = ToJitter(transform.Position);
        jitter.Orientation = ToJitter(transform.Rotation);
        jitter.DeactivationTime = motion == MotionType.Static ? StaticRestBeforeSleep : TimeSpan.MaxValue;
    }

    /// <summary>Out of the world in all but name: no shapes, static, asleep, until another object needs a body.</summary>
    private void Park(PhysicsBody body)
    {
        var jitter = body.Jitter;
        while (jitter.Shapes.Count > 0) jitter.RemoveShape(jitter.Shapes[jitter.Shapes.Count - 1], MassInertiaUpdateMode.Preserve);
        if (jitter.MotionType != MotionType.Static)
        {
            jitter.Velocity = JVector.Zero;
            jitter.AngularVelocity = JVector.Zero;
            jitter.MotionType = MotionType.Static;
        }
        body.Forget();
        _parked.Add(body);
    }

    private PhysicsBody AddBody(PhysicsBody body)
    {
        var transform = body.Anchor.Transform;
        body.BuiltScale = transform.LossyScale;
        body.Watch.Capture(transform);
        body.Index = _bodies.Count;
        _bodies.Add(body);
        return body;
    }

    private void RemoveBody(PhysicsBody body)
    {
        int last = _bodies.Count - 1;
        var moved = _bodies[last];
        _bodies[body.Index] = moved;
        moved.Index = body.Index;
        _bodies.RemoveAt(last);
        body.Index = -1;
        if (body.Group is { } group) group.Body = null;
        Park(body);
    }

    private void Attach(Collider collider, PhysicsBody body)
    {
        collider.TryGetLocalBox(out var center, out var size);
        var transform = collider.Transform;
        var scale = transform.LossyScale;
        var anchor = body.Anchor.Transform;
        var inverse = Quaternion.Inverse(anchor.Rotation);
        var offset = Vector3.Transform(transform.TransformPoint(center) - anchor.Position, inverse);
        var rotation = inverse * transform.Rotation;

        var extent = Extent(size, scale);
        var matrix = JMatrix.CreateFromQuaternion(ToJitter(rotation));
        var place = ToJitter(offset);
        var shape = collider.SpareShape is { } spare && spare.Fits(extent)
            ? spare.Rebind(body, place, matrix)
            : new ColliderShape(collider, body, new BoxShape(extent), place, matrix);
        collider.SpareShape = shape;
        body.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.Shapes.Add(shape);
        collider.Shape = shape;
        if (shape.IsTrigger) _triggerShapeCount++;
        if (body.Rigidbody is not null)
        {
            body.MassDirty = true;
            _massDirty = true;
        }
    }

    private static JVector Extent(Vector3 size, Vector3 scale) => ToJitter(Vector3.Max(Vector3.Abs(size * scale), new Vector3(MinimumBoxExtent)));

    /// <summary>
    /// Makes the shapes of a pooled copy's colliders while the pool is filled, sized at the copy's
    /// scale there, so the copy's first time in the world allocates nothing.
    /// </summary>
    internal static void PrepareShapes(Scenes.SceneObject copy) => PrepareShapes(copy, new List<Collider>());

    private static void PrepareShapes(Scenes.SceneObject root, List<Collider> colliders)
    {
        colliders.Clear();
        root.GetComponentsInChildren(colliders, includeInactive: true);
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.SpareShape is not null || !collider.TryGetLocalBox(out _, out var size)) continue;
            collider.SpareShape = new ColliderShape(collider, new BoxShape(Extent(size, collider.Transform.LossyScale)));
        }
        colliders.Clear();
    }

    /// <summary>Bodies a copy of a pooled object takes in the world: one per rigidbody and one per collider of none.</summary>
    internal static int BodiesFor(Scenes.SceneObject copy)
    {
        var colliders = new List<Collider>();
        var rigidbodies = new List<Rigidbody>();
        copy.GetComponentsInChildren(colliders, includeInactive: true);
        copy.GetComponentsInChildren(rigidbodies, includeInactive: true);
        int bodies = rigidbodies.Count;
        foreach (var collider in colliders)
            if (collider.AttachedRigidbody is null) bodies++;
        return bodies;
    }

    /// <summary>
    /// Parks enough bodies for every copy of the scene's pools to be in the world at once, so
    /// traffic and pickups appearing while playing never make a body. Counted afresh for each
    /// scene: the bodies of the scene before are parked by then. Pools kept across loads keep theirs.
    /// </summary>
    internal void ReserveBodies(int count, bool acrossScenes = false)
    {
        _bodiesWanted += count;
        if (acrossScenes) _bodiesKept += count;
        TopUpParked();
    }

    private void TopUpParked()
    {
        while (_parked.Count < _bodiesWanted)
        {
            var body = new PhysicsBody(CreateJitterBody(), null!, null);
            body.Shapes.Capacity = ShapeRoom;
            MakeShapeRoom(body.Jitter);
            body.Jitter.MotionType = MotionType.Static;
            body.Jitter.DeactivationTime = StaticRestBeforeSleep;
            _parked.Add(body);
        }
    }

    internal void BeginScene()
    {
        _bodiesWanted = _bodiesKept;
        _topUpDue = true;
    }

    /// <summary>Bodies made in all, parked or in the world.</summary>
    internal int BodiesMade { get; private set; }

    internal int ParkedCount => _parked.Count;

    private void MakeShapeRoom(RigidBody jitter)
    {
        while (_roomMakers.Count < ShapeRoom) _roomMakers.Add(new BoxShape(1f));
        for (int i = 0; i < ShapeRoom; i++) jitter.AddShape(_roomMakers[i], MassInertiaUpdateMode.Preserve);
        for (int i = ShapeRoom - 1; i >= 0; i--) jitter.RemoveShape(_roomMakers[i], MassInertiaUpdateMode.Preserve);
    }

    private void Detach(ColliderShape shape)
    {
        var body = shape.Body;
        ForgetShape(shape);
        body.Shapes.Remove(shape);
        if (body.Rigidbody is null && body.Shapes.Count == 0)
        {
            RemoveBody(body);
            return;
        }
        body.Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        if (body.Rigidbody is not null)
        {
            body.MassDirty = true;
            _massDirty = true;
        }
    }

    private void ForgetShape(ColliderShape shape)
    {
        if (ReferenceEquals(shape.Collider.Shape, shape)) shape.Collider.Shape = null;
        if (shape.IsTrigger) _triggerShapeCount--;
        _tracker.Forget(shape);
    }

    private void PushTransforms(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var transform = body.Anchor.Transform;
            if (body.Watch.HasChanged(transform)) Teleport(body, transform);
            if (body.Rigidbody is { FreezesPosition: true }) body.PositionBeforeStep = body.Jitter.Position;
            if (body.IsKinematic) StartMove(body, dt);
        }
        if (_rescaled.Count > 0) RebuildRescaled();
    }

    /// <summary>A kinematic body asked to move gets the velocity that takes it there in this step.</summary>
    private static void StartMove(PhysicsBody body, float dt)
    {
        var rigidbody = body.Rigidbody;
        if (rigidbody is null || !rigidbody.HasMoveTarget) return;
        rigidbody.HasMoveTarget = false;
        var jitter = body.Jitter;
        jitter.Velocity = (ToJitter(rigidbody.MoveTarget) - jitter.Position) * (1f / dt);
        body.Moving = true;
    }

    private void Teleport(PhysicsBody body, Scenes.Transform transform)
    {
        var jitter = body.Jitter;
        var position = ToJitter(transform.Position);
        var orientation = ToJitter(transform.Rotation);
        // Each of Jitter2's pose setters refreshes the body's bounds in the tree and wakes what it touches;
        // a move and a turn together (the player's car, every step) pay for that once.
        if (position.Equals(jitter.Position))
        {
            jitter.Orientation = orientation;
        }
        else
        {
            jitter.Data.Orientation = orientation;
            jitter.Position = position;
        }
        body.Watch.Capture(transform);
        var scale = transform.LossyScale;
        if (scale == body.BuiltScale) return;
        body.BuiltScale = scale;
        _rescaled.Add(body);
    }

    private void RebuildRescaled()
    {
        for (int i = 0; i < _rescaled.Count; i++)
        {
            var shapes = _rescaled[i].Shapes;
            for (int s = 0; s < shapes.Count; s++) _scratchColliders.Add(shapes[s].Collider);
        }
        _rescaled.Clear();
        for (int i = 0; i < _scratchColliders.Count; i++)
        {
            var collider = _scratchColliders[i];
            if (collider.Shape is { } shape) Detach(shape);
            Bind(collider);
        }
        _scratchColliders.Clear();
    }

    private void ApplyMassChanges()
    {
        if (!_massDirty) return;
        _massDirty = false;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body.MassDirty || body.Rigidbody is not { } rigidbody) continue;
            body.MassDirty = false;
            body.Jitter.SetMassInertia(MathF.Max(rigidbody.Mass, Epsilon));
        }
    }

    private void PullTransforms()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Moving)
            {
                EndMove(body);
                continue;
            }
            if (!body.IsDynamic) continue;
            var jitter = body.Jitter;
            var position = jitter.Position;
            if (body.Rigidbody!.FreezesPosition) position = RestoreFrozenAxes(body, position);
            var transform = body.Anchor.Transform;
            transform.Position = ToNumerics(position);
            transform.Rotation = ToNumerics(jitter.Orientation);
            body.Watch.Capture(transform);
        }
    }

    /// <summary>The moved kinematic body's transform takes its new place; it stops until asked to move again.</summary>
    private static void EndMove(PhysicsBody body)
    {
        body.Moving = false;
        var jitter = body.Jitter;
        jitter.Velocity = JVector.Zero;
        var transform = body.Anchor.Transform;
        transform.Position = ToNumerics(jitter.Position);
        body.Watch.Capture(transform);
    }

    // Jitter2's allowed-motion axes already keep frozen axes still; this guards against any
    // drift the solver's position correction might leave.
    private static JVector RestoreFrozenAxes(PhysicsBody body, JVector position)
    {
        var before = body.PositionBeforeStep;
        var constraints = body.Rigidbody!.Constraints;
        var restored = position;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) restored.X = before.X;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) restored.Y = before.Y;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) restored.Z = before.Z;
        // Setting the position drops Jitter2's contact cache, so only when something drifted.
        if (!restored.Equals(position)) body.Jitter.Position = restored;
        return restored;
    }
}

