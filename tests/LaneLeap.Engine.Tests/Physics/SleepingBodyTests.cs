/*
 * Checks that sleeping static bodies still take part in triggers and contacts. The tests wait 2.5
 * s, confirm through the Jitter2 body that the static one is inactive, and then disturb it. Pass
 * drives a mover across a volume and leaves it at rest on the far side.
 */
using System.Numerics;
using LaneLeap.Engine.Physics;

namespace LaneLeap.Engine.Tests.Physics;

/// <summary>Static bodies sleep after a second at rest; moving bodies never do.</summary>
public class SleepingBodyTests
{
    [Theory]
    [InlineData(BodyKind.Dynamic)]
    [InlineData(BodyKind.Kinematic)]
    public void A_static_trigger_asleep_still_reports_passes_where_it_stands_and_after_it_is_moved(BodyKind moverKind)
    {
        using var game = TestGame.Custom();
        game.Runtime.Physics.Gravity = Vector3.Zero;
        var volume = Boxes.Make(game, "volume", Vector3.Zero, BodyKind.Static, new Vector3(2f, 2f, 2f), trigger: true);
        var mover = Boxes.Make(game, "mover", new Vector3(-4f, 0f, 0f), moverKind);
        game.StepSeconds(2.5);
        Assert.False(BodyOf(volume).Jitter.IsActive);
        Assert.True(mover.Body().Body!.Jitter.IsActive);

        Pass(game, mover, moverKind, from: -4f, to: 4f);
        // The second pass runs from 16 to 24, the same 4 units either side of the volume's new
        // centre, so stale bounds at the old place would miss it.
        volume.Transform.Position = new Vector3(20f, 0f, 0f);
        game.StepSeconds(2.5);
        Pass(game, mover, moverKind, from: 16f, to: 24f);

        Assert.Equal(new[] { "enter:mover", "exit:mover", "enter:mover", "exit:mover" }, volume.Recorder().Log);
    }

    [Fact]
    public void A_kinematic_body_resting_on_sleeping_ground_and_made_dynamic_stays_on_it()
    {
        using var game = TestGame.Custom();
        var ground = Boxes.Make(game, "ground", Vector3.Zero, BodyKind.Static, new Vector3(10f, 1f, 10f));
        var box = Boxes.Make(game, "box", new Vector3(0f, 1f, 0f), BodyKind.Kinematic);
        game.StepSeconds(2.5);
        Assert.False(BodyOf(ground).Jitter.IsActive);

        // The box already touches the ground, whose top is at 0.5. Without a working contact
        // against the sleeping body it would sink once gravity applies.
        box.Body().IsKinematic = false;
        game.StepSeconds(1.0);
        Assert.Equal(1f, box.Transform.Position.Y, 0.05f);
        Assert.Contains("collide:ground", box.Recorder().Log);
    }

    /// <summary>
    /// Goes through the collider's shape because a static box has no Rigidbody to ask.
    /// </summary>
    private static PhysicsBody BodyOf(LaneLeap.Engine.Scenes.SceneObject obj) => obj.GetComponent<BoxCollider>()!.Shape!.Body;

    private static void Pass(TestGame game, LaneLeap.Engine.Scenes.SceneObject mover, BodyKind kind, float from, float to)
    {
        mover.Transform.Position = new Vector3(from, 0f, 0f);
        game.StepPhysics(2);
        if (kind == BodyKind.Dynamic) mover.Body().Velocity = new Vector3(5f, 0f, 0f);
        for (int i = 0; i < 200 && mover.Transform.Position.X < to; i++)
        {
            if (kind == BodyKind.Kinematic) mover.Transform.Position += new Vector3(0.1f, 0f, 0f);
            game.StepPhysics();
        }
        // Stops the mover so it doesn't drift during the wait before the next pass.
        if (kind == BodyKind.Dynamic) mover.Body().Velocity = Vector3.Zero;
        game.StepPhysics(3);
    }
}
