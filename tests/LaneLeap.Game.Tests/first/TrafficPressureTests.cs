using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;
using Xunit.Abstractions;

namespace LaneLeap.Game.Tests.First;

public class TrafficPressureTests(ITestOutputHelper output)
{
    private const int WindowSeconds = 15;

    /// <summary>
    /// Counts the traffic cars that reach the player in each 15 s of a two-minute run, lives and fuel
    /// kept topped up so the run goes on: the early windows are at most half as busy as the last two,
    /// whether the player holds the throttle or coasts.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Traffic_starts_sparse_and_thickens_over_the_first_minutes(bool held, int seed)
    {
        using var world = TestGame.Game(seed: seed);
        world.Step();
        world.StartRun();
        world.Input.PointerHeld = held;
        var ahead = new Dictionary<SceneObject, bool>();
        var met = new int[8];
        double start = world.Do(() => world.Runtime.Time.TimeAsDouble);
        for (int frame = 0; frame < 60 * WindowSeconds * met.Length; frame++)
        {
            if (frame % 30 == 0) world.Do(() => { Carcuntroller.Instance.lifereset(); Carcuntroller.Instance.resetfualfunc(); });
            world.Step();
            world.Do(() =>
            {
                int window = Math.Min(met.Length - 1, (int)((world.Runtime.Time.TimeAsDouble - start) / WindowSeconds));
                float player = Carcuntroller.Instance.Transform.Position.Z;
                // Pooled cars come back: a car counts each time it passes from ahead of the player to level with it.
                foreach (var car in Cargenerate.Instance.Allcar)
                {
                    if (car == null) continue;
                    bool now = car.Transform.Position.Z - player >= OncomingView.MeetDistance;
                    if (ahead.TryGetValue(car, out bool was) && was && !now) met[window]++;
                    ahead[car] = now;
                }
            });
        }
        output.WriteLine($"held {held} seed {seed}: cars met per {WindowSeconds} s: {string.Join(" ", met)}");
        // From 15 s: a coasting car meets its first traffic only after about 20 s.
        int early = met[1] + met[2];
        int late = met[6] + met[7];
        Assert.True(early > 0, "no traffic between 15 s and 45 s");
        Assert.True(late >= 2 * early, $"{early} cars between 15 s and 45 s, {late} in the last 30 s");
    }
}
