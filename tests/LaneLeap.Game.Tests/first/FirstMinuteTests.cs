/*
 * Plays seeded runs frame by frame to check the first traffic a player meets. One test holds the
 * throttle and uses OncomingView to measure how long each car was visible before it arrived, with
 * and without an earlier slow motion. The other times the first car's appearance and its meeting
 * with the player, both at full throttle and coasting. Times come from the game's own clock, and
 * each case gets a fresh world.
 */
using LaneLeap.Game.Core;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;
using Xunit.Abstractions;

namespace LaneLeap.Game.Tests.First;

public class FirstMinuteTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Oncoming_cars_show_below_the_hud_at_least_a_second_and_a_half_before_they_reach_the_car_at_top_speed(int width, int height)
    {
        foreach (bool afterSlowMotion in new[] { false, true })
        {
            using var world = TestGame.Game(seed: 3);
            world.Runtime.App.ScreenWidth = width;
            world.Runtime.App.ScreenHeight = height;
            world.Do(() => Gamemanager.Instance.maincamera!.Aspect = (float)width / height);
            world.Step();
            world.StartRun();
            world.Input.PointerHeld = true;
            var view = new OncomingView();
            // 100 seconds at 60 frames a second.
            for (int frame = 0; frame < 60 * 100; frame++)
            {
                // Refills at frame 0 and then about every four seconds, so that neither crashes
                // nor an empty tank ends the run before enough cars are met.
                if (frame % 250 == 0) KeepGoing(world);
                if (afterSlowMotion && frame == 30) world.Do(() => Carcuntroller.Instance.SlowmotionFunc());
                world.Step();
                // The view narrows only once the slow motion is over.
                if (afterSlowMotion && frame < 200) continue;
                world.Do(() => view.Look(width, height));
            }
            // Cars met below top speed are left out, because the promised warning is for the
            // fastest approach.
            var top = view.Warnings.Where(w => w.TopSpeed).Select(w => w.Warning).ToList();
            output.WriteLine($"{width}x{height} after slow motion {afterSlowMotion}: hud {world.Do(() => OncomingView.HudBottomFromTop(width, height))} px; fov {world.Do(() => Gamemanager.Instance.maincamera!.FieldOfView)}; {string.Join(", ", top.Select(t => t.ToString("0.00")))}");
            // Too few meetings would prove little, and Min would throw on an empty list.
            Assert.True(top.Count >= 3, $"only {top.Count} cars met at top speed");
            Assert.True(top.Min() >= 1.5, $"warning of {top.Min():0.00} s ({width}x{height}, after slow motion: {afterSlowMotion})");
        }
    }

    [Theory]
    [InlineData(true, 4.0)]
    // Coasting, the 35 waypoints that hold back the first recycling take longest to pass.
    [InlineData(false, 8.0)]
    public void The_first_traffic_car_comes_within_seconds_of_go_and_meets_a_coasting_car_before_its_tank_is_dry(bool held, double within)
    {
        foreach (int seed in new[] { 1, 2, 3, 4 })
        {
            using var world = TestGame.Game(seed: seed);
            world.Step();
            world.StartRun();
            world.Input.PointerHeld = held;
            // Taken after the run starts, so both times below count from go.
            double start = Now(world);
            double? first = null, met = null;
            for (int frame = 0; frame < 60 * 60 && met is null; frame++)
            {
                world.Step();
                var cars = world.Do(() => Cargenerate.Instance.Allcar);
                if (first is null && cars.Count > 0) first = Now(world) - start;
                // The gap turns negative once the car is past, so a meeting that falls between two
                // frames is still caught.
                if (cars.Count > 0 && cars[0] != null && world.Do(() => cars[0].Transform.Position.Z - Carcuntroller.Instance.Transform.Position.Z) < OncomingView.MeetDistance)
                    met = Now(world) - start;
            }
            output.WriteLine($"held {held} seed {seed}: first car after {first:0.00} s, meets the player after {met:0.00} s");
            Assert.NotNull(first);
            Assert.InRange(first!.Value, 0.5, within);
            Assert.NotNull(met);
            // Nothing is refilled in this test, so the run has to last on its own lives and fuel
            // until the meeting.
            Assert.True(world.Do(() => Gamemanager.Instance.Gamestart), "the run ended before the first car came");
        }
    }

    private static double Now(TestGame world) => world.Do(() => world.Runtime.Time.TimeAsDouble);

    private static void KeepGoing(TestGame world) => world.Do(() =>
    {
        var car = Carcuntroller.Instance;
        car.lifereset();
        car.resetfualfunc();
    });
}
