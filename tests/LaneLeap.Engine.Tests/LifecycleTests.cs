/*
 * Checks when the engine calls a component's methods, and in which order, as objects are created,
 * moved, switched off and destroyed. Most tests attach a Recorder, which logs each call by name,
 * then advance frames and compare the log with the expected sequence. Ordered and Spawner do the
 * same job for update order and for objects created in the middle of a frame. Frames are 60 Hz
 * against 50 Hz physics, so whether a given frame holds a FixedUpdate depends on the time built up
 * before it; tests that do not care filter those entries out.
 */
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// Implements each callback under test, so a missing entry in Calls means that the engine did
    /// not make the call.
    /// </summary>
    private sealed class Recorder : Component, IUpdate, ILateUpdate, IFixedUpdate
    {
        public readonly List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        public void FixedUpdate() => Calls.Add("FixedUpdate");
        public void Update() => Calls.Add("Update");
        public void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Calls_follow_the_documented_order_from_creation_to_destruction()
    {
        Recorder? rec = null;
        using var game = TestGame.Custom((scene, _) => rec = scene.CreateObject("r").AddComponent<Recorder>());
        // Waking and enabling happen while the scene is being built, before any frame; Start waits
        // for the first frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, rec!.Calls);

        // 60 Hz frames against 50 Hz physics: the first frame has no step yet, the second has one.
        game.Step(2);
        // Start comes once, just before the first Update, and a physics step runs ahead of Update
        // in its frame.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "FixedUpdate", "Update", "LateUpdate" }, rec.Calls);

        rec.Calls.Clear();
        // Destroying only marks the object: nothing is called and IsDestroyed stays false until
        // the next frame.
        game.Do(() => Component.Destroy(rec.Owner));
        Assert.Empty(rec.Calls);
        Assert.False(rec.IsDestroyed);
        game.Step();
        // Only the last two entries are compared, because that frame may log its ordinary calls
        // before the teardown.
        Assert.Equal("OnDisable", rec.Calls[^2]);
        Assert.Equal("OnDestroy", rec.Calls[^1]);
        Assert.True(rec.IsDestroyed);
        // The reference itself still points at the object; the engine's own equality reports a
        // destroyed one as null. That is why rec can still be used on the next line, where its
        // owner, the object actually destroyed, reads as null too.
        Assert.True(rec == null);
        Assert.True(rec!.Owner == null);
    }

    [Fact]
    public void Deactivating_disables_children_and_stops_their_frames_and_reactivating_does_not_start_again()
    {
        Recorder? child = null;
        SceneObject? parent = null;
        using var game = TestGame.Custom((scene, _) =>
        {
            parent = scene.CreateObject("p");
            var c = new SceneObject("c");
            parent.AddChild(c);
            child = c.AddComponent<Recorder>();
        });
        game.Step();
        // Drops the startup calls, so the lists below hold only what the switch caused.
        child!.Calls.Clear();
        parent!.SetActive(false);
        game.Step(3);
        // Three frames are 50 ms and include physics steps, so the single entry shows that Update,
        // LateUpdate and FixedUpdate all stopped.
        Assert.Equal(new[] { "OnDisable" }, child.Calls);
        parent.SetActive(true);
        game.Step();
        // No Awake or Start appears: those belong to a component's first activation only.
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update", "LateUpdate" }, child.Calls.Where(c => c != "FixedUpdate"));
    }

    [Fact]
    public void An_object_moved_under_a_detached_parent_stops_updating_until_that_parent_is_live()
    {
        Recorder? moved = null;
        using var game = TestGame.Custom((scene, _) => moved = scene.CreateObject("moved").AddComponent<Recorder>());
        game.Step();
        var detached = new SceneObject("detached");
        var grandchild = new SceneObject("grandchild");
        moved!.Owner.AddChild(grandchild);
        var below = grandchild.AddComponent<Recorder>();
        moved.Calls.Clear();
        below.Calls.Clear();

        // The new parent was never added to a scene, so the whole branch beneath it leaves the
        // live world. Both recorders are disabled, not destroyed.
        game.Do(() => moved.Owner.SetParent(detached));
        game.Step(3);
        Assert.Equal(new[] { "OnDisable" }, moved.Calls);
        Assert.Equal(new[] { "OnDisable" }, below.Calls);
        Assert.False(moved.Owner.IsLive || grandchild.IsLive);

        // Hanging the detached parent on a live object revives everything below it, down to the
        // grandchild, without a second Start.
        game.Do(() => game.Runtime.CreateObject("holder").AddChild(detached));
        game.Step();
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update", "LateUpdate" }, moved.Calls.Where(c => c != "FixedUpdate"));
        Assert.True(grandchild.IsLive);
    }

    /// <summary>
    /// Logs a letter for the walk followed by the object's name. Into must be set before the first
    /// frame, as the calls use it unchecked.
    /// </summary>
    private sealed class Ordered : Component, IUpdate, ILateUpdate, IFixedUpdate
    {
        public List<string>? Into;
        public void FixedUpdate() => Into!.Add("F" + Name);
        public void Update() => Into!.Add("U" + Name);
        public void LateUpdate() => Into!.Add("L" + Name);
    }

    [Fact]
    public void Every_walk_runs_lower_update_orders_first_and_equal_orders_as_they_were_enabled()
    {
        var calls = new List<string>();
        using var game = TestGame.Custom((scene, _) =>
        {
            // The order values sort these as c (-1), a (0), d (0), b (5); a precedes d because it
            // was enabled first.
            foreach (var (name, order) in new[] { ("a", 0), ("b", 5), ("c", -1), ("d", 0) })
                scene.CreateObject(name).AddComponent(new Ordered { Into = calls, UpdateOrder = order });
        });
        game.Step(2);
        // The first frame has no physics step and logs 4 updates and 4 late updates, hence the 8
        // skipped. The second logs all three walks, 3 x 4 = 12 entries, each walk finishing before
        // the next begins.
        Assert.Equal(["Fc", "Fa", "Fd", "Fb", "Uc", "Ua", "Ud", "Ub", "Lc", "La", "Ld", "Lb"], calls.Skip(8).Take(12));
    }

    [Fact]
    public void A_component_on_an_inactive_object_is_not_awoken_until_the_object_is_active()
    {
        Recorder? rec = null;
        SceneObject? obj = null;
        using var game = TestGame.Custom((scene, _) =>
        {
            obj = scene.CreateObject("o");
            // Must come before AddComponent, or the recorder would be awoken at once.
            obj.SetActive(false);
            rec = obj.AddComponent<Recorder>();
        });
        game.Step(2);
        Assert.Empty(rec!.Calls);
        obj!.SetActive(true);
        // No frame runs in between: activating the object wakes the component inside the call.
        Assert.Equal(new[] { "Awake", "OnEnable" }, rec.Calls);
    }

    [Fact]
    public void Objects_added_during_a_frame_join_the_next_walk_and_are_not_called_twice()
    {
        var spawned = new List<Recorder>();
        var spawner = new Spawner(spawned);
        using var game = TestGame.Custom((scene, _) => scene.CreateObject("s").AddComponent(spawner));
        // One spawn per frame, so after three frames the recorder at index i has had 2 - i
        // updates. Joining the walk already under way would add one to each.
        game.Step(3);
        Assert.Equal(3, spawned.Count);
        // Each recorder: created in frame n's Update, starts in frame n+1 and updates once per frame after that.
        Assert.Equal(2, spawned[0].Calls.Count(c => c == "Update"));
        Assert.Equal(1, spawned[1].Calls.Count(c => c == "Update"));
        Assert.Equal(0, spawned[2].Calls.Count(c => c == "Update"));
    }

    private sealed class Spawner(List<Recorder> into) : Component, IUpdate
    {
        public void Update() => into.Add(Runtime.CreateObject("spawned").AddComponent<Recorder>());
    }

    [Fact]
    public void Frame_time_is_capped_and_fixed_steps_follow_scaled_time()
    {
        using var game = TestGame.Custom();
        // A full second is cut to 0.333 s for the frame and its physics, while the real-time clock
        // keeps the whole second.
        game.Runtime.Tick(1.0);
        Assert.Equal(0.333f, game.Runtime.Time.FrameDeltaTime, 5);
        Assert.Equal(16, game.Runtime.Physics.StepCount); // floor(0.333 / 0.02)
        Assert.Equal(1.0, game.Runtime.Time.RealtimeSinceStartup, 6);

        game.Runtime.Time.TimeScale = 0.5f;
        int before = game.Runtime.Physics.StepCount;
        for (int i = 0; i < 100; i++) game.Runtime.Tick(0.02);
        // 100 frames of 0.02 s at half speed give 1 s of scaled time, or 50 steps. The margin of
        // one allows for time left over from the first frame and for rounding.
        Assert.InRange(game.Runtime.Physics.StepCount - before, 49, 51);
        Assert.Equal(0.01f, game.Runtime.Time.FrameDeltaTime, 5);
        Assert.Equal(0.02f, game.Runtime.Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void A_destroyed_component_reads_as_absent_through_every_reference()
    {
        Rigidbody? body = null;
        using var game = TestGame.Custom((scene, _) => body = scene.CreateObject("b").AddComponent<Rigidbody>());
        var holder = new List<Rigidbody> { body! };
        game.Do(() => Component.Destroy(body));
        game.Step();
        Assert.True(holder[0] == null);
        Assert.False(EngineObject.Exists(holder[0]));
        // The destroyed component still leads to its owner, but the owner no longer finds it.
        Assert.Null(body!.Owner.GetComponent<Rigidbody>());
    }
}
