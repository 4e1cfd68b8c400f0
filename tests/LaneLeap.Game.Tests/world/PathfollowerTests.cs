/*
 * Tests how a traffic car follows the road's waypoints, warns the player and leaves. Each test
 * builds a TrafficStage and takes from it either a driving car or a standing one, then advances
 * physics steps. The follower's mypos counts down as the car nears the player, and its difference
 * from the player's cargeneratepos decides the lane indicator and the engine pitch, so tests set
 * that index by hand instead of driving the player. The later tests cover wrecking by trigger
 * volumes, removal when the target waypoint is emptied, and allocation while driving.
 */
using System.Numerics;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.World;

public class PathfollowerTests
{
    private const float Ahead = 40f;

    [Fact]
    public void When_first_active_the_body_gets_a_half_turn_and_the_engine_pitch_drops_to_zero()
    {
        using var stage = new TrafficStage();
        var car = stage.Spawn(TrafficStage.Left, Ahead)!;
        var body = car.GetChild(Cargenerate.BodyChild).Transform;
        // Still unturned after spawning, so the half turn checked below comes from the first
        // physics step.
        Assert.Equal(Quaternion.Identity, body.LocalRotation);
        stage.World.StepPhysics();
        var follower = car.GetComponent<Pathfollower>()!;
        Assert.Equal(180f, body.LocalEulerAngles.Y, 3);
        Assert.Equal(0f, follower.Myaudio!.Pitch);
        Assert.Same(car.GetComponent<Rigidbody>(), follower.currentrb);
        Assert.Same(car.GetComponent<BoxCollider>(), follower.Mycollider);
        // Body and wreck now face the same way: towards the player, down the road.
        var bodyModel = car.GetChild(Cargenerate.BodyChild).GetChild(0).Transform;
        var wreckModel = car.GetChild(Cargenerate.WreckChild).GetChild(0).Transform;
        // A dot product above 0.999 means the two directions differ by less than about 2.6
        // degrees.
        Assert.True(Vector3.Dot(bodyModel.Forward, wreckModel.Forward) > 0.999f);
    }

    [Fact]
    public void A_car_drives_down_the_road_in_its_lane_towards_smaller_z()
    {
        using var stage = new TrafficStage();
        // On the flat blocks between the bridge and the second hump, so the way along z is the way driven.
        var car = stage.Spawn(TrafficStage.Right, 44f)!;
        var follower = car.GetComponent<Pathfollower>()!;
        stage.World.StepPhysics(60);
        float z = car.Transform.Position.Z;
        int reachedBefore = follower.mypos;
        stage.World.StepPhysics(250);
        float travelled = z - car.Transform.Position.Z;
        // 1.2 units a second for five seconds, less the steps spent reaching a waypoint.
        int reaching = reachedBefore - follower.mypos;
        // mypos falls by one for each waypoint reached, and the car stands still in that step, so
        // this is also the number of steps without travel.
        Assert.InRange(reaching, 1, 60);
        // A moving step covers 1.2 * 0.02 = 0.024. If ten steps went on waypoints, the other 240
        // would give 5.76.
        Assert.Equal(1.2f * 0.02f * (250 - reaching), travelled, 2);
        Assert.Equal(-0.07f, car.Transform.Position.X, 2);
        Assert.True(follower.directionOfCharacter.Z < -0.99f);
        // The waypoint aimed at has to stay ahead of the car, which here means at a smaller z.
        Assert.True(stage.Road.waypointlist[follower.mypos]!.Position.Z < car.Transform.Position.Z);
    }

    [Fact]
    public void In_the_step_it_reaches_its_waypoint_the_car_stays_put_and_moves_again_from_the_next()
    {
        using var stage = new TrafficStage();
        var car = stage.Spawn(TrafficStage.Left, Ahead)!;
        var follower = car.GetComponent<Pathfollower>()!;
        stage.World.StepPhysics(100);
        int target = follower.mypos;
        var point = stage.Road.waypointlist[target]!.Position;
        // Set 0.04 short of the target, near enough for the coming step to count it as reached.
        stage.World.Do(() => car.Transform.Position = new Vector3(0.07f, point.Y, point.Z + 0.04f));
        var before = car.Transform.Position;
        stage.World.StepPhysics();
        Assert.Equal(target - 1, follower.mypos);
        // Exact equality is meant: the step that changes the target must not move the car at all.
        Assert.Equal(before, car.Transform.Position);
        stage.World.StepPhysics();
        Assert.True(car.Transform.Position.Z < before.Z);
    }

