/*
 * Checks the effects that make speed visible: the widened view, the streaks, the flash and the
 * car's lean. Each test drives a real run through input or a lane change, steps the frames the
 * effect needs, and reads the result from the camera, the streak images or the lean component. The
 * first test is one continuous sequence, so each stage starts from the state the previous one
 * left.
 */
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Tests.First;

public class SpeedFeelTests
{
    [Fact]
    public void Holding_the_throttle_widens_the_view_shows_the_streaks_and_flashes_once_without_touching_the_slow_motion_zoom()
    {
        using var world = TestGame.Game();
        world.Step();
        world.StartRun();
        var camera = world.Do(() => Gamemanager.Instance.maincamera!);
        var lines = world.Do(() => world.Scene.FindFirstActive<SpeedLines>()!);
        world.Step(30);
        // Half a second of coasting gives the narrow view that the widening is measured against.
        float slowView = camera.FieldOfView;
        Assert.Equal(0f, MostStreak(lines));

        world.Input.PointerHeld = true;
        world.Step(3);
        Assert.True(lines.Flash!.Color.A > 0.1f, "the throttle's first push flashes");
        world.Step(60);
        // The throttle is still held here, so the flash must fade by itself and not come again.
        Assert.Equal(0f, lines.Flash.Color.A);
        Assert.True(camera.FieldOfView > slowView + 4f, $"the view widened from {slowView} to {camera.FieldOfView}");
        Assert.True(MostStreak(lines) > 0.3f, "the streaks show at top speed");

        // The slow motion's zoom works on the view without the widening and ends at the layout's view.
        world.Do(() => Carcuntroller.Instance.SlowmotionFunc());
        world.Step(120);
        var view = world.Do(() => camera.GetComponent<SpeedView>()!);
        // SpeedView adds its widening on top of the field of view. Taking Applied away leaves the
        // slow motion's own zoom, which must be back at the starting value.
        Assert.Equal(SceneTuning.Follow.StartFieldOfView, camera.FieldOfView - view.Applied, 3);
        Assert.True(view.Applied > 4f);

        // The road's own recyclings allocate as they spawn; the effects are measured on their own.
        var lean = world.Do(() => Carcuntroller.Instance.GetComponent<CarLean>()!);
        world.Do(() =>
        {
            var meter = AllocationMeter.Start();
            // The effects are called directly, without stepping the world, so that nothing else
            // allocates inside the measurement.
            for (int i = 0; i < 600; i++)
            {
                view.Update();
                view.LateUpdate();
                lines.Update();
                lean.LateUpdate();
            }
            Assert.Equal(0, meter.Bytes);
        });

        world.Input.PointerHeld = false;
        world.Step(240);
        Assert.Equal(0f, MostStreak(lines));
        // The streaks must vanish completely, but the view only has to be within half a degree of
        // its resting width.
        Assert.True(view.Applied < 0.5f);
    }

    [Fact]
    public void The_car_leans_into_a_lane_change_and_straightens_after_it()
    {
        using var world = TestGame.GameWithRun();
        world.Step(30);
        var lean = world.Do(() => Carcuntroller.Instance.GetComponent<CarLean>()!);
        Assert.Equal(0f, lean.Roll, 3);
        float most = 0f;
        world.Do(() => Carcuntroller.Instance.Rightslide());
        for (int i = 0; i < 40; i++)
        {
            world.Step();
            // Keeps the peak, because the lean builds up and fades within the slide and one
            // reading could miss it. The sign is dropped, so the direction is not checked.
            most = MathF.Max(most, MathF.Abs(lean.Roll));
        }
        Assert.True(most > 4f, $"leaned {most} degrees");
        world.Step(120);
        Assert.True(MathF.Abs(lean.Roll) < 0.5f);
    }

    private static float MostStreak(SpeedLines lines)
    {
        float most = 0f;
        // The strongest alpha: 0 means that no streak is visible.
        foreach (var image in lines.StreakImages) most = MathF.Max(most, image.Color.A);
        return most;
    }
}
