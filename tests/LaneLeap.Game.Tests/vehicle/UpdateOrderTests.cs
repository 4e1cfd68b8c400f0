using System.Numerics;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.Vehicle;

/// <summary>Where one component's frame must come before another's on the same object, whatever order they were added in.</summary>
public class UpdateOrderTests
{
    [Fact]
    public void A_camera_shake_leaves_the_follow_exactly_where_it_would_have_been()
    {
        var (plain, shaken) = (Camera(shake: false), Camera(shake: true));
        Assert.True(Vector3.Distance(plain.Follow, shaken.Follow) < 1e-5f, $"{plain.Follow} against {shaken.Follow}");
        Assert.NotEqual(plain.DuringShake, shaken.DuringShake);
    }

    [Fact]
    public void The_scenery_rig_moves_by_the_rate_paced_in_the_same_frame()
    {
        using var world = TestGame.GameWithRun();
        world.Step(120);
        var rig = world.Manager<EffectCameramoove>();
        var pacer = rig.GetComponent<SceneryRigPacer>()!;
        var car = world.Manager<Carcuntroller>();
        float before = car.Transform.Position.Z, widest = 0f;
        for (int i = 0; i < 12; i++)
        {
            world.Step();
            widest = MathF.Max(widest, MathF.Abs(car.Transform.Position.Z + pacer.Lead - rig.Transform.Position.Z));
        }
        // Paced before it moved, the rig keeps level with the car in the very frame, not a frame behind.
        Assert.True(car.Transform.Position.Z - before > 0.1f, "the car did not drive");
        Assert.InRange(widest, 0f, 0.002f);
    }

    private static (Vector3 DuringShake, Vector3 Follow) Camera(bool shake)
    {
        using var world = TestGame.GameWithRun();
        world.Step(60);
        var follower = world.Manager<followerscript>();
        if (shake) world.Do(() => follower.GetComponent<CameraShake>()!.Shake());
        world.Step(5);
        var during = follower.Transform.Position;
        world.Step(60);
        return (during, follower.Transform.Position);
    }
}