    [Fact]
    public void Outside_a_run_the_car_stands_and_changes_nothing()
    {
        using var stage = new TrafficStage();
        var car = stage.Spawn(TrafficStage.Left, Ahead)!;
        var follower = car.GetComponent<Pathfollower>()!;
        stage.World.StepPhysics(50);
        stage.Started = false;
        var at = car.Transform.Position;
        int target = follower.mypos;
        // Five waypoints apart would light the indicator during a run, so the last assertion shows
        // that the stopped run prevents it.
        stage.Player.cargeneratepos = follower.mypos - 5;
        stage.World.StepPhysics(50);
        Assert.Equal(at, car.Transform.Position);
        Assert.Equal(target, follower.mypos);
        Assert.False(stage.Ui.RightCoin);
    }

    [Fact]
    public void A_car_in_the_lane_at_plus_seven_hundredths_lights_and_closes_the_left_indicator_in_its_window()
    {
        using var stage = new TrafficStage();
        var (_, follower) = stage.StandingCar(TrafficStage.Left, Ahead);
        var ui = stage.Ui;
        var engine = follower.Myaudio!;
        // d is how many waypoints the car is ahead of the player, negative once the player has
        // gone by. From 9 down to 1 the indicator lights and the pitch climbs, from 0 to -2
        // nothing changes, and from -3 to -8 the indicator closes and the pitch returns to zero.
        void At(int d, int steps = 1)
        {
            stage.Player.cargeneratepos = follower.mypos - d;
            stage.World.StepPhysics(steps);
        }

        At(10);
        Assert.False(ui.RightCoin);
        Assert.Equal(0f, engine.Pitch);

        At(9);
        Assert.True(ui.RightCoin); // the left indicator marks the flag named for the other lane
        Assert.False(ui.LeftCoin);
        Assert.Equal(0.01f, engine.Pitch, 5);
        // One step at 9 gave 0.01 and nine more at 1 bring it to 0.1, so the climb is 0.01 a step
        // whatever the distance.
        At(1, steps: 9);
        Assert.Equal(0.1f, engine.Pitch, 4);

        // Between the two windows the flag and the pitch keep what they had.
        foreach (int level in new[] { 0, -1, -2 })
        {
            At(level, steps: 3);
            Assert.True(ui.RightCoin);
            Assert.Equal(0.1f, engine.Pitch, 4);
        }

        At(-3);
        Assert.False(ui.RightCoin);
        Assert.Equal(0f, engine.Pitch);

        // Lights the indicator again, so that there is something for the far end of the closing
        // window to put out.
        At(4);
        Assert.True(ui.RightCoin);
        At(-9);
        Assert.True(ui.RightCoin); // beyond the far end of the closing window
        At(-8);
        Assert.False(ui.RightCoin);
    }

    [Fact]
    public void A_car_in_the_other_lane_uses_the_right_indicator_while_standing_still()
    {
        using var stage = new TrafficStage();
        var (car, follower) = stage.StandingCar(TrafficStage.Right, Ahead);
        var at = car.Transform.Position;
        stage.Player.cargeneratepos = follower.mypos - 5;
        stage.World.StepPhysics(20);
        Assert.True(stage.Ui.LeftCoin);
        Assert.False(stage.Ui.RightCoin);
        // Twenty steps of 0.01. The climb depends on the index difference, not on the car moving.
        Assert.Equal(0.2f, follower.Myaudio!.Pitch, 4);
        Assert.Equal(at, car.Transform.Position);

        // The player's index is now three past the car's, the near edge of the closing window.
        stage.Player.cargeneratepos = follower.mypos + 3;
        stage.World.StepPhysics();
        Assert.False(stage.Ui.LeftCoin);
        Assert.Equal(0f, follower.Myaudio.Pitch);
    }

    [Fact]
    public void The_pitch_climb_stops_at_the_top_of_the_engine_range()
    {
        using var stage = new TrafficStage();
        var (_, follower) = stage.StandingCar(TrafficStage.Left, Ahead);
        stage.Player.cargeneratepos = follower.mypos - 2;
        // Unlimited, 400 steps of 0.01 would reach 4, so the exact match below shows the climb
        // being held at the ceiling.
        stage.World.StepPhysics(400);
        Assert.Equal(Pathfollower.PitchCeiling, follower.Myaudio!.Pitch);
    }

