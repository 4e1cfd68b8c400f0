/*
 * Checks that the colliders on a StaticBodyGroup's object and its children are backed by one
 * physics body. The single test builds a block with a trigger volume and three solid segments,
 * counts bodies, moves the block, drives a kinematic car through its new place, then switches the
 * colliders off and counts again.
 */
using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Tests.Physics;

public class StaticBodyGroupTests
{
    [Fact]
    public void Colliders_of_a_group_share_one_body_that_moves_with_it_and_goes_with_the_last_of_them()
    {
        using var game = TestGame.Custom();
        game.Runtime.Physics.Gravity = Vector3.Zero;
        var block = game.Runtime.CreateObject("block");
        block.AddComponent<StaticBodyGroup>();
        block.AddComponent(new BoxCollider { Size = new Vector3(4f, 1f, 4f), IsTrigger = true });
        block.AddComponent<ContactRecorder>();
        var segments = new SceneObject[3];
        for (int i = 0; i < segments.Length; i++)
        {
            segments[i] = block.AddChild(new SceneObject("segment" + i));
            segments[i].Transform.LocalPosition = new Vector3(0f, -1f, i - 1f);
            segments[i].AddComponent(new BoxCollider { Size = new Vector3(1f, 0.2f, 1f) });
        }
        game.StepPhysics();
        Assert.Equal(1, game.Runtime.Physics.BodyCount);

        // Recycled far ahead: a car driven through the new place is noticed by the block's volume.
        block.Transform.Position = new Vector3(0f, 0f, 50f);
        var car = Boxes.Make(game, "car", new Vector3(0f, 0f, 45f), BodyKind.Kinematic, new Vector3(0.3f, 0.3f, 0.3f));
        // A hundred steps of 0.1 carry the car from z 45 to 55. The trigger spans 48 to 52 there,
        // so the car both enters and leaves it.
        for (int s = 1; s <= 100; s++)
        {
            car.Body().MovePosition(new Vector3(0f, 0f, 45f + 0.1f * s));
            game.StepPhysics();
        }
        Assert.Equal(new[] { "enter:car", "exit:car" }, block.Recorder().Log);
        // One body for the whole block and one for the car.
        Assert.Equal(2, game.Runtime.Physics.BodyCount);

        // The trigger goes by its own flag, the segments by their objects; the body left is the
        // car's.
        block.GetComponent<BoxCollider>()!.Enabled = false;
        foreach (var segment in segments) segment.SetActive(false);
        game.StepPhysics();
        Assert.Equal(1, game.Runtime.Physics.BodyCount);
    }
}
