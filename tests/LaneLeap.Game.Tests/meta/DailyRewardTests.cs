/*
 * Tests the daily reward panel against a wall clock that the test controls. Stage writes the saved
 * claim into the record before the first frame, opens the panel, and then moves time by changing
 * Now. The tests read the countdown, buttons and labels, and check the record after a claim. They
 * cover the day-long wait, the seven-day cycle, unreadable or out-of-range saves, and clocks that
 * jump either way.
 */
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Meta;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Tests.Meta;

public class DailyRewardTests
{
    private static readonly DateTime Claim = new(2026, 3, 10, 10, 0, 0);

    /// <summary>The real game on a clock the test moves, with the record set before anything reads it.</summary>
    private sealed class Stage : IDisposable
    {
        /// <summary>
        /// The game's clock reads this field at each call, so assigning it moves the time at once.
        /// </summary>
        public DateTime Now;

        public Stage(DateTime now, Action<GameData> record)
        {
            Now = now;
            World = TestGame.Game();
            World.Runtime.App.LocalNow = () => Now;
            // Has to come before the first step and before the panel opens, since both may read
            // the record.
            World.Do(() => record(DataManager.Instance.data!));
            World.Step();
            World.Do(() => World.Scene.Find(HudBuilder.RootName)!.FindChild(DailyRewardPanel.PanelName)!.SetActive(true));
            World.Step();
        }

        public TestGame World { get; }
        public DailyReward Reward => World.Manager<DailyReward>();
        public GameData Data => World.Do(() => DataManager.Instance.data!);
        public string Countdown => Reward.timeText!.Text;

        public void Wait(TimeSpan time)
        {
            // Jumps the wall clock first, then runs just over a second of frames so that the
            // once-a-second countdown ticks. Those frames do not move Now, which keeps the
            // expected texts exact.
            Now += time;
            World.StepSeconds(1.05);
        }

        public void Press(int day) => World.Do(() => Reward.Rewardbtn[day].Click());

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Makes a record in which a claim was already paid at the given moment. The day is the
    /// zero-based index of the next reward, so 1 means that the first has been taken.
    /// </summary>
    private static Action<GameData> ClaimedAt(DateTime moment, int day = 1) => d =>
    {
        d.Firsttimeopen = false;
        d.dailyrewardno = day;
        d.lastopentime = DailyReward.WriteClaimTime(moment);
    };

    [Theory]
    [InlineData(11 * 3600 + 30 * 60 + 15, "12:29:44", false)]   // 21:30:15 the same day
    [InlineData(0, "23:59:59", false)]
    [InlineData(86_399, "00:00:00", false)]                      // the last second of the wait
    [InlineData(86_400, "00:00:00", true)]                       // a full day: the reward is due
    [InlineData(27 * 3600, "00:00:00", true)]                    // a day and three hours
    [InlineData(-3 * 3600, "23:59:59", false)]                   // clock set back: never more than a day to wait
    public void The_panel_opened_after_a_claim_shows_the_time_left_or_the_reward(int secondsAfter, string shown, bool claimable)
    {
        using var stage = new Stage(Claim.AddSeconds(secondsAfter), ClaimedAt(Claim));
        // The text runs one second below the true remainder. After 11:30:15, 12:29:45 is left and
        // 12:29:44 is shown; with one second left it already shows zero, though the reward is not
        // yet due.
        Assert.Equal(shown, stage.Countdown);
        Assert.Equal(claimable, stage.Reward.Claimable);
        Assert.Equal(claimable, stage.Reward.Rewardbtn[1].Interactable);
        Assert.Equal(claimable ? DailyReward.ReadyCaption : DailyReward.WaitCaption, stage.Reward.Countdowncaption!.Text);
        // The first reward was taken in each case, so its button stays off even when the next one
        // is due.
        Assert.False(stage.Reward.Rewardbtn[0].Interactable);
        Assert.Equal(DailyReward.ClaimedText, stage.Reward.Rewardlabel[0].Text);
    }

    [Fact]
    public void A_clock_set_back_restarts_the_wait_from_now_so_the_reward_comes_a_day_later()
    {
        // The saved claim lies 30 days ahead of the clock. The wait must restart once and be
        // remembered: measured from the old claim it would last 31 days, and restarting at each
        // tick it would never end.
        using var stage = new Stage(Claim.AddDays(-30), ClaimedAt(Claim));
        stage.Wait(TimeSpan.FromHours(23));
        Assert.StartsWith("00:59:", stage.Countdown);
        stage.Wait(TimeSpan.FromHours(1));
        Assert.True(stage.Reward.Claimable);
    }