    [Fact]
    public void The_shield_wrecks_the_car_counts_it_and_plays_the_blast()
    {
        using var stage = new TrafficStage();
        var (car, follower) = stage.StandingCar(TrafficStage.Left, Ahead);
        // Drops earlier sounds, so that the single one-shot found later can only come from the
        // wrecking.
        stage.World.Audio.Events.Clear();
        stage.TriggerOver(car, "Shield");
        stage.World.StepPhysics();

        Assert.Equal(1, stage.Ui.distroyconunt);
        Assert.False(car.GetChild(Cargenerate.BodyChild).ActiveSelf);
        Assert.True(car.GetChild(Cargenerate.WreckChild).ActiveSelf);
        // A trigger no longer rests on the road, so gravity has to go off with it or the wreck
        // would fall through.
        Assert.True(follower.Mycollider!.IsTrigger);
        Assert.False(follower.currentrb!.UseGravity);
        Assert.Single(stage.World.Audio.Events, e => e.Kind == AudioEventKind.OneShot && e.ClipName == "OtherCarblast");

        // A wreck keeps following the road.
        stage.Spawner.Carspeed = 1.2f;
        float z = car.Transform.Position.Z;
        stage.World.StepPhysics(10);
        Assert.True(car.Transform.Position.Z < z);
        Assert.Equal(1, stage.Ui.distroyconunt);
    }

    [Fact]
    public void The_blink_wrecks_the_car_without_counting_it()
    {
        using var stage = new TrafficStage();
        var (car, follower) = stage.StandingCar(TrafficStage.Right, Ahead);
        stage.World.Audio.Events.Clear();
        stage.TriggerOver(car, "Blink");
        stage.World.StepPhysics();

        // Only the shield adds to the count, though the blink leaves the same wreck and plays the
        // same sound.
        Assert.Equal(0, stage.Ui.distroyconunt);
        Assert.True(car.GetChild(Cargenerate.WreckChild).ActiveSelf);
        Assert.True(follower.Mycollider!.IsTrigger);
        Assert.Single(stage.World.Audio.Events, e => e.Kind == AudioEventKind.OneShot && e.ClipName == "OtherCarblast");
    }

    [Fact]
    public void Other_trigger_volumes_leave_the_car_intact()
    {
        using var stage = new TrafficStage();
        var (car, _) = stage.StandingCar(TrafficStage.Left, Ahead);
        // A volume with an unrelated tag, covering the car just as the shield did, shows that the
        // tag decides and not the contact.
        stage.TriggerOver(car, "Coin");
        stage.World.StepPhysics(5);
        Assert.True(car.GetChild(Cargenerate.BodyChild).ActiveSelf);
        Assert.False(car.GetChild(Cargenerate.WreckChild).ActiveSelf);
        Assert.Equal(0, stage.Ui.distroyconunt);
    }

    [Fact]
    public void A_car_whose_waypoint_is_emptied_by_recycling_is_gone_after_the_next_physics_step()
    {
        using var stage = new TrafficStage();
        var (car, follower) = stage.StandingCar(TrafficStage.Left, 1.5f);
        Assert.Equal(5, follower.mypos); // the first block's waypoint at z = 1.25
        stage.Player.cargeneratepos = 20; // the camera keeps reading the player's waypoint
        // Recycling the oldest block empties its waypoint entries, among them the one this car is
        // heading for.
        stage.World.Do(() => stage.Road.DoPoolingRoad());
        Assert.Null(stage.Road.waypointlist[follower.mypos]);
        stage.World.StepPhysics();
        Assert.True(car == null);
        Assert.Empty(stage.Spawner.Allcar);
    }

