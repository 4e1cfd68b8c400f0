/*
 * Covers what ends a run, an empty tank or a crash with no lives left, and the pickups that affect
 * the fuel and diamond counts. fualdicreserate counts fuel burned, not fuel left, and Fualfunc
 * turns it into the gauge value and raises game over when the tank is dry. The fuel tests call it
 * directly to count steps exactly. The crash and pickup tests place real colliders on the player's
 * car and step physics, so contact handling, tags, lives and interface are exercised together.
 */
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Tests.Vehicle;

public class FuelAndCrashTests
{
    /// <summary>
    /// Returns a started run along with its car and interface manager. The caller disposes the
    /// world.
    /// </summary>
    private static (TestGame World, Carcuntroller Car, UIManager Ui) Running()
    {
        var world = TestGame.GameWithRun();
        var car = world.Manager<Carcuntroller>();
        var ui = world.Manager<UIManager>();
        world.Do(() =>
        {
            // A label to read the gauge text from, whether or not the interface is built.
            ui.Percentageoffual ??= world.Runtime.CreateObject("Percent").AddComponent<UiText>();
        });
        return (world, car, ui);
    }

    [Fact]
    public void Fuel_burns_to_half_in_2500_idle_steps_and_a_can_fills_it_again()
    {
        var (world, car, ui) = Running();
        using var _w = world;
        car.Handling!.Fualdicreserate = 100f; // the common capacity
        // Repeats by hand what the car does in an idle step, without moving it. At 0.02 a step,
        // 2500 steps burn 50 of the 100 units.
        for (int i = 0; i < 2500; i++) world.Do(() => { car.fualdicreserate += Carcuntroller.IdleBurn; car.Fualfunc(); });
        Assert.Equal(50f, ui.Fualprogress, 2);
        Assert.Equal("50%", ui.Percentageoffual!.Text);

        world.Do(() => car.fualcomplete = car.Fualincrease());
        world.StepPhysics(); // the car's own idle step reads the gauge again
        // The refill gives 100 and the one idle step takes 0.02, leaving 99.98, which the label
        // rounds to 100%.
        Assert.Equal(99.98f, ui.Fualprogress, 2);
        Assert.Equal("100%", ui.Percentageoffual.Text);
    }

    /// <summary>
    /// The run ends once 99.5% of the capacity is burned. For 100 that is 99.5 / 0.02 = 4975 steps;
    /// for 50 it is 49.75 / 0.02 = 2487.5, rounded up to 2488; for 90 it is 89.55 / 0.02 = 4477.5,
    /// rounded up to 4478.
    /// </summary>
    [Theory]
    [InlineData(100f, 4975)]
    [InlineData(50f, 2488)]
    [InlineData(90f, 4478)]
    public void An_idle_full_tank_runs_dry_at_its_capacitys_mark_and_ends_the_run(float capacity, int expectedSteps)
    {
        var (world, car, _) = Running();
        using var _w = world;
        car.Handling!.Fualdicreserate = capacity;
        int overs = 0;
        world.Do(() => GameEventHendler.OnGameOverEvent += () => overs++);
        int steps = 0;
        // The 6000 limit lies above the largest expected count, so a tank that never empties fails
        // the comparison below instead of hanging.
        while (overs == 0 && steps < 6000)
        {
            world.Do(() => { car.fualdicreserate += Carcuntroller.IdleBurn; car.Fualfunc(); });
            steps++;
        }
        Assert.Equal(expectedSteps, steps);
        Assert.False(world.Do(() => Gamemanager.Instance.Gamestart));
    }

    /// <summary>A kinematic traffic car parked well away until a test drives it into the player's car.</summary>
    private static SceneObject TrafficCar(TestGame world)
    {
        return world.Do(() =>
        {
            var car = world.Runtime.CreateObject("traffic");
            car.Tag = Tags.Traffic;
            car.Transform.Position = new System.Numerics.Vector3(5f, 5f, 0f);
            // The order of the children matters, as the crash is checked by index: 0 is the body,
            // 1 the wreck that starts hidden, and 2 the ice.
            car.AddChild(new SceneObject("body"));
            car.AddChild(new SceneObject("wreck")).SetActive(false);
            car.AddChild(new SceneObject("ice"));
            // Kinematic, so gravity and the collision do not move it and it stays where Hit puts
            // it.
            car.AddComponent<Rigidbody>().IsKinematic = true;
            car.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(0.08f, 0.08f, 0.16f);
            return car;
        });
    }

    /// <summary>Puts the traffic car onto the player's car for a physics step, then parks it again.</summary>
    private static void Hit(TestGame world, Carcuntroller car, SceneObject traffic)
    {
        // The box is 0.16 deep, so a centre 0.05 ahead of the car still overlaps it. Parking it
        // again and stepping ends the contact, so that the next Hit is a new one.
        traffic.Transform.Position = car.Transform.Position + new System.Numerics.Vector3(0f, 0.03f, 0.05f);
        world.StepPhysics(2);
        traffic.Transform.Position = new System.Numerics.Vector3(5f, 5f, 0f);
        world.StepPhysics(2);
    }

    /// <summary>A trigger volume that the player's car is inside.</summary>
    private static SceneObject PickupOnCar(TestGame world, Carcuntroller car, string tag)
    {
        return world.Do(() =>
        {
            var pickup = world.Runtime.CreateObject(tag);
            pickup.Tag = tag;
            pickup.Transform.Position = car.Transform.Position + new System.Numerics.Vector3(0f, 0.03f, 0f);
            var box = pickup.AddComponent<BoxCollider>();
            // As a trigger it reports the overlap without pushing the car away.
            box.IsTrigger = true;
            box.Size = new System.Numerics.Vector3(0.1f);
            return pickup;
        });
    }

