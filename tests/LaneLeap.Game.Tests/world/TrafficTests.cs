/*
 * Pins down the rules of the traffic spawner and its cars: which model comes next, where a car
 * starts and heads, and how sound, the ice boost, wrecking and clearing treat the cars on the
 * road. Most tests build a TrafficStage, ask it for cars through Spawn and then raise the game
 * event or call the spawner method in question. Calls that change the running game go through
 * World.Do, and a step follows where the result needs a frame or a physics step to appear. The
 * jump volume test adds CarProbe, a moving body that counts its own trigger events.
 */
using System.Numerics;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.World;

public class TrafficTests
{
    private const float FarAhead = 150f;

    /// <summary>
    /// Both helpers read the state off the car's child objects, the ones the player sees, so a car
    /// can be iced and wrecked at the same time.
    /// </summary>
    private static bool Iced(SceneObject car) => car.GetChild(Cargenerate.IceChild).ActiveSelf;
    private static bool Wrecked(SceneObject car) => car.GetChild(Cargenerate.WreckChild).ActiveSelf;

    [Fact]
    public void Every_fifth_car_spawned_is_the_police_car_and_no_other_car_is()
    {
        using var stage = new TrafficStage();
        Assert.Equal(5, stage.Spawner.CoinGeneratetime);
        // This is an index into the templates, of which there are 17, so it names the last one.
        Assert.Equal(16, stage.Spawner.policenumber);
        var names = stage.Spawner.obscars.ObsCar.Select(t => t.Name).ToArray();
        var used = new List<int>();
        for (int n = 1; n <= 60; n++)
        {
            var car = stage.Spawn(n % 2 == 0 ? TrafficStage.Left : TrafficStage.Right, FarAhead)!;
            // The spawner keeps only the latest choice, so it must be noted before the next spawn
            // overwrites it.
            used.Add(stage.Spawner.cargeneratenumber);
            Assert.Equal(names[stage.Spawner.cargeneratenumber], car.Name);
        }
        // Cars are counted from one but stored from zero, hence n - 1. The twelve hits expected
        // are 5, 10 and so on up to 60, which also shows that no random draw gave index 16 in
        // between.
        var police = Enumerable.Range(1, 60).Where(n => used[n - 1] == 16).ToArray();
        Assert.Equal(Enumerable.Range(1, 12).Select(k => 5 * k), police);
        // The random draws still reach the whole range below the police car.
        Assert.True(used.Distinct().Count() >= 10, $"only {used.Distinct().Count()} different cars");
        // The count starts at one and rises by one per car made: 1 + 60 = 61.
        Assert.Equal(61, stage.Spawner.coincounter);
    }

    [Fact]
    public void A_request_before_the_run_starts_makes_nothing_and_keeps_the_count()
    {
        using var stage = new TrafficStage(started: false);
        Assert.Null(stage.Spawn(TrafficStage.Left, FarAhead));
        // A refused request must not advance the count, or the police car would come early once
        // the run starts.
        Assert.Equal(1, stage.Spawner.coincounter);
        Assert.Empty(stage.Spawner.Allcar);
        Assert.Empty(stage.Spawner.CarPerant!.Children);
    }

    [Fact]
    public void A_spawner_without_templates_makes_nothing()
    {
        using var stage = new TrafficStage();
        // The run has started here, so the missing templates are the only reason for the refusal.
        stage.Spawner.obscars = new Obs();
        Assert.Null(stage.Spawn(TrafficStage.Left, FarAhead));
        Assert.Equal(1, stage.Spawner.coincounter);
    }