    [Fact]
    public void A_leaving_car_takes_the_oldest_entry_of_the_list_once_even_with_two_steps_in_a_frame()
    {
        using var stage = new TrafficStage();
        var older = stage.Spawn(TrafficStage.Left, Ahead + 20f)!;
        var (leaving, follower) = stage.StandingCar(TrafficStage.Right, Ahead);
        var newest = stage.Spawn(TrafficStage.Left, Ahead + 20f)!;
        // Emptying the entry by hand makes the car leave without recycling a block.
        stage.Road.waypointlist[follower.mypos] = null;
        // Two steps of 0.02 run before the destroyed car is really gone, so the second one meets
        // the empty waypoint again and must not remove another entry.
        stage.World.Runtime.Tick(0.04); // two physics steps before the end of the frame
        Assert.True(leaving == null);
        Assert.Equal(2, stage.Spawner.Allcar.Count);
        // The entry removed is the first in the list, not the leaving car's own: older, leaving,
        // newest becomes leaving, newest. A destroyed object compares equal to null while its
        // reference is still there, so code that walks Allcar has to skip such entries.
        Assert.Same(leaving, stage.Spawner.Allcar[0]);
        Assert.Same(newest, stage.Spawner.Allcar[1]);
        // The older car lives on although the list no longer holds it.
        Assert.True(older != null);
    }

    [Fact]
    public void Leaving_with_an_empty_list_removes_nothing()
    {
        using var stage = new TrafficStage();
        var (wreck, follower) = stage.StandingCar(TrafficStage.Left, Ahead);
        stage.World.Do(() => follower.Wreck());
        // Takes the only entry off the list while the wreck is still on the road, so its leaving
        // finds nothing to remove; taking the first item of an empty list would throw.
        stage.World.Do(() => stage.Spawner.CarDistroy());
        Assert.Empty(stage.Spawner.Allcar);
        stage.Road.waypointlist[follower.mypos] = null;
        stage.World.StepPhysics();
        Assert.True(wreck == null);
        Assert.Empty(stage.Spawner.Allcar);
    }

    [Fact]
    public void The_sound_off_event_stops_the_engine()
    {
        using var stage = new TrafficStage();
        var car = stage.Spawn(TrafficStage.Left, Ahead)!;
        stage.World.StepPhysics();
        var engine = car.GetComponent<AudioSource>()!;
        // Checked first, since an engine that had not started would make the silence below prove
        // nothing.
        Assert.True(engine.IsPlaying);
        stage.World.Do(() => GameEventHendler.Instance.SoundOfffuc());
        Assert.False(engine.IsPlaying);
    }

    [Fact]
    public void Driving_traffic_allocates_nothing_per_physics_step()
    {
        using var stage = new TrafficStage();
        var cars = new List<SceneObject>();
        for (int i = 0; i < 4; i++) cars.Add(stage.Spawn(i % 2 == 0 ? TrafficStage.Left : TrafficStage.Right, Ahead + i * 1f)!);
        stage.World.StepPhysics();
        // One wreck among the four puts the wrecked state under the measurement too.
        stage.World.Do(() => cars[3].GetComponent<Pathfollower>()!.Wreck());
        var lead = cars[0].GetComponent<Pathfollower>()!;
        int lit = 0, closed = 0;
        // The player's index sweeps back and forth so every car crosses both windows again and again.
        void Frames(int count)
        {
            for (int f = 0; f < count; f++)
            {
                int phase = f % 40;
                // The difference to the lead car runs from 10 down to -9 in the first 20 frames
                // and from -10 up to 9 in the next 20, so each round of 40 crosses both windows
                // both ways.
                stage.Player.cargeneratepos = lead.mypos - (phase < 20 ? 10 - phase : phase - 30);
                bool before = stage.Ui.RightCoin;
                stage.World.StepPhysics();
                if (!before && stage.Ui.RightCoin) lit++;
                if (before && !stage.Ui.RightCoin) closed++;
            }
        }

        // Long enough for the cars to cross a few blocks' colliders, so the physics pools are warm.
        Frames(600);
        // At full pace 400 steps cover 400 * 0.024 = 9.6, so the limit of 7 below leaves room for
        // about 108 steps spent on waypoints.
        float z = cars[0].Transform.Position.Z;
        // Restarted so that the counts cover the measured frames alone and prove that the
        // indicator code ran in them.
        lit = closed = 0;
        var meter = AllocationMeter.Start();
        Frames(400);
        // Read before the assertions, whose message strings would allocate as well.
        long allocated = meter.Bytes;

        Assert.Equal(0, allocated);
        Assert.True(lit >= 5 && closed >= 5, $"indicator lit {lit} and closed {closed} times");
        // 400 steps at 1.2 a second, less the steps spent on reached waypoints.
        Assert.True(z - cars[0].Transform.Position.Z > 7f, "the traffic kept driving");
        Assert.All(cars, car => Assert.True(car != null));
        Assert.True(cars[3].GetChild(Cargenerate.WreckChild).ActiveSelf);
    }
}
