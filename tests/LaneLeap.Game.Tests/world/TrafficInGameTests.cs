/*
 * Plays the full game scene for 15,000 frames and watches the traffic from outside: cars must keep
 * coming, light the lane indicators and go when their road is recycled. The loop gathers the
 * largest number of live cars and the number of times an indicator lit, and the totals are judged
 * at the end.
 */
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.World;

public class TrafficInGameTests
{
    [Fact]
    public void In_the_game_scene_traffic_keeps_coming_lights_the_indicators_and_leaves_with_its_road()
    {
        using var world = TestGame.Game();
        world.Do(() =>
        {
            var spawner = Cargenerate.Instance;
            // Templates are put in only when the scene brought none, so existing ones are not
            // replaced.
            if (spawner.obscars.ObsCar.Length == 0) TrafficSetup.Configure(spawner, new WorldMaterials());
        });
        world.Step();
        world.StartRun();
        int mostAlive = 0, lightings = 0;
        bool wasLit = false;
        for (int frame = 0; frame < 15_000; frame++)
        {
            // Released for the first 500 frames, held for the next 500, and so on in turn.
            world.Input.PointerHeld = frame / 500 % 2 == 1;
            if (frame % 250 == 0) KeepGoing(world);
            world.Step();
            var ui = world.Manager<UIManager>();
            bool lit = ui.LeftCoin || ui.RightCoin;
            // Counts the change from dark to lit, so an indicator that stays on for many frames is
            // one lighting.
            if (lit && !wasLit) lightings++;
            wasLit = lit;
            mostAlive = Math.Max(mostAlive, world.Do(() => Cargenerate.Instance.Allcar.Count));
        }
        var traffic = world.Manager<Cargenerate>();
        // The counter starts at one, before any car has come.
        int spawned = traffic.coincounter - 1;
        Assert.True(spawned >= 8, $"only {spawned} cars came");
        // A car every second recycling, each living until its stretch of road is recycled.
        Assert.InRange(mostAlive, 1, 10);
        Assert.True(traffic.Allcar.Count < spawned, "no car left with its road");
        // The list and the scene container must agree, or a car was dropped from one and left in
        // the other.
        Assert.Equal(traffic.Allcar.Count, traffic.CarPerant!.Children.Count);
        Assert.True(lightings >= 4, $"the indicators lit {lightings} times");
        Assert.Equal(0, world.Runtime.Log.ErrorCount);
    }

    /// <summary>Lives and fuel topped up, so crashes and an empty tank never end this run.</summary>
    private static void KeepGoing(TestGame world) => world.Do(() =>
    {
        var car = LaneLeap.Game.Vehicle.Carcuntroller.Instance;
        car.lifereset();
        car.resetfualfunc();
    });
}
