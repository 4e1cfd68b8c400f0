/*
 * Pins down how a single mission is built, measured, displayed and won. A test creates a mission
 * by its schedule number, raises a counter on the car or the UI, and calls Update, which runs
 * Miisonupdate directly without a frame passing. Progress is the counter less the baseline that
 * creation stores in MissionController.tempprogress, and the target comes from that kind's
 * difficulty in the record. Reaching a target takes one update to show and a further one to win,
 * which is why many tests update at least twice.
 */
using LaneLeap.Game.Core;
using LaneLeap.Game.Missions;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Tests.Missions;

public class MissionKindsTests
{
    /// <summary>
    /// These values are not the schedule numbers that Create takes: kind 8 is the coin mission
    /// here, but Create(7) asks for coins. C# casts 10 and -1 to the enum without complaint, so the
    /// factory itself has to answer null for them.
    /// </summary>
    [Theory]
    [InlineData(1, typeof(FlipMission))]
    [InlineData(7, typeof(CombinTwoeMission))]
    [InlineData(8, typeof(CoinsMission))]
    [InlineData(9, typeof(JumpMission))]
    [InlineData(10, null)]
    [InlineData(-1, null)]
    public void The_factory_builds_the_kind_or_nothing_outside_the_kinds(int kind, Type? expected) =>
        Assert.Equal(expected, Missionset.Setmission((Missiontype)kind)?.GetType());

    [Fact]
    public void The_baseline_is_one_per_game_and_each_creation_replaces_it()
    {
        // Both games are alive at once. tempprogress is read through the class, yet its value
        // belongs to the world whose Do is running, so the 4 flips of one must not show up in two.
        using var one = new MissionStage();
        using var two = new MissionStage();
        one.Car.sideflipcount = 4;
        one.Create(1);
        two.Create(1);
        Assert.Equal((4f, 0f), (one.World.Do(() => MissionController.tempprogress), two.World.Do(() => MissionController.tempprogress)));

        // A power-up mission replaces the flip baseline of 4 with its own counter's 7.
        one.Car.powerupcount = 7;
        one.Create(4);
        Assert.Equal(7f, one.World.Do(() => MissionController.tempprogress));
    }

    [Fact]
    public void Each_progress_write_eases_the_bar_a_tenth_of_the_way()
    {
        using var stage = new MissionStage();
        var mission = stage.Create(0);
        var bar = stage.Ui.MissionProgress!;
        stage.World.Do(() =>
        {
            // Each write moves the bar a tenth of the remaining gap, even when the value is
            // unchanged: 0 + 0.1 × 1 = 0.1, then 0.1 + 0.1 × 0.9 = 0.19. Staying inside one Do
            // keeps frames from moving the bar in between.
            bar.FillAmount = 0f;
            mission.Currentproress = 1f;
            Assert.Equal(0.1f, bar.FillAmount, 5);
            mission.Currentproress = 1f;
            Assert.Equal(0.19f, bar.FillAmount, 5);
        });
    }

    // Fresh-record targets, labels and descriptions of every single-goal number.
    [Theory]
    [InlineData(0, "Travel 50M Distance", "50 M")]
    [InlineData(1, "Change Track 3 Times", "3 Side Flip")]
    [InlineData(2, "Damage 2 Cars During Shield", " Damage 2 Cars")]
    [InlineData(3, "Collect 10 Diamonds", "10 Diamond")]
    [InlineData(4, "Collect 2 Power Ups", "2 Power Ups")]
    [InlineData(5, "Travel High Speed 50M Distance", "50 M")]
    [InlineData(6, "3 High Speed Flips", "3 High Speed Flips")]
    [InlineData(7, "Collect 25 Coins", "25 Coin")]
    [InlineData(8, "1 Front Flips over Cars", "1 Jump over Cars")]
    public void A_fresh_record_asks_for_the_first_target_of_each_kind(int number, string description, string remaining)
    {
        using var stage = new MissionStage();
        // Neither an update nor a frame follows, so creation alone must fill in the description
        // and the remaining label.
        stage.Create(number);
        Assert.Equal(description, stage.Ui.MissionText);
        Assert.Equal(remaining, stage.Remaining);
        Assert.True(stage.Panel(PanelNames.Misiionpopup));
        Assert.Equal(number == 8, stage.World.Runtime.Log.Contains("MissionCreated8")); // the jump kind says so in the log
    }

