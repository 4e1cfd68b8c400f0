/*
 * Checks who hears about contacts and trigger passes, how often, and what happens when objects are
 * hidden, destroyed or moved meanwhile. The tests step a game and compare whole ContactRecorder
 * logs, so a duplicate, missing or misordered report fails as surely as a wrong one. Some scenes
 * also count physics bodies, to tie the reports to bodies being shared, removed and added again.
 */
using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Tests.Physics;

public class ContactReportTests
{
    public static TheoryData<string, BodyKind, bool, BodyKind, bool> Passes => new()
    {
        // mover kind, mover is trigger, volume kind, volume is trigger
        { "kinematic box through a static trigger", BodyKind.Kinematic, false, BodyKind.Static, true },
        { "kinematic trigger over a static box", BodyKind.Kinematic, true, BodyKind.Static, false },
        { "kinematic box through a kinematic trigger", BodyKind.Kinematic, false, BodyKind.Kinematic, true },
        { "kinematic trigger over a resting dynamic box", BodyKind.Kinematic, true, BodyKind.Dynamic, false },
        { "dynamic box through a static trigger", BodyKind.Dynamic, false, BodyKind.Static, true },
    };

    /// <summary>
    /// The first argument just labels the case. With half sizes 1 and 0.5 the boxes overlap while
    /// the mover is within 1.5 of the centre, so the run from -4 to 3.9 starts and ends well clear.
    /// </summary>
    [Theory]
    [MemberData(nameof(Passes))]
    public void A_pass_through_a_trigger_reports_entry_and_exit_once_to_both_and_pushes_nothing(
        string _, BodyKind moverKind, bool moverIsTrigger, BodyKind volumeKind, bool volumeIsTrigger)
    {
        using var game = TestGame.Custom();
        game.Runtime.Physics.Gravity = Vector3.Zero;
        var volume = Boxes.Make(game, "volume", Vector3.Zero, volumeKind, new Vector3(2f, 2f, 2f), volumeIsTrigger);
        var mover = Boxes.Make(game, "mover", new Vector3(-4f, 0f, 0f), moverKind, trigger: moverIsTrigger);
        game.Step(2);

        if (moverKind == BodyKind.Dynamic) mover.Body().Velocity = new Vector3(5f, 0f, 0f);
        // The cap of 200 steps ends the loop if the mover is blocked, and the position check after
        // it then fails with a message. A kinematic mover needs about 79 steps of 0.1.
        for (int i = 0; i < 200 && mover.Transform.Position.X < 3.9f; i++)
        {
            if (moverKind == BodyKind.Kinematic) mover.Transform.Position += new Vector3(0.1f, 0f, 0f);
            game.Step();
        }
        game.Step(3);

        Assert.True(mover.Transform.Position.X >= 3.9f, $"mover stopped at {mover.Transform.Position}");
        Assert.Equal(new[] { "enter:mover", "exit:mover" }, volume.Recorder().Log);
        Assert.Equal(new[] { "enter:volume", "exit:volume" }, mover.Recorder().Log);
        // Gravity is off, so even the dynamic volume has no reason to leave zero unless the pass
        // pushed it.
        Assert.Equal(Vector3.Zero, volume.Transform.Position);
    }

    [Fact]
    public void Contacts_reach_the_collider_object_the_rigidbody_object_and_the_other_party_once_per_touch()
    {
        using var game = TestGame.Custom();
        var ground = Boxes.Make(game, "ground", Vector3.Zero, BodyKind.Static, new Vector3(10f, 1f, 10f));
        var car = game.Runtime.CreateObject("car");
        car.Transform.Position = new Vector3(0f, 3f, 0f);
        var carBody = car.AddComponent<Rigidbody>();
        var carHears = car.AddComponent<ContactRecorder>();
        // The car has a Rigidbody but no collider, and the bumper has a collider but no Rigidbody.
        // The bumper is fully equipped before AddChild brings it into the live scene under the
        // car.
        var bumper = new SceneObject("bumper");
        bumper.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        bumper.AddComponent(new BoxCollider { Size = new Vector3(2f, 0.5f, 1f) });
        var bumperHears = bumper.AddComponent<ContactRecorder>();
        car.AddChild(bumper);

        game.StepSeconds(3f);

        Assert.Equal(new[] { "collide:ground" }, carHears.Log);
        Assert.Equal(new[] { "collide:ground" }, bumperHears.Log);
        Assert.Equal(new[] { "collide:bumper" }, ground.Recorder().Log);
        // The ground is told both sides of the compound: GameObject is the child that owns the
        // collider, Rigidbody is the one on its parent.
        var seenByGround = ground.Recorder().Collisions[0];
        Assert.Same(carBody, seenByGround.Rigidbody);
        Assert.Same(bumper, seenByGround.GameObject);
        // Resting on the child collider: bumper bottom at 0.5, so the car sits near 1.25.
        Assert.Equal(1.25f, car.Transform.Position.Y, 0.03f);
        // One body for the ground and one for the car; the bumper's collider adds its shape to the
        // car's body instead of getting its own.
        Assert.Equal(2, game.Runtime.Physics.BodyCount);
    }