    [Fact]
    public void The_countdown_turns_into_the_grant_and_every_part_follows_the_clock_even_after_a_missed_tick()
    {
        using var stage = new Stage(Claim.AddHours(1), ClaimedAt(Claim));
        Assert.Equal("22:59:59", stage.Countdown);
        stage.Wait(TimeSpan.FromSeconds(61 * 60 + 30));   // many ticks' worth at once
        // 22:59:59 less 1:01:30. Only about one tick ran for the whole jump, so the text has to
        // come from the clock and not from counting ticks.
        Assert.Equal("21:58:29", stage.Countdown);
        stage.Wait(TimeSpan.FromHours(22));
        Assert.Equal("00:00:00", stage.Countdown);
        Assert.True(stage.Reward.Rewardbtn[1].Interactable);
        // A little over 24 hours have now passed since the claim, so button and highlight must
        // switch together with the text.
        Assert.True(stage.Reward.Highlightimage[1].ActiveSelf);
    }

    [Fact]
    public void The_first_start_offers_day_one_and_a_claim_pays_once_then_waits_a_day()
    {
        using var stage = new Stage(Claim, _ => { });
        int coins = stage.Data.Coin;
        Assert.True(stage.Reward.Rewardbtn[0].Interactable);
        stage.Press(0);
        stage.Press(0);
        stage.World.Do(() => stage.Reward.AddCoin(1000));   // straight past the button
        // One payment of the first day's value: neither the second press nor the direct call for
        // 1000 may add anything.
        Assert.Equal(coins + stage.Reward.Coinvalue[0], stage.Data.Coin);
        // The counter on screen is kept apart from the record and must move by the same amount.
        Assert.Equal(coins + stage.Reward.Coinvalue[0], stage.World.Do(() => UIManager.Instance.increasecoin));
        Assert.Equal(1, stage.Data.dailyrewardno);
        Assert.False(stage.Data.Firsttimeopen);
        Assert.False(stage.Reward.Rewardbtn[0].Interactable);
        Assert.Equal(DailyReward.ClaimedText, stage.Reward.Rewardlabel[0].Text);
        Assert.Equal("23:59:59", stage.Countdown);
        Assert.True(DailyReward.TryReadClaimTime(stage.Data.lastopentime, out var saved));
        // The claim moment must survive being written as text and read back.
        Assert.Equal(Claim, saved);
    }

    [Fact]
    public void The_seventh_claim_starts_the_week_again()
    {
        // Index 6 is the last of the seven rewards, and exactly one day has passed, so it is due.
        using var stage = new Stage(Claim.AddDays(1), ClaimedAt(Claim, day: 6));
        stage.Press(6);
        Assert.Equal(0, stage.Data.dailyrewardno);
        Assert.False(stage.Reward.Claimable);
        // With the day back at 0 no reward counts as taken, so the claimed labels must clear as
        // well.
        Assert.All(stage.Reward.Rewardlabel, l => Assert.NotEqual(DailyReward.ClaimedText, l.Text));
    }

    [Theory]
    [InlineData("not a time", 1)]
    [InlineData("99999999999999999999", 1)]
    [InlineData(null, 1)]
    public void A_claim_time_that_cannot_be_read_makes_the_reward_due(string? saved, int day)
    {
        // Only the time is spoiled, after a valid claim has been written. The 20-digit case is all
        // digits but too large for a 64-bit integer.
        using var stage = new Stage(Claim, d => { ClaimedAt(Claim, day)(d); d.lastopentime = saved; });
        Assert.True(stage.Reward.Claimable);
        Assert.True(stage.Reward.Rewardbtn[day].Interactable);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(1000)]
    public void A_day_outside_the_week_starts_the_cycle_again(int day)
    {
        using var stage = new Stage(Claim.AddDays(2), ClaimedAt(Claim, day));
        // Valid days run from 0 to 6. The record is already corrected when the panel opens, before
        // any press.
        Assert.Equal(0, stage.Data.dailyrewardno);
        stage.Press(0);
        Assert.Equal(1, stage.Data.dailyrewardno);
    }

    [Fact]
    public void The_countdown_runs_one_repeating_call_and_survives_its_object_switched_off_and_on()
    {
        using var stage = new Stage(Claim.AddHours(2), ClaimedAt(Claim));
        int running = stage.World.Runtime.Sequences.RunningCount;
        stage.World.Do(() =>
        {
            stage.Reward.StartTimer();
            stage.Reward.StartTimer();
            stage.Reward.TimerManage();
        });
        // Starting the timer again must replace or keep the running call, since a second one would
        // raise this count.
        Assert.Equal(running, stage.World.Runtime.Sequences.RunningCount);

        SceneObject owner = stage.Reward.Owner;
        stage.World.Do(() => owner.SetActive(false));
        stage.World.Step();
        stage.World.Do(() => owner.SetActive(true));
        stage.Wait(TimeSpan.FromMinutes(5));
        // Two hours and five minutes after the claim. A countdown lost while its object was off
        // would still show 21:59:59.
        Assert.Equal("21:54:59", stage.Countdown);
    }
}