    [Fact]
    public void Two_crashes_cost_the_lives_and_the_third_ends_the_run_with_a_frozen_wreck()
    {
        var (world, car, ui) = Running();
        using var _w = world;
        // The life icons are created here so that their visibility can be read in a world without
        // a built interface.
        world.Do(() =>
        {
            ui.Life1 = world.Runtime.CreateObject("life1").AddComponent<UiImage>();
            ui.life2 = world.Runtime.CreateObject("life2").AddComponent<UiImage>();
        });
        int overs = 0;
        world.Do(() => GameEventHendler.OnGameOverEvent += () => overs++);

        var first = TrafficCar(world);
        Hit(world, car, first);
        Assert.Equal(1, car.life);
        Assert.False(ui.life2!.Owner.ActiveSelf);
        Assert.True(ui.Life1!.Owner.ActiveSelf);
        // The crash removes the traffic tag, which is what stops the same wreck from costing a
        // second life.
        Assert.Equal(SceneObject.Untagged, first.Tag);
        Assert.True(first.GetChild(1).ActiveSelf);
        Assert.False(first.GetChild(0).ActiveSelf || first.GetChild(2).ActiveSelf);

        Hit(world, car, first); // the same car again: untagged, nothing happens
        Assert.Equal(1, car.life);

        // Each further crash needs a new traffic car, because the first no longer counts.
        Hit(world, car, TrafficCar(world));
        Assert.Equal(0, car.life);
        Assert.False(ui.Life1.Owner.ActiveSelf);
        // Running out of lives does not end the run; the next crash does.
        Assert.Equal(0, overs);

        // Set well above the minimum so that the drop back to carMinspeed after the crash is
        // visible.
        car.Currentspeed = 4f;
        Hit(world, car, TrafficCar(world));
        Assert.Equal(1, overs);
        Assert.Equal(1, ui.gameovercount);
        Assert.True(car.Damagecar);
        Assert.True(CarConstraints.IsFrozen(car.currentrb!));
        Assert.Equal(car.Handling!.carMinspeed, car.Currentspeed);

        world.Do(() => car.lifereset());
        Assert.Equal(2, car.life);
        Assert.True(ui.Life1.Owner.ActiveSelf && ui.life2.Owner.ActiveSelf);
    }

    [Fact]
    public void A_crash_outside_a_run_does_nothing_and_a_diamond_counts_even_then()
    {
        var (world, car, ui) = Running();
        using var _w = world;
        // Pausing takes the game out of a live run while physics can still report contacts.
        world.Do(() => Gamemanager.Instance.Pausegame());
        var traffic = TrafficCar(world);
        Hit(world, car, traffic);
        Assert.Equal(2, car.life);
        Assert.Equal(Tags.Traffic, traffic.Tag);

        int diamonds = ui.increseDimond;
        var diamond = PickupOnCar(world, car, Tags.Dimond);
        var fuel = PickupOnCar(world, car, Tags.Fual);
        world.StepPhysics(3);
        Assert.Equal(diamonds + 1, ui.increseDimond);
        Assert.Equal(diamonds + 1, world.Do(() => DataManager.Instance.data!.DimondValue));
        // The variable still holds its reference, so equality with null here means that the object
        // was destroyed. The fuel can, by contrast, must still exist, since it is only taken
        // during a run.
        Assert.True(diamond == null);
        Assert.False(fuel == null);
    }
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Cans_taken_in_a_row_on_a_low_tank_with_the_throttle_held_fill_it_and_every_refill_ends(int cans)
    {
        var (world, car, ui) = Running();
        using var _w = world;
        car.Handling!.Fualdicreserate = 100f;
        // Nearly empty and shown so, then the throttle held: the gauge is not read again meanwhile.
        world.Do(() => { car.fualdicreserate = 99.2f; car.Fualfunc(); });
        Assert.True(ui.Fualprogress < Carcuntroller.RefillStopsAt);
        world.Input.PointerHeld = true;
        for (int i = 0; i < cans; i++)
        {
            PickupOnCar(world, car, Tags.Fual);
            // Only two frames separate the cans, so a later one can arrive while an earlier refill
            // is still under way.
            world.Step(2);
        }
        world.Step(30);
        world.Input.PointerHeld = false;
        world.Step(30);

        Assert.True(car.FuelLeft >= 99.9f, $"tank at {car.FuelLeft}");
        int filled = world.Runtime.Log.Count("FualFilled");
        world.Step(120);
        // A refill that never ended would keep adding to this count during the 120 frames.
        Assert.Equal(filled, world.Runtime.Log.Count("FualFilled"));

        // And it runs dry again: no refill is left topping it up.
        int overs = 0;
        world.Do(() => GameEventHendler.OnGameOverEvent += () => overs++);
        // Burn is measured from resetfualvelue, which a refill moves, so 99.4 has to be added to
        // it. The dry mark at 99.5 is then only about five idle steps away, and a leftover refill
        // would keep the run from ending.
        world.Do(() => { car.fualdicreserate = car.resetfualvelue + 99.4f; car.Fualfunc(); });
        world.Step(300);
        Assert.Equal(1, overs);
    }
}