    [Fact]
    public void A_spawned_car_heads_for_the_third_last_waypoint_in_its_lane_under_the_container()
    {
        using var stage = new TrafficStage();
        var car = stage.Spawn(TrafficStage.Left, FarAhead)!;
        var follower = car.GetComponent<Pathfollower>()!;
        // Three from the end of the list, whatever its length: with 100 waypoints this would be
        // index 97.
        Assert.Equal(stage.Road.waypointlist.Count - 3, follower.mypos);
        // The follower's lane offset has the opposite sign to the car's x: a car at 0.07 carries
        // -0.07.
        Assert.Equal(-0.07f, follower.changepath);
        Assert.Same(stage.Spawner.CarPerant, car.Parent);
        // No step has run since the spawn, so this is the exact place asked for, before the car
        // drives off.
        Assert.Equal(new Vector3(0.07f, TrafficStage.SpawnLift, FarAhead), car.Transform.Position);
        Assert.True(car.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(Iced(car));
        Assert.True(stage.Spawner.AudioOnOff);
    }

    [Fact]
    public void A_car_spawned_while_the_sound_is_off_has_its_engine_stopped_and_unmuting_does_not_start_it()
    {
        using var stage = new TrafficStage(soundOn: false);
        var car = stage.Spawn(TrafficStage.Left, FarAhead)!;
        var engine = car.GetComponent<AudioSource>()!;
        Assert.False(stage.Spawner.AudioOnOff);
        Assert.False(engine.IsPlaying);
        // The engine is stopped and not merely muted, and the stop shows up as an event under the
        // car's name.
        Assert.Contains(stage.World.Audio.Events, e => e.Kind == AudioEventKind.Stop && e.SourceName == car.Name);

        stage.World.Do(() => stage.Spawner.AllCarSoundOff());
        Assert.True(engine.Mute);
        stage.World.Do(() => stage.Spawner.AllCarSoundOn());
        Assert.False(engine.Mute);
        // Mute and playback are separate: clearing the mute leaves a stopped engine stopped.
        Assert.False(engine.IsPlaying);
    }

    [Fact]
    public void Muting_and_unmuting_reach_every_live_car_and_skip_destroyed_ones()
    {
        using var stage = new TrafficStage();
        var first = stage.Spawn(TrafficStage.Left, FarAhead)!;
        var second = stage.Spawn(TrafficStage.Right, FarAhead)!;
        stage.World.Do(() => Component.Destroy(first));
        stage.World.Step();
        // A destroyed object compares equal to null although the variable still holds it.
        Assert.True(first == null);
        // The destroyed car keeps its place in the list, so the sound calls below really do meet a
        // dead entry on their way to the second car.
        Assert.Equal(2, stage.Spawner.Allcar.Count);

        stage.World.Do(() => stage.Spawner.AllCarSoundOff());
        Assert.True(second.GetComponent<AudioSource>()!.Mute);
        stage.World.Do(() => stage.Spawner.AllCarSoundOn());
        Assert.False(second.GetComponent<AudioSource>()!.Mute);
        Assert.True(second.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_boost_ices_intact_cars_and_newborn_ones_never_a_wreck_and_its_end_thaws_them_all()
    {
        using var stage = new TrafficStage();
        var intact = stage.Spawn(TrafficStage.Left, FarAhead)!;
        var wreckedBefore = stage.Spawn(TrafficStage.Right, FarAhead)!;
        var wreckedDuring = stage.Spawn(TrafficStage.Left, FarAhead)!;
        stage.World.StepPhysics();
        // One car is wrecked before the boost and another during it, because the moment decides
        // whether the car gets the overlay.
        stage.World.Do(() => wreckedBefore.GetComponent<Pathfollower>()!.Wreck());

        stage.World.Do(() => GameEventHendler.Instance.FreesPowerCollect());
        Assert.True(stage.Spawner.Iceopen);
        Assert.True(Iced(intact));
        Assert.True(Iced(wreckedDuring));
        Assert.False(Iced(wreckedBefore));

        stage.World.Do(() => wreckedDuring.GetComponent<Pathfollower>()!.Wreck());
        Assert.True(Iced(wreckedDuring)); // wrecking leaves the overlay alone
        var born = stage.Spawn(TrafficStage.Right, FarAhead)!;
        // A car made while the boost runs is iced from birth, without a second event.
        Assert.True(Iced(born));

        stage.World.Do(() => GameEventHendler.Instance.FreesPowerCompleted());
        Assert.False(stage.Spawner.Iceopen);
        // The thaw covers the car wrecked during the boost too. Skipping wrecks here, as icing
        // does, would leave that one frozen for good.
        Assert.All(new[] { intact, wreckedBefore, wreckedDuring, born }, car => Assert.False(Iced(car)));
        Assert.False(Iced(stage.Spawn(TrafficStage.Left, FarAhead)!));
    }

    [Fact]
    public void Clearing_destroys_intact_cars_leaves_wrecks_in_the_scene_and_empties_the_list()
    {
        using var stage = new TrafficStage();
        var intact = stage.Spawn(TrafficStage.Left, FarAhead)!;
        var wreck = stage.Spawn(TrafficStage.Right, FarAhead)!;
        stage.World.StepPhysics();
        stage.World.Do(() => wreck.GetComponent<Pathfollower>()!.Wreck());

        stage.World.Do(() => stage.Spawner.CarDistroy());
        // The list is empty at once, whereas the destroyed car is looked at only after the step
        // below.
        Assert.Empty(stage.Spawner.Allcar);
        stage.World.Step();
        Assert.True(intact == null);
        // The wreck is off the list but still in the scene, so from here on the spawner's list no
        // longer leads to it.
        Assert.True(wreck != null);
        Assert.True(Wrecked(wreck));
    }

    [Fact]
    public void The_special_index_is_never_chosen_by_count_when_the_interval_is_zero()
    {
        using var stage = new TrafficStage();
        // With no interval the choice by count is switched off, which leaves the random draws, and
        // these must not give index 16 either.
        stage.Spawner.CoinGeneratetime = 0;
        for (int n = 0; n < 30; n++)
        {
            stage.Spawn(TrafficStage.Left, FarAhead);
            Assert.NotEqual(16, stage.Spawner.cargeneratenumber);
        }
    }

    [Fact]
    public void A_model_whose_copies_are_all_on_the_road_gives_way_to_one_with_a_copy_waiting()
    {
        using var stage = new TrafficStage();
        // Keeps the police car out, so that the requests fall on the ordinary models alone.
        stage.Spawner.CoinGeneratetime = 0;
        // Taken before the first spawn, while the copies are still gathered under the pool object.
        // Later it tells a pooled copy from a newly built one.
        var pooled = stage.Spawner.Owner.Children.Single(c => c.Name == TrafficSetup.PoolName).Children.ToHashSet();
        // Every model but the police car, times the copies of each: exactly as many cars as the
        // pool can give without building more or using one twice.
        int ordinary = (stage.Spawner.obscars.ObsCar.Length - 1) * TrafficTuning.PooledCarsEach;
        // Random draws would ask for some model more often than it has copies long before these run out.
        var spawned = Enumerable.Range(0, ordinary).Select(n => stage.Spawn(n % 2 == 0 ? TrafficStage.Left : TrafficStage.Right, FarAhead)!).ToList();
        // The cars were spawned once, by ToList. A lazy sequence would spawn a new batch each time
        // an assertion went through it.
        Assert.All(spawned, car => Assert.Contains(car, pooled));
        Assert.Equal(ordinary, spawned.Distinct().Count());
        Assert.DoesNotContain(spawned, car => car.Name == stage.Spawner.obscars.ObsCar[stage.Spawner.policenumber].Name);
    }

    [Fact]
    public void Every_template_is_a_traffic_car_with_body_wreck_ice_and_a_jump_volume_over_the_roof()
    {
        var templates = TrafficTemplates.Create(new WorldMaterials());
        Assert.Equal(17, templates.Length);
        // The order counts as well as the names, since the spawner picks models by index; the
        // police car must stay at 16.
        Assert.Equal(TrafficCarArt.Names, templates.Select(t => t.Name));
        Assert.Equal("PoliceInterceptor", templates[16].Name);
        var clip = GameAssets.Shared.Sounds.TrafficEngine;
        // The highest point of the player's car bodies, scaled from model to world units so it can
        // be compared with the volumes below.
        float tallestPlayer = GameAssets.Shared.PlayerCars.Max(m => m.Body.Bounds.Max.Y) * WorldGeometry.Scale;
        foreach (var template in templates)
        {
            var car = template.Build(Vector3.Zero, Quaternion.Identity);
            Assert.Equal("obscar", car.Tag);
            Assert.True(car.GetComponent<Rigidbody>()!.IsKinematic);
            var box = car.GetComponent<BoxCollider>()!;
            Assert.False(box.IsTrigger);
            Assert.InRange(box.Size.X, 0.06f, 0.09f);
            Assert.InRange(box.Size.Z, 0.14f, 0.25f);
            // A centre at half the height puts the underside of the box at the car's origin, so
            // the height of the box is also the height of its top. The roof check below relies on
            // this.
            Assert.Equal(box.Size.Y * 0.5f, box.Center.Y, 4);
            var engine = car.GetComponent<AudioSource>()!;
            Assert.Same(clip, engine.Clip);
            Assert.True(engine.Loop);
            Assert.NotNull(car.GetComponent<Pathfollower>());

            Assert.Equal("Body", car.GetChild(0).Name);
            Assert.True(car.GetChild(0).ActiveSelf);
            Assert.Equal("Wreck", car.GetChild(1).Name);
            Assert.False(car.GetChild(1).ActiveSelf);
            // The wreck starts switched off, so a search of active objects alone would miss its
            // smoke.
            Assert.NotNull(car.GetChild(1).GetComponentInChildren<WreckSmoke>(includeInactive: true));
            Assert.Equal("Ice", car.GetChild(2).Name);
            Assert.False(car.GetChild(2).ActiveSelf);

            var over = car.GetChild(TrafficTemplates.CarOverChild);
            Assert.Equal("CarOver", over.Tag);
            var volume = over.GetComponent<BoxCollider>()!;
            Assert.True(volume.IsTrigger);
            // The underside of the volume, taking the box as centred on its object: the object's
            // height less half the box's.
            float bottom = over.Transform.LocalPosition.Y - volume.Size.Y * 0.5f;
            Assert.True(bottom > box.Size.Y, $"{car.Name}: the volume must sit above the roof");
            // Leaving the volume counts as a jump over the car, so a player's car that stays on
            // the road must be too low to touch it.
            Assert.True(bottom > tallestPlayer, $"{car.Name}: a player's car on the road must not reach the volume");
        }
    }

    [Fact]
    public void A_car_passing_over_a_traffic_car_leaves_its_jump_volume_once_and_one_passing_beside_it_never_enters()
    {
        using var stage = new TrafficStage();
        // The car must stand still, or the probes' starting places, worked out from its position,
        // would no longer fit.
        var (car, _) = stage.StandingCar(TrafficStage.Left, 25f);
        var at = car.Transform.Position;
        // Bottom at the top of a jump, about 0.2 above the road.
        var over = Probe(stage, new Vector3(at.X, at.Y + 0.2f + ProbeSize.Y * 0.5f, at.Z - 0.6f));
        // The same distance back but mirrored into the other lane, close to the road. Half the
        // probe's height is added because a position is its centre: 0.012 + 0.03 = 0.042 above the
        // car's origin.
        var beside = Probe(stage, new Vector3(-at.X, at.Y + 0.012f + ProbeSize.Y * 0.5f, at.Z - 0.6f));
        stage.World.StepPhysics(60);
        // Shows that the probe went right past the car, from 0.6 behind to more than 0.5 beyond
        // it. Had it stopped short, the missing exit would say nothing about the volume.
        Assert.True(over.Transform.Position.Z > at.Z + 0.5f);
        Assert.Equal((1, 1), (over.CarOverEnters, over.CarOverExits));
        Assert.Equal((0, 0), (beside.CarOverEnters, beside.CarOverExits));
        // The body is still showing, so passing over the car did not wreck it.
        Assert.True(car.GetChild(Cargenerate.BodyChild).ActiveSelf);
    }

    private static readonly Vector3 ProbeSize = new(0.07f, 0.06f, 0.18f);

    /// <summary>
    /// Builds the probe inside World.Do, as a change to the running scene. Its position is that of
    /// its centre, so callers add half of ProbeSize.Y to the height they want for its underside.
    /// </summary>
    private static CarProbe Probe(TrafficStage stage, Vector3 position) => stage.World.Do(() =>
    {
        var obj = stage.World.Runtime.CreateObject("Probe");
        obj.Tag = "Player";
        obj.Transform.Position = position;
        var rb = obj.AddComponent<Rigidbody>();
        // Gravity is off so that the probe keeps the height it was given; a falling one could drop
        // out of the volume or onto the car.
        rb.UseGravity = false;
        obj.AddComponent<BoxCollider>().Size = ProbeSize;
        var probe = obj.AddComponent<CarProbe>();
        probe.Velocity = new Vector3(0f, 0f, 3f);
        return probe;
    });

    /// <summary>Stands in for the player's car: placed along +z every step, counting its passes through jump volumes.</summary>
    private sealed class CarProbe : Component, IFixedUpdate
    {
        public Vector3 Velocity;
        public int CarOverEnters;
        public int CarOverExits;

        /// <summary>
        /// Moves by writing the position and not through the rigid body, so its speed does not
        /// change. At 3 units a second, the 1.1 units the test needs take about 0.37 seconds.
        /// </summary>
        public void FixedUpdate() => Transform.Position += Velocity * Time.FixedDeltaTime;

        protected override void OnTriggerEnter(Collider other)
        {
            // The tag filter leaves out the car's own solid box and any other collider, so the
            // counts stand for jump volumes only.
            if (other.CompareTag(Tags.CarOver)) CarOverEnters++;
        }

        protected override void OnTriggerExit(Collider other)
        {
            // Counted apart from the entries, so that a probe still inside the volume, at one and
            // zero, can be told from one that has passed through, at one and one.
            if (other.CompareTag(Tags.CarOver)) CarOverExits++;
        }
    }
}
