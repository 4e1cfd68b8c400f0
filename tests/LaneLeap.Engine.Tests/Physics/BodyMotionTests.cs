/*
 * Checks how rigidbodies move under gravity, forces, hits, constraints and direct placement. Each
 * test creates its own game, builds boxes through Boxes.Make, advances time by hand and then reads
 * the transform, the Rigidbody or the contact log. Nothing moves between step calls, so the order
 * of setup, stepping and assertion is part of what is tested. Several tests let the scene settle
 * before the decisive push.
 */
using System.Numerics;
using LaneLeap.Engine.Physics;

namespace LaneLeap.Engine.Tests.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// The ground is 1 high and centred on zero, so its top is at 0.5 and a unit box rests with its
    /// centre at 1. The first range check catches the box in mid-fall, which proves it didn't jump
    /// straight to its resting place.
    /// </summary>
    [Fact]
    public void A_dynamic_box_falls_onto_a_static_box_and_comes_to_rest_on_its_top()
    {
        using var game = TestGame.Custom();
        Boxes.Make(game, "ground", Vector3.Zero, BodyKind.Static, new Vector3(10f, 1f, 10f));
        var box = Boxes.Make(game, "box", new Vector3(0f, 4f, 0f), BodyKind.Dynamic);

        game.StepSeconds(0.5f);
        Assert.InRange(box.Transform.Position.Y, 1.1f, 3.9f);
        game.StepSeconds(2.5f);

        Assert.Equal(1f, box.Transform.Position.Y, 0.03f);
        Assert.True(box.Body().Velocity.Length() < 0.05f);
        Assert.True(box.TiltDegrees() < 1f);
    }

    /// <summary>
    /// The expected speeds follow from the mode: an impulse of 4 on mass 2 gives 2, and a velocity
    /// change ignores mass. Force and acceleration act over one 0.02 s step, so 10 / 2 * 0.02 = 0.1
    /// and 10 * 0.02 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 4f, 2f)]
    [InlineData(ForceMode.VelocityChange, 5f, 3f, 3f)]
    [InlineData(ForceMode.Force, 2f, 10f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 4f, 10f, 0.2f)]
    public void Force_modes_change_velocity_by_their_rule_and_the_body_moves_with_it(ForceMode mode, float mass, float amount, float expectedSpeed)
    {
        using var game = TestGame.Custom();
        game.Runtime.Physics.Gravity = Vector3.Zero;
        var body = Boxes.Make(game, "box", Vector3.Zero, BodyKind.Dynamic, mass: mass).Body();
        game.Step(2);

        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        // Read without a step in between, so AddForce must already show its effect in Velocity.
        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-4f);
        game.StepSeconds(1f);

        // Jitter2's default damping takes a fraction of a percent per step.
        Assert.Equal(expectedSpeed, body.Position.X, expectedSpeed * 0.15f);
        Assert.True(body.Position.X > expectedSpeed * 0.85f);
    }

    [Fact]
    public void A_kinematic_body_is_not_pushed_by_a_dynamic_body_hitting_it_and_ignores_forces()
    {
        using var game = TestGame.Custom();
        game.Runtime.Physics.Gravity = Vector3.Zero;
        var wall = Boxes.Make(game, "wall", Vector3.Zero, BodyKind.Kinematic, new Vector3(1f, 2f, 2f));
        // The ball is offset in Y and Z so that the hit is off-centre and would turn the wall as
        // well as shove it. Its mass of 50 makes any give in the wall easy to see.
        var ball = Boxes.Make(game, "ball", new Vector3(-3f, 0.3f, 0.2f), BodyKind.Dynamic, mass: 50f);
        game.Step(2);
        ball.Body().Velocity = new Vector3(12f, 0f, 0f);
        wall.Body().AddForce(new Vector3(100f, 0f, 0f), ForceMode.VelocityChange);

        game.StepSeconds(1f);

        Assert.Equal(Vector3.Zero, wall.Transform.Position);
        Assert.Equal(0f, wall.TiltDegrees(), 1e-3f);
        // The half widths of 0.5 and 0.5 meet when the ball is at x = -1; the limit of -0.9 leaves
        // 0.1 for overlap at impact.
        Assert.True(ball.Transform.Position.X < -0.9f, $"ball went through to {ball.Transform.Position}");
        Assert.Contains("collide:ball", wall.Recorder().Log);
    }

    [Fact]
    public void A_frozen_position_axis_stays_put_under_a_sideways_impulse_while_other_axes_move()
    {
        using var game = TestGame.Custom();
        Boxes.Make(game, "ground", Vector3.Zero, BodyKind.Static, new Vector3(20f, 1f, 20f));
        var box = Boxes.Make(game, "box", new Vector3(0.5f, 1f, 0f), BodyKind.Dynamic);
        // X is frozen at 0.5 rather than 0, so a constraint that pulled the body to the origin
        // would fail. The later impulse is equal in X and Z, which makes Z the control, and the X
        // checks allow no tolerance.
        box.Body().Constraints = RigidbodyConstraints.FreezePositionX;
        game.StepSeconds(0.5f);

        box.Body().AddForce(new Vector3(6f, 0f, 6f), ForceMode.Impulse);
        game.StepSeconds(1f);

        Assert.Equal(0.5f, box.Transform.Position.X);
        Assert.True(box.Transform.Position.Z > 0.5f);
        Assert.Equal(0f, box.Body().Velocity.X);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezeRotation, false)]
    [InlineData(RigidbodyConstraints.None, true)]
    public void An_off_centre_hit_tips_a_box_over_unless_its_rotation_is_frozen(RigidbodyConstraints constraints, bool tips)
    {
        using var game = TestGame.Custom();
        Boxes.Make(game, "ground", Vector3.Zero, BodyKind.Static, new Vector3(20f, 1f, 20f));
        var post = Boxes.Make(game, "post", new Vector3(0f, 1.5f, 0f), BodyKind.Dynamic, new Vector3(0.5f, 2f, 0.5f));
        post.Body().Constraints = constraints;
        // The shot flies at 2.3, which is 0.8 above the post's centre and still below its top at
        // 2.5, so it has leverage to tip it. Gravity is switched off to hold that height while the
        // post settles.
        var shot = Boxes.Make(game, "shot", new Vector3(-3f, 2.3f, 0f), BodyKind.Dynamic, new Vector3(0.4f, 0.4f, 0.4f), mass: 3f);
        shot.Body().UseGravity = false;
        game.StepSeconds(0.5f);

        shot.Body().Velocity = new Vector3(15f, 0f, 0f);
        game.StepSeconds(1.5f);

        // Checked before the tilt, because a shot that missed would leave the post upright and let
        // the frozen case pass for nothing.
        Assert.Contains("collide:shot", post.Recorder().Log);
        if (tips) Assert.True(post.TiltDegrees() > 20f, $"tilt {post.TiltDegrees()}");
        else Assert.True(post.TiltDegrees() < 0.5f, $"tilt {post.TiltDegrees()}");
    }

    [Fact]
    public void Game_code_placing_a_dynamic_body_teleports_it_and_gravity_acts_from_there()
    {
        using var game = TestGame.Custom();
        var car = Boxes.Make(game, "car", new Vector3(0f, 10f, 0f), BodyKind.Dynamic);
        game.StepSeconds(0.5f);
        float fallSpeed = -car.Body().Velocity.Y;

        car.Transform.Position = new Vector3(5f, 20f, 3f);
        game.Step(2);

        Assert.Equal(5f, car.Transform.Position.X, 1e-4f);
        Assert.Equal(3f, car.Transform.Position.Z, 1e-4f);
        // The upper bound demands a visible drop within two steps, and the next check demands more
        // speed than before the move. Together they show that placement changes the position but
        // keeps the fall speed.
        Assert.InRange(car.Transform.Position.Y, 19f, 19.99f);
        Assert.True(-car.Body().Velocity.Y > fallSpeed);
    }

    [Fact]
    public void Switching_to_kinematic_stops_the_body_and_back_to_dynamic_lets_it_fall_again()
    {
        using var game = TestGame.Custom();
        var box = Boxes.Make(game, "box", new Vector3(0f, 10f, 0f), BodyKind.Dynamic);
        game.StepSeconds(0.3f);

        box.Body().IsKinematic = true;
        // Taken after the switch, so the exact comparison below covers the time spent kinematic
        // and not the fall before it.
        var held = box.Transform.Position;
        game.StepSeconds(0.5f);
        Assert.Equal(held, box.Transform.Position);

        box.Body().IsKinematic = false;
        game.StepSeconds(0.3f);
        Assert.True(box.Transform.Position.Y < held.Y - 0.2f);
    }
    [Fact]
    public void A_kinematic_body_moved_by_move_position_arrives_in_the_step_stops_after_it_and_triggers_notice_it()
    {
        using var game = TestGame.Custom();
        // The gate spans x from 0.75 to 1.25 and the shuttle reaches 0.1 to either side, so they
        // overlap between 0.65 and 1.35. In moves of 0.1 the shuttle is inside from 0.7 and clear
        // at 1.4.
        var gate = Boxes.Make(game, "gate", new Vector3(1f, 0f, 0f), BodyKind.Static, new Vector3(0.5f, 2f, 2f), trigger: true);
        var shuttle = Boxes.Make(game, "shuttle", Vector3.Zero, BodyKind.Kinematic, new Vector3(0.2f, 0.2f, 0.2f));
        game.StepPhysics();

        for (int i = 1; i <= 20; i++)
        {
            var target = new Vector3(0.1f * i, 0f, 0f);
            shuttle.Body().MovePosition(target);
            // MovePosition sets a target for the coming step; until then the transform still shows
            // the previous one.
            Assert.Equal(0.1f * (i - 1), shuttle.Transform.Position.X, 4);
            game.StepPhysics();
            Assert.Equal(target.X, shuttle.Transform.Position.X, 4);
        }
        // Steps without a new target: a body that kept the speed of its last move would drift past
        // 2.
        game.StepPhysics(5);

        Assert.Equal(2f, shuttle.Transform.Position.X, 4);
        Assert.Equal(Vector3.Zero, shuttle.Body().Velocity);
        Assert.Equal(new[] { "enter:shuttle", "exit:shuttle" }, gate.Recorder().Log);
    }
}
