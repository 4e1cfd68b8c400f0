using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Tests.Physics;

public class PhysicsAllocationTests
{
    [Fact]
    public void Stepping_a_small_scene_with_placements_contacts_and_trigger_passes_allocates_nothing()
    {
        using var game = TestGame.Custom();
        Boxes.Make(game, "ground", Vector3.Zero, BodyKind.Static, new Vector3(40f, 1f, 40f));
        for (int i = 0; i < 3; i++) Boxes.Make(game, "crate" + i, new Vector3(i * 2f - 2f, 1f + i, 5f), BodyKind.Dynamic);
        var car = Boxes.Make(game, "car", new Vector3(0f, 1f, -5f), BodyKind.Dynamic);
        car.AddComponent<SwingAlongX>();
        var gate = Boxes.Make(game, "gate", new Vector3(0f, 1.5f, 0f), BodyKind.Static, new Vector3(1f, 2f, 1f), trigger: true);
        var shuttle = Boxes.Make(game, "shuttle", new Vector3(0f, 1.5f, 0f), BodyKind.Kinematic, new Vector3(0.5f, 0.5f, 0.5f));
        shuttle.AddComponent<SwingAlongX>();
        gate.Recorder().CountOnly = true;
        shuttle.Recorder().CountOnly = true;
        car.Recorder().CountOnly = true;
        game.Step(300);
        int entersBefore = gate.Recorder().Enters;
        int exitsBefore = gate.Recorder().Exits;

        var meter = AllocationMeter.Start();
        game.Step(600);
        long allocated = meter.Bytes;

        Assert.Equal(0, allocated);
        Assert.True(gate.Recorder().Enters - entersBefore >= 3, "the shuttle kept passing through the gate");
        Assert.True(gate.Recorder().Exits - exitsBefore >= 3);
        Assert.Equal(1f, car.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Bodies_that_leave_and_come_back_allocate_nothing_and_still_trigger()
    {
        using var game = TestGame.Custom();
        // The gate lies on a block whose colliders share one body, each time at another place on it.
        var block = game.Runtime.CreateObject("block");
        block.AddComponent<StaticBodyGroup>();
        var gate = Boxes.Make(game, "gate", Vector3.Zero, BodyKind.Static, new Vector3(1f, 1f, 1f), trigger: true);
        gate.SetParent(block);
        // A twin beside it is entered in the same step: two reports of one step are put in order.
        var twin = Boxes.Make(game, "twin", new Vector3(0.6f, 0f, 0f), BodyKind.Static, new Vector3(1f, 1f, 1f), trigger: true);
        twin.SetParent(block);
        twin.Recorder().CountOnly = true;
        var shuttle = Boxes.Make(game, "shuttle", new Vector3(0f, 0f, -2f), BodyKind.Kinematic, new Vector3(0.5f, 0.5f, 0.5f));
        gate.Recorder().CountOnly = true;
        shuttle.Recorder().CountOnly = true;

        // A pickup taken and laid again, and a traffic car that leaves the road and comes back through it.
        void Cycles(int count)
        {
            for (int i = 0; i < count; i++)
            {
                gate.SetActive(false);
                shuttle.SetActive(false);
                game.StepPhysics();
                gate.Transform.LocalPosition = new Vector3(0.01f * (i % 3), 0f, 0f);
                gate.SetActive(true);
                shuttle.SetActive(true);
                shuttle.Transform.Position = new Vector3(0f, 0f, -2f);
                for (int s = 1; s <= 40; s++)
                {
                    shuttle.Body().MovePosition(new Vector3(0f, 0f, -2f + 0.1f * s));
                    game.StepPhysics();
                }
            }
        }

        Cycles(5);
        int enters = gate.Recorder().Enters, exits = gate.Recorder().Exits, twinEnters = twin.Recorder().Enters;
        var meter = AllocationMeter.Start();
        Cycles(10);
        long allocated = meter.Bytes;

        Assert.Equal(0, allocated);
        Assert.Equal(10, gate.Recorder().Enters - enters);
        Assert.Equal(10, gate.Recorder().Exits - exits);
        Assert.Equal(10, twin.Recorder().Enters - twinEnters);
    }

    [Fact]
    public void A_body_that_never_touched_anything_meets_a_crowd_at_once_without_allocating()
    {
        using var game = TestGame.Custom();
        var boxes = new List<SceneObject> { Boxes.Make(game, "ground", Vector3.Zero, BodyKind.Static, new Vector3(40f, 1f, 40f)) };
        // More moving and static boxes than Jitter2's first contact set and connection list hold.
        for (int i = 0; i < 6; i++) boxes.Add(Boxes.Make(game, "crate" + i, new Vector3(i * 1.2f - 3f, 1f, 0f), BodyKind.Dynamic));
        for (int i = 0; i < 3; i++) boxes.Add(Boxes.Make(game, "post" + i, new Vector3(i * 2.4f - 2.4f, 1f, 1.2f), BodyKind.Static));
        var crowd = new Vector3(0f, 1.2f, 0.6f);
        var plank = new Vector3(8f, 0.6f, 2f);
        var away = new Vector3(0f, 30f, 30f);
        // The first newcomer fills Jitter2's pool of contacts and the tracker's; the second one's body has never touched.
        var first = Boxes.Make(game, "first", away, BodyKind.Dynamic, plank);
        var second = Boxes.Make(game, "second", -away, BodyKind.Dynamic, plank);
        first.Body().UseGravity = second.Body().UseGravity = false;
        boxes.Add(first);
        boxes.Add(second);
        foreach (var box in boxes) box.Recorder().CountOnly = true;
        game.StepPhysics(5);
        first.Transform.Position = crowd;
        game.StepPhysics(3);
        first.Transform.Position = away;
        game.StepPhysics(3);

        var meter = AllocationMeter.Start();
        second.Transform.Position = crowd;
        game.StepPhysics(3);
        long allocated = meter.Bytes;

        Assert.Equal(0, allocated);
        int touches = second.Recorder().Touches;
        Assert.True(touches >= 9, $"the plank met only {touches} boxes");
    }

    [Fact]
    public void A_volume_below_a_moving_body_that_first_switches_on_while_playing_allocates_nothing()
    {
        using var game = TestGame.Custom();
        // As in the game, the car takes a body made ahead, with room for its shapes.
        game.Runtime.Physics.ReserveBodies(4);
        var car = Boxes.Make(game, "car", new Vector3(0f, 5f, 0f), BodyKind.Dynamic);
        car.Body().UseGravity = false;
        // A shield that is off until a power-up is taken.
        var shield = game.Runtime.CreateObject("shield");
        shield.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f), IsTrigger = true });
        shield.SetParent(car);
        shield.SetActive(false);
        var gate = Boxes.Make(game, "gate", new Vector3(0f, 5f, 0f), BodyKind.Static, trigger: false);
        gate.Recorder().CountOnly = true;
        car.Recorder().CountOnly = true;
        // The broad phase and the trigger scan have met a volume before, as they have long before a first power-up.
        var other = Boxes.Make(game, "other", new Vector3(0.5f, 5f, 0f), BodyKind.Static, trigger: true);
        other.Recorder().CountOnly = true;
        game.StepPhysics(5);
        game.Do(() => game.Runtime.Destroy(other));
        game.StepPhysics(2);

        var meter = AllocationMeter.Start();
        shield.SetActive(true);
        game.StepPhysics(3);
        long allocated = meter.Bytes;

        Assert.Equal(0, allocated);
        Assert.Equal(1, gate.Recorder().Enters);
    }

    /// <summary>Places its object every physics step, as the car controller does.</summary>
    private sealed class SwingAlongX : Component, IFixedUpdate
    {
        private Vector3 _origin;
        private int _step;

        protected internal override void Start() => _origin = Transform.Position;

        public void FixedUpdate()
        {
            _step++;
            float x = 3f * MathF.Sin(_step * 0.05f);
            var at = Transform.Position;
            Transform.Position = new Vector3(_origin.X + x, at.Y, _origin.Z);
        }
    }
}
