/*
 * Runs the shield, boost and double-coin countdowns in a started game by stepping 60 Hz frames and
 * counting their end events. Stage builds the run, subscribes the counters and measures how long
 * an end takes, so tests compare seconds of run time with the five-second duration. The cases
 * cover pausing, renewing, replacing one power-up by another and ending them all at once. Two
 * further tests check where the durations come from and that a countdown step allocates nothing.
 */
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Tests.UI;

public class PowerUpTimerTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>A run on, with counters of the three completed events.</summary>
    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            World = TestGame.GameWithRun();
            World.Do(() =>
            {
                GameEventHendler.OnStopShildCollect += () => ShieldEnds++;
                GameEventHendler.OnStopBoostCollect += () => BoostEnds++;
                GameEventHendler.OnStop2xCoinCollect += () => CoinEnds++;
            });
        }

        public TestGame World { get; }
        public UIManager Ui => World.Do(() => UIManager.Instance);
        public GameEventHendler Hub => World.Do(() => GameEventHendler.Instance);
        public int ShieldEnds, BoostEnds, CoinEnds;

        public void Take(Action<GameEventHendler> collect) => World.Do(() => collect(GameEventHendler.Instance));

        /// <summary>Steps frames until <paramref name="ended"/> or a limit; returns the seconds stepped.</summary>
        public double StepUntil(Func<bool> ended, int limit = 1200)
        {
            int frames = 0;
            while (!ended() && frames < limit)
            {
                World.Step();
                frames++;
            }
            return frames * Frame;
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// One second runs before the pause, so four remain: with a three-second pause the end is due
    /// at 1 + 3 + 4 = 8. A countdown that ignored the pause would end at 5 and fail the range.
    /// </summary>
    [Theory]
    [InlineData(0.0, 5.0)]
    [InlineData(3.0, 8.0)]
    public void A_shield_ends_after_its_duration_of_run_time_and_a_pause_holds_it(double pauseSeconds, double expectedEnd)
    {
        using var stage = new Stage();
        stage.Take(h => h.ShiledPowerCollect());
        stage.World.Step(60);
        var manager = stage.World.Do(() => Gamemanager.Instance);
        stage.World.Do(manager.Pausegame);
        // Rounded before the cast, because a cast alone would drop a frame if the product came out
        // just under a whole number.
        stage.World.Step((int)Math.Round(pauseSeconds * 60));
        Assert.Equal(0, stage.ShieldEnds);
        stage.World.Do(manager.Playgame);

        double end = 1.0 + pauseSeconds + stage.StepUntil(() => stage.ShieldEnds > 0);

        // The lower bound allows only for floating-point error, so an early end fails; the upper
        // one grants three frames, 0.05 seconds, for the step in which the end is noticed.
        Assert.InRange(end, expectedEnd - 1e-9, expectedEnd + 3 * Frame);
        Assert.Equal(1, stage.ShieldEnds);
        Assert.False(stage.Ui.PowerupPopup!.IsOpen);
    }

    [Fact]
    public void The_ring_starts_full_shrinks_towards_zero_and_never_goes_below()
    {
        using var stage = new Stage();
        stage.Take(h => h.FreesPowerCollect());
        var ring = stage.Ui.BoostPowerupfillamountimage!;
        Assert.Equal(1f, ring.FillAmount);
        Assert.True(stage.Ui.BoostPopup!.Owner.ActiveSelf);

        float last = 1f;
        while (stage.BoostEnds == 0)
        {
            stage.World.Step();
            // The previous fill is the upper bound, so the ring may stand still for a frame but
            // must not grow again.
            Assert.InRange(ring.FillAmount, 0f, last);
            last = ring.FillAmount;
        }
        Assert.InRange(last, 0f, 0.01f);
    }

    [Fact]
    public void A_renewed_double_coin_ends_once_a_full_duration_after_the_renewal()
    {
        using var stage = new Stage();
        stage.Take(h => h.CoinPowerCollect());
        // 180 frames are three seconds, so the first countdown has two left at the renewal. If it
        // kept running, the end would come after two seconds instead of five.
        stage.World.Step(180);
        stage.Take(h => h.CoinPowerCollect());

        double end = stage.StepUntil(() => stage.CoinEnds > 0);
        // Ten more seconds, long enough for a leftover countdown to raise a second end.
        stage.World.Step(600);

        Assert.InRange(end, 5.0 - 1e-9, 5.0 + 3 * Frame);
        Assert.Equal(1, stage.CoinEnds);
        Assert.True(stage.World.Do(() => !stage.Ui.coin2xstoppower!.Value.IsRunning));
    }

    [Fact]
    public void A_boost_taken_while_the_shield_runs_ends_the_shield_at_once_and_runs_its_own_full_time()
    {
        using var stage = new Stage();
        // As the car does on a pickup: the road now knows a shield runs.
        stage.Take(h => h.ShiledPowerCollect());
        stage.World.Do(() => LaneLeap.Game.World.Pathgeneration.Instance.SPGenerate = true);
        stage.World.Step(120);
        stage.Take(h => h.FreesPowerCollect());

        // Checked before another frame is stepped: taking the boost itself must end the shield.
        // The repeated count below shows that the shield's old countdown, with three seconds left,
        // does not raise its end again.
        Assert.Equal(1, stage.ShieldEnds);
        Assert.False(stage.Ui.PowerupPopup!.IsOpen);
        double end = stage.StepUntil(() => stage.BoostEnds > 0);
        Assert.InRange(end, 5.0 - 1e-9, 5.0 + 3 * Frame);
        Assert.Equal(1, stage.ShieldEnds);
    }

    /// <summary>
    /// The double coin is already over when RetrayGame runs, yet its end is raised a second time,
    /// which gives 2. The boost was not taken and stays at 0.
    /// </summary>
    [Fact]
    public void Ending_every_timer_raises_the_end_of_each_power_up_taken_since_the_load_and_of_no_other()
    {
        using var stage = new Stage();
        stage.Take(h => h.CoinPowerCollect());
        stage.StepUntil(() => stage.CoinEnds > 0);
        stage.World.Step(60);
        stage.Take(h => h.ShiledPowerCollect());

        stage.World.Do(stage.Ui.RetrayGame);

        Assert.Equal((1, 0, 2), (stage.ShieldEnds, stage.BoostEnds, stage.CoinEnds));
        Assert.False(stage.Ui.PowerupPopup!.IsOpen);
        // 400 frames are more than six seconds, longer than the shield's duration, so a countdown
        // that survived RetrayGame would show up as a second end.
        stage.World.Step(400);
        Assert.Equal(1, stage.ShieldEnds);
    }

    [Fact]
    public void Upgraded_durations_come_from_the_saved_upgrade_time()
    {
        using var world = TestGame.Game();
        world.Do(() => DataManager.Instance.data!.Powerupupgradetime = 6.5f);
        // SetPower copies the saved time into the three durations, so it has to run after the
        // record is changed.
        world.Do(() => UIManager.Instance.SetPower());
        var ui = world.Do(() => UIManager.Instance);
        Assert.Equal((6.5f, 6.5f, 6.5f), (ui.PowerUptime, ui.BoostPowerUptime, ui.Coin2xPowerUptime));
    }

    /// <summary>
    /// The durations are raised to 600 seconds before the routines are created, so none finishes
    /// within the 1100 steps. The fill at the end must have dropped below full, which proves that
    /// the measured steps did real work.
    /// </summary>
    [Fact]
    public void A_running_countdown_steps_without_allocating()
    {
        using var stage = new Stage();
        var ui = stage.Ui;
        (ui.PowerUptime, ui.BoostPowerUptime, ui.Coin2xPowerUptime) = (600f, 600f, 600f);
        stage.Take(h => h.ShiledPowerCollect());
        stage.Take(h => h.FreesPowerCollect());
        stage.Take(h => h.CoinPowerCollect());
        var timers = new[] { ui.PowerupTimeRoutine(), ui.BoostPowerupTimeRoutine(), ui.Coin2xPowerupTimeRoutine() };
        // Steps as the frame loop takes them; the first ones warm the code up.
        long allocated = stage.World.Do(() =>
        {
            StepAll(timers, 100);
            var meter = AllocationMeter.Start();
            StepAll(timers, 1000);
            return meter.Bytes;
        });

        Assert.Equal(0, allocated);
        Assert.InRange(ui.Coin2xPowerupfillamountimage!.FillAmount, 0.5f, 0.999f);
    }

    /// <summary>
    /// A finished iterator would cost nothing and make the measurement meaningless, so an early end
    /// throws. Looping over an array adds no allocation of its own.
    /// </summary>
    private static void StepAll(System.Collections.IEnumerator[] timers, int steps)
    {
        for (int i = 0; i < steps; i++)
            foreach (var timer in timers)
                if (!timer.MoveNext()) throw new InvalidOperationException("a countdown ended early");
    }
}
