using System.Numerics;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.Time;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.Vehicle;

/// <summary>Traffic met in the car's own lane with no shield or blink up: it crashes, or the car was above it.</summary>
public class HeadOnTests
{
    private const int Meetings = 40;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_unprotected_head_on_meeting_on_the_road_crashes(bool topSpeed)
    {
        using var world = TestGame.GameWithRun();
        var car = world.Do(() => Carcuntroller.Instance);
        world.Do(() => Pathgeneration.Instance.currentdifficalty = int.MaxValue);
        world.Input.PointerHeld = topSpeed;
        world.Step(topSpeed ? 90 : 30);
        float speed = car.Currentspeed;
        Assert.True(topSpeed ? speed > 4.5f : speed < 1.5f, $"speed {speed}");

        var missed = new List<string>();
        for (int meeting = 0; meeting < Meetings; meeting++)
        {
            world.Do(() =>
            {
                // The last crash's blink would wreck this car before it touched.
                if (car._CarBlink is { } blink) car.StopCoroutine(blink);
                car.Blinkobj!.SetActive(false);
                car.car!.Owner.SetActive(true);
                car.lifereset();
                car.resetfualfunc();
                // A shield picked up on the way would wreck the car, a boost would stop it.
                Pathgeneration.Instance.allpowerupclear();
            });
            // A different gap each time, so the meeting falls at a different point of a physics step.
            float gap = 1.2f + meeting * 0.0137f;
            var traffic = SendDriving(world, car, gap);
            for (int frame = 0; frame < 120 && car.life == 2 && traffic.Transform.Position.Z > car.Transform.Position.Z - 0.5f; frame++)
                world.Step();
            if (car.life == 2) missed.Add($"gap {gap:0.000}: car {car.Transform.Position}, traffic {traffic.Transform.Position}");
            Assert.False(car.Damagecar);
        }

        Assert.True(missed.Count == 0, $"{missed.Count} of {Meetings} meetings passed through: " + string.Join("; ", missed));
    }

    /// <summary>A car spawned on the road ahead in the player's lane that drives at once, as one spawned at the road's end does by the time it is near.</summary>
    private static SceneObject SendDriving(TestGame world, Carcuntroller car, float gap) => world.Do(() =>
    {
        var at = car.Transform.Position;
        float z = at.Z + gap;
        var waypoints = Pathgeneration.Instance.waypointlist;
        int behind = waypoints.Count - Cargenerate.SpawnWaypointsFromEnd;
        while (behind > 0 && waypoints[behind]!.Position.Z >= z - Pathfollower.ReachDistance) behind--;
        var spawner = Cargenerate.Instance;
        spawner.CarGeneratefunc(new Vector3(at.X, waypoints[behind]!.Position.Y + Pathfollower.Lift, z));
        var traffic = spawner.Allcar[^1];
        traffic.GetComponent<Pathfollower>()!.mypos = behind;
        return traffic;
    });

    /// <summary>
    /// Two boxes closing head on overlap in at least one physics step while the step's closing distance
    /// is less than their two lengths added; past that a car could pass through without a contact.
    /// </summary>
    [Fact]
    public void No_player_car_at_top_speed_closes_on_any_traffic_car_by_more_than_their_lengths_in_one_step()
    {
        var assets = GameAssets.Shared;
        var materials = new WorldMaterials();
        float throttleStep = new Carcuntroller()._speed;
        float shortestTraffic = float.MaxValue;
        foreach (var template in TrafficTemplates.Create(materials)) shortestTraffic = MathF.Min(shortestTraffic, Length(template));

        foreach (var name in Enum.GetValues<CarName>())
        {
            float length = Length(PlayerCarTemplates.Create(name, assets.PlayerCars[(int)name], materials, assets.ShieldBubble, assets.Sounds.CarIdel));
            var handling = Factoryvehicals.SetProperties(name)!;
            handling.Properitisofvehicals();
            float closing = (handling.carMaxSpeed + throttleStep + TrafficTuning.Carspeed) * GameTime.DefaultFixedDeltaTime;
            Assert.True(closing < length + shortestTraffic, $"{name}: closes {closing:0.000} a step, boxes {length:0.000} + {shortestTraffic:0.000}");
        }
    }

    /// <summary>The length along the road of the solid box on the template's root.</summary>
    private static float Length(Template template) =>
        template.Build(Vector3.Zero, Quaternion.Identity).GetComponent<BoxCollider>()!.Size.Z;

    /// <summary>
    /// The demo player of seed 2 meets cars in its lane; each one that comes past it in its lane must have
    /// been wrecked (a crash, the shield or the blink) or passed under the car in a jump.
    /// </summary>
    [Fact]
    public void Every_car_that_passes_the_demo_player_in_its_lane_was_wrecked_or_passed_under_it()
    {
        using var folder = new ScratchFolder();
        var driver = new AutoplayDriver(2);
        using var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = folder, Seed = 2, Input = driver, LogToConsole = false, LogToFile = false,
            ThrowOnComponentError = true,
        });
        var host = new HeadlessHost(runtime);
        var ahead = new Dictionary<SceneObject, bool>();
        int crossings = 0;
        var faults = new List<string>();
        for (int frame = 0; frame < 12_000; frame++)
        {
            host.Step(1);
            using var current = runtime.MakeCurrent();
            // The car first: the manager's look-up would make a stand-in on a scene without one.
            if (runtime.Scenes.ActiveScene.FindFirstActive<Carcuntroller>() is not { } car || !Gamemanager.Instance.Gamestart) continue;
            foreach (var traffic in Cargenerate.Instance.Allcar)
            {
                if (traffic == null) continue;
                var at = traffic.Transform.Position;
                var carAt = car.Transform.Position;
                bool isAhead = at.Z > carAt.Z;
                bool wasAhead = ahead.TryGetValue(traffic, out var before) && before;
                ahead[traffic] = isAhead;
                if (!wasAhead || isAhead || MathF.Abs(at.X - carAt.X) > AutoplayDriver.SameLane) continue;
                crossings++;
                if (!Cargenerate.IsWrecked(traffic) && Bottom(car.Owner) < Top(traffic))
                    faults.Add($"frame {frame}: {traffic.Name} at {at} passed through the car at {carAt}");
            }
        }

        Assert.True(crossings > 0, driver.Summary(12_000));
        Assert.Empty(faults);
    }

    private static float Bottom(SceneObject car) => Edge(car, -0.5f);
    private static float Top(SceneObject car) => Edge(car, 0.5f);

    private static float Edge(SceneObject car, float side)
    {
        var box = car.GetComponent<BoxCollider>()!;
        return car.Transform.Position.Y + box.Center.Y + box.Size.Y * side;
    }
}