    [Theory]
    [InlineData(3)] // exactly the target
    [InlineData(5)] // past it: the display shows nothing left, not below zero
    public void A_reached_target_shows_nothing_left_for_one_step_and_wins_on_the_next_once(int flips)
    {
        using var stage = new MissionStage();
        stage.Create(1);
        var wins = stage.CountWins();
        // Set so that the win has a live run to end; Gamestart is checked to be false afterwards.
        stage.World.Do(() => Gamemanager.Instance.Gamestart = true);
        stage.Car.sideflipcount += flips;

        stage.Update();
        Assert.Equal(("0 Side Flip", 0, false), (stage.Remaining, wins(), stage.Mission.Missioncompleted));

        // The first of these updates wins, and the other two show that a won mission does not win
        // again.
        stage.Update(3);
        Assert.Equal((1, true, false), (wins(), stage.Manager.missioncompleted, stage.Manager.Gamestart));
        Assert.Equal(1, stage.Manager.Currentlevel);
        // Winning raises the difficulty from 1 to 2 in the saved record and in the manager's own
        // array, which have to stay in step.
        Assert.Equal((2, 2), (stage.Data.MissionDifficalty[1], stage.Manager.SaprateDifficalty[1]));
        Assert.Equal(1, stage.Data.MissionDifficalty[0]); // only the won kind grows
        Assert.Equal("0 Side Flip", stage.Remaining);
    }

    [Fact]
    public void A_coin_mission_counts_the_balance_so_spending_loses_progress()
    {
        using var stage = new MissionStage();
        stage.Create(7);
        stage.World.Do(() => UIManager.Instance.increasecoin += 20);
        stage.Update(2);
        Assert.Equal("5 Coin", stage.Remaining);
        // The net change is now 20 - 30 = -10, so 25 + 10 = 35 coins remain: the remainder may
        // rise above the original target.
        stage.World.Do(() => UIManager.Instance.increasecoin -= 30);
        stage.Update(2);
        Assert.Equal("35 Coin", stage.Remaining);
    }

    [Fact]
    public void Recreating_takes_a_new_baseline_so_earlier_progress_no_longer_counts()
    {
        using var stage = new MissionStage();
        stage.Create(1);
        stage.Car.sideflipcount += 2;
        stage.Update(2);
        Assert.Equal("1 Side Flip", stage.Remaining);
        // The two flips already made become part of the new baseline, so all three are asked for
        // again.
        stage.World.Do(() => Gamemanager.Instance.RecrateMission());
        stage.Update(2);
        Assert.Equal("3 Side Flip", stage.Remaining);
        Assert.IsType<FlipMission>(stage.Mission);
    }

    [Fact]
    public void A_difficulty_of_zero_neither_divides_by_zero_nor_breaks_the_bar()
    {
        using var stage = new MissionStage();
        // Has to come before Create, which works out the target. With a target of 0, a plain
        // progress / target would be 0 / 0, which is NaN, and a bar eased from NaN would stay NaN.
        stage.World.Do(() => DataManager.Instance.data!.MissionDifficalty[1] = 0);
        var wins = stage.CountWins();
        stage.Create(1);
        stage.Update(3);
        Assert.True(float.IsFinite(stage.Mission.Currentproress));
        Assert.True(float.IsFinite(stage.Ui.MissionProgress!.FillAmount));
        Assert.Equal(1, wins()); // a goal of nothing is already reached
    }
}