    [Fact]
    public void Deactivating_inside_a_trigger_removes_the_body_without_an_exit_and_reactivating_enters_again()
    {
        using var game = TestGame.Custom();
        var volume = Boxes.Make(game, "volume", Vector3.Zero, BodyKind.Static, new Vector3(2f, 2f, 2f), trigger: true);
        var pickup = Boxes.Make(game, "pickup", Vector3.Zero, BodyKind.Kinematic);
        game.Step(3);
        Assert.Equal(new[] { "enter:pickup" }, volume.Recorder().Log);

        pickup.SetActive(false);
        // Counted before any step, so deactivation must remove the body at once and not at the
        // next step.
        Assert.Equal(1, game.Runtime.Physics.BodyCount);
        game.Step(5);
        Assert.Equal(new[] { "enter:pickup" }, volume.Recorder().Log);

        pickup.SetActive(true);
        game.Step(3);
        // Two entries with no exit between them: code that pairs enters with exits can't rely on
        // an exit when the other object is deactivated.
        Assert.Equal(new[] { "enter:pickup", "enter:pickup" }, volume.Recorder().Log);
        Assert.Equal(2, game.Runtime.Physics.BodyCount);

        game.Do(() => Component.Destroy(volume));
        game.Step(5);
        // Destroying the volume follows the same rule as deactivation, and the pickup hears no
        // exit.
        Assert.Equal(new[] { "enter:volume", "enter:volume" }, pickup.Recorder().Log);
        Assert.Equal(1, game.Runtime.Physics.BodyCount);
    }

    [Fact]
    public void A_pickup_that_hides_itself_on_entry_still_lets_the_car_hear_it()
    {
        using var game = TestGame.Custom();
        game.Runtime.Physics.Gravity = Vector3.Zero;
        var pickup = Boxes.Make(game, "pickup", Vector3.Zero, BodyKind.Static, trigger: true);
        // The pickup deactivates itself while the entry is being reported. The car's log shows
        // that its own report still arrives, and the pickup's log shows no exit afterwards.
        pickup.AddComponent<HideOnEntry>();
        var car = Boxes.Make(game, "car", new Vector3(-3f, 0f, 0f), BodyKind.Dynamic);
        game.Step(2);

        car.Body().Velocity = new Vector3(6f, 0f, 0f);
        game.StepSeconds(1.5f);

        Assert.False(pickup.ActiveSelf);
        Assert.Equal(new[] { "enter:car" }, pickup.Recorder().Log);
        Assert.Equal(new[] { "enter:pickup" }, car.Recorder().Log);
        // About 6 units a second for 1.5 s from -3 ends near 6, so passing 3 shows the pickup
        // didn't hold the car back.
        Assert.True(car.Transform.Position.X > 3f);
    }

    [Fact]
    public void A_static_box_moved_by_code_takes_its_trigger_along()
    {
        using var game = TestGame.Custom();
        game.Runtime.Physics.Gravity = Vector3.Zero;
        var block = game.Runtime.CreateObject("block");
        var volume = new SceneObject("volume");
        // The collider sits on a child and neither object has a Rigidbody, so moving the parent
        // has to carry a static shape. Its centre offset of 0.5 lines it up with the car's height.
        volume.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.5f, 0f) });
        var volumeHears = volume.AddComponent<ContactRecorder>();
        block.AddChild(volume);
        var car = Boxes.Make(game, "car", new Vector3(0f, 0.5f, 30f), BodyKind.Dynamic);
        game.Step(3);
        // Confirms that the car, 30 away, isn't touching yet, so the entry below can come only
        // from moving the block.
        Assert.Empty(volumeHears.Log);

        // Pooled road pieces are recycled by moving their root ahead of the car.
        block.Transform.Position = new Vector3(0f, 0f, 30f);
        game.Step(3);
        Assert.Equal(new[] { "enter:car" }, volumeHears.Log);

        block.Transform.Position = new Vector3(0f, 0f, 60f);
        game.Step(3);
        Assert.Equal(new[] { "enter:car", "exit:car" }, volumeHears.Log);
        Assert.Equal(new[] { "enter:volume", "exit:volume" }, car.Recorder().Log);
    }

    private sealed class HideOnEntry : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => Owner.SetActive(false);
    }
}
