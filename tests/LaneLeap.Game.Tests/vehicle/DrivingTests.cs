/*
 * Checks the player car's speed, distance, engine pitch, fuel burn, waypoint progress and slow
 * motion during a run. Input.PointerHeld is the throttle, and StepPhysics advances the fixed-step
 * logic that reads it, so the expected values follow from a count of steps. The slow-motion tests
 * either call SlowmotionFunc directly or clear slomo and wait for the car to start it itself.
 * Running supplies a game whose run has already begun.
 */
using System.Numerics;
using LaneLeap.Game.Core;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.Vehicle;

public class DrivingTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do with a using
    /// declaration right after the call.
    /// </summary>
    private static (TestGame World, Carcuntroller Car) Running()
    {
        var world = TestGame.GameWithRun();
        return (world, world.Manager<Carcuntroller>());
    }

    [Fact]
    public void Speed_starts_at_the_minimum_drops_one_step_below_it_and_climbs_one_step_past_the_maximum()
    {
        var (world, car) = Running();
        using var _ = world;
        Assert.Equal(1.5f, world.Do(() => Carcuntroller.Instance.Handling!.carMinspeed));
        world.StepPhysics();
        // Speed moves in steps of 0.1 and is tested before the step is taken, so coasting from 1.5
        // goes once to 1.4 and then stays there.
        Assert.Equal(1.4f, car.Currentspeed, 4);
        world.StepPhysics(20);
        Assert.Equal(1.4f, car.Currentspeed, 4);

        world.Input.PointerHeld = true;
        var speeds = new List<float>();
        // Climbing from 1.4 to 4.6 takes 32 steps of 0.1, so 40 are enough to reach the top and
        // show that it holds.
        for (int i = 0; i < 40; i++)
        {
            world.StepPhysics();
            speeds.Add(car.Currentspeed);
        }
        Assert.Equal(1.5f, speeds[0], 4);
        Assert.All(speeds.Zip(speeds.Skip(1)), p => Assert.True(p.Second >= p.First));
        // The last step is still taken at the 4.5 maximum, which gives 4.6.
        Assert.Equal(4.6f, speeds[^1], 3);
    }

    [Fact]
    public void Throttle_grows_the_speed_distance_and_engine_pitch_within_bounds_and_coasting_burns_fuel()
    {
        var (world, car) = Running();
        using var _ = world;
        world.Input.PointerHeld = true;
        world.StepPhysics(30);
        Assert.Equal(6f, car.SpeedCoverDistance, 3);
        Assert.InRange(car.Audio!.Pitch, 2f, 2.1f);
        Assert.Equal(0f, car.fualdicreserate);
        world.Input.PointerHeld = false;
        world.StepPhysics(30);
        // Coasting leaves the 6 reached under throttle untouched; only pitch and fuel respond to
        // the release.
        Assert.Equal(6f, car.SpeedCoverDistance, 3);
        Assert.InRange(car.Audio.Pitch, 0.5f, 0.6f);
        // Thirty idle steps at 0.02 each burn 0.6, whereas the thirty throttle steps above burned
        // nothing.
        Assert.Equal(0.6f, car.fualdicreserate, 3);
    }

    [Fact]
    public void Reaching_a_waypoint_advances_without_moving_and_cover_distance_tracks_z()
    {
        var (world, car) = Running();
        using var _ = world;
        world.StepPhysics(10);
        var road = world.Manager<Pathgeneration>();
        int target = car.path;
        // A tenth of a unit off on X and Z is near enough to count as reached, so the next physics
        // step spends itself on moving to the next index.
        car.Transform.Position = road.waypointlist[target]!.Position + new Vector3(0.1f, 0f, -0.1f);
        var before = car.Transform.Position;
        world.StepPhysics();
        Assert.Equal(target + 1, car.path);
        Assert.Equal(car.path, car.cargeneratepos);
        Assert.Equal(before.Z, car.Transform.Position.Z, 2);
        for (int i = 0; i < 100; i++)
        {
            world.StepPhysics();
            Assert.Equal(car.Transform.Position.Z, car.CoverDistance, 3);
        }
    }

    /// <summary>
    /// The car is in the scene but no run has started, so its speed stays at exactly 1.5 without
    /// even the coasting step down to 1.4.
    /// </summary>
    [Fact]
    public void Without_a_live_run_holding_changes_neither_speed_pitch_nor_fuel()
    {
        using var world = TestGame.Game();
        world.StepPhysics();
        var car = world.Manager<Carcuntroller>();
        world.Input.PointerHeld = true;
        float pitch = car.Audio!.Pitch;
        world.StepPhysics(20);
        Assert.Equal(1.5f, car.Currentspeed);
        Assert.Equal(pitch, car.Audio.Pitch);
        Assert.Equal(0f, car.fualdicreserate);
        Assert.Equal(0f, car.SpeedCoverDistance);
    }

    [Theory]
    [InlineData(540, 960, 40f)]
    [InlineData(1280, 720, 40f)]
    [InlineData(1440, 2960, 45.65f)]
    public void A_slow_motion_moment_ends_zoomed_out_to_the_layouts_view_at_full_speed_with_the_shorter_manoeuvre(int width, int height, float view)
    {
        var (world, car) = Running();
        using var _ = world;
        world.Runtime.App.ScreenWidth = width;
        world.Runtime.App.ScreenHeight = height;
        world.Step();
        world.Do(() => car.SlowmotionFunc());
        world.Step();
        Assert.Equal(0.55f, world.Runtime.Time.TimeScale);
        // A hundred frames outlast the slow motion, so what is read next is the state it leaves
        // behind.
        world.Step(100);
        var camera = world.Do(() => Gamemanager.Instance.maincamera!);
        // The speed widening sits on top of the layout's view.
        Assert.Equal(view, camera.FieldOfView - camera.GetComponent<SpeedView>()!.Applied, 0.01f);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.Equal(1, car.highflipcount);
        // Dur is 0.25 when slow motion begins and 0.15 once it has ended.
        Assert.Equal(0.15f, car.Dur);
        Assert.False(car.onetime);
    }

    /// <summary>
    /// Null never equals a frame number, so that case is the undisturbed baseline for the two that
    /// call again at frames 10 and 30.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(10)]
    [InlineData(30)]
    public void Starting_slow_motion_while_it_runs_does_not_shorten_it(int? againAtFrame)
    {
        var (world, car) = Running();
        using var _ = world;
        world.Do(() => car.SlowmotionFunc());
        int slowFrames = 0;
        for (int frame = 1; frame < 200 && world.Runtime.Time.TimeScale < 1f; frame++)
        {
            if (frame == againAtFrame) world.Do(() => car.SlowmotionFunc());
            world.Step();
            slowFrames++;
        }
        // 0.4 s of timer at 0.01 a frame.
        Assert.InRange(slowFrames, 40, 42);
        // The second call must not count as another flip either.
        Assert.Equal(1, car.highflipcount);
    }

    [Fact]
    public void Slow_motion_starts_only_during_a_manoeuvre_and_not_twice()
    {
        var (world, car) = Running();
        using var _ = world;
        world.StepPhysics(400);
        Assert.Equal(0, car.highflipcount);
        Assert.False(car.onetime);

        // A false slomo marks a manoeuvre in progress. The 400 steps before this, with it true,
        // show that driving alone does not trigger slow motion.
        car.slomo = false;
        for (int i = 0; i < 400 && !car.onetime; i++) world.StepPhysics();
        Assert.True(car.onetime);
        Assert.Equal(0.25f, car.Dur);
        Assert.Equal(1, world.Runtime.Log.Count("SlowMotionTrue"));
        world.StepPhysics(20);
        // Twenty more steps with slomo still false must not log a second start.
        Assert.Equal(1, world.Runtime.Log.Count("SlowMotionTrue"));
    }
}
