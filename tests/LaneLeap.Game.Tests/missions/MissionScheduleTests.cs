/*
 * Covers the order in which missions follow each other and the combined mission that ends the
 * schedule. randommitionset advances the saved Currentmissionnumber and Round and creates the
 * mission found there: numbers 0 to 8 are the single kinds and 9 is the combined one. Create jumps
 * straight to a number instead. Tests win by raising counters and updating twice, because the
 * first update only shows the goal as reached. Targets follow the record's MissionDifficalty,
 * whose slots 9 and 10 hold the next combined pair instead of difficulties.
 */
using LaneLeap.Game.Core;
using LaneLeap.Game.Missions;
using LaneLeap.Game.UI;
using LaneLeap.TestKit;

namespace LaneLeap.Game.Tests.Missions;

public class MissionScheduleTests
{
    [Fact]
    public void A_fresh_record_starts_with_50_m_and_after_that_win_asks_for_3_lane_changes()
    {
        using var stage = new MissionStage();
        var first = stage.Create(0);
        Assert.Equal((typeof(DistanceMission), 50f), (first.GetType(), first.Coverdiatance));

        stage.Car.CoverDistance += 50f;
        stage.Update(2);
        Assert.True(first.Missioncompleted);
        // The win alone leaves the schedule where it is; this call moves it on and replaces the
        // controller, which is why the first mission was kept in a variable.
        stage.World.Do(() => Gamemanager.Instance.randommitionset());

        var second = stage.Mission;
        Assert.Equal((typeof(FlipMission), 3f, 1), (second.GetType(), second.Coverdiatance, stage.Data.Currentmissionnumber));
        Assert.Equal(("1", "2"), (stage.Ui.Currentlevel!.Text, stage.Ui.Nextlevel!.Text));
    }

    // (rounds before the combined mission, saved round, saved number) -> (next number, saved round)
    [Theory]
    [InlineData(2, 0, 3, 4, 0)]
    [InlineData(2, 0, 8, 0, 1)] // a round ends
    [InlineData(2, 1, 8, 9, 2)] // the last round ends: combined from now on
    [InlineData(2, 2, 9, 9, 2)]
    [InlineData(2, 5, 4, 9, 2)] // a round past the start is brought back to it
    [InlineData(0, 0, 0, 9, 0)] // no rounds: the second level is already combined
    public void The_schedule_walks_the_nine_kinds_per_round_then_stays_on_the_combined_mission(
        int combinedAfter, int savedRound, int number, int nextNumber, int nextRound)
    {
        using var stage = new MissionStage();
        stage.World.Do(() =>
        {
            var manager = Gamemanager.Instance;
            // The start has to be set before the schedule moves, as the new round is compared with
            // it. With a start of 2, finishing number 8 in round 0 gives round 1 and number 0,
            // while finishing it in round 1 reaches 2 and gives number 9.
            manager.CombinationmissionStart = combinedAfter;
            (stage.Data.Round, stage.Data.Currentmissionnumber) = (savedRound, number);
            manager.randommitionset();
        });
        Assert.Equal((nextNumber, nextRound), (stage.Data.Currentmissionnumber, stage.Data.Round));
        Assert.Equal(nextNumber == 9, stage.Mission is CombinTwoeMission);
    }

    [Fact]
    public void Quitting_after_a_win_offers_the_same_kind_again_at_its_new_difficulty()
    {
        using var folder = new ScratchFolder();
        using (var stage = new MissionStage(folder))
        {
            stage.Create(0);
            stage.Car.CoverDistance += 50f;
            stage.Update(2);
            // Quits before randommitionset has run, so the saved number is still 0 while the
            // distance difficulty is already 2. That is why the relaunch asks for 2 × 50 = 100 m
            // at level 1.
            stage.World.Runtime.Quit();
        }
        using var again = new MissionStage(folder);
        var mission = again.Create(again.Data.Currentmissionnumber);
        Assert.Equal((typeof(DistanceMission), 100f, 1), (mission.GetType(), mission.Coverdiatance, again.Data.CurrentLevel));
    }

    [Fact]
    public void The_first_combined_mission_pairs_lane_changes_and_diamonds()
    {
        using var stage = new MissionStage();
        stage.Create(9);
        Assert.Equal("Change Track 3 Times & Collect 10 Diamonds", stage.Ui.MissionText);
        // The combined label has two spaces after each number, where the single missions' label
        // has one, and the comparison is exact.
        Assert.Equal("3  Side Flip & 10  Diamond", stage.Remaining);
    }

    [Fact]
    public void A_combined_mission_freezes_a_reached_goal_wins_when_both_are_reached_and_draws_the_next_pair()
    {
        using var stage = new MissionStage();
        var mission = (CombinTwoeMission)stage.Create(9);
        var wins = stage.CountWins();
        // Four flips pass the target of 3, so the first goal is reached and its progress stays at
        // 4, whatever the car does later.
        stage.Car.sideflipcount += 4;
        stage.Update(2);
        stage.Car.sideflipcount += 10; // no longer measured
        // Six of the ten diamonds leave 4 to go, and one reached goal is not enough to win.
        stage.World.Do(() => UIManager.Instance.increseDimond += 6);
        stage.Update(2);
        Assert.Equal(("0  Side Flip & 4  Diamond", 0), (stage.Remaining, wins()));
        Assert.Equal(4f, mission._FirstProgress);

        stage.World.Do(() => UIManager.Instance.increseDimond += 4);
        stage.Update(2);
        Assert.Equal(1, wins());
        var kinds = stage.Data.MissionDifficalty;
        // These two slots hold kind numbers, not difficulties. They must differ, or the next
        // mission would ask for the same thing twice.
        Assert.InRange(kinds[9], 0, 6);
        Assert.InRange(kinds[10], 0, 6);
        Assert.NotEqual(kinds[9], kinds[10]);
        // Both kinds of the won pair grow, lane changes in slot 1 and diamonds in slot 3, in the
        // record and in the manager's array alike.
        Assert.Equal((2, 2), (kinds[1], kinds[3]));
        Assert.Equal((2, 2), (stage.Manager.SaprateDifficalty[1], stage.Manager.SaprateDifficalty[3]));
        Assert.True(stage.Mission.Currentproress >= 0.5f);
    }

    [Fact]
    public void While_the_tutorial_was_never_finished_play_opens_only_the_tutorial()
    {
        using var stage = new MissionStage(firstTime: true);
        stage.World.Do(() => Gamemanager.Instance.ManageMissionFunc());
        Assert.Equal((true, false), (stage.Panel(PanelNames.Tutorial), stage.Panel(PanelNames.Misiionpopup)));
        // Read from the manager, where null is a legal value: no mission may be created behind the
        // tutorial.
        Assert.Null(stage.Manager.missionController);
    }

    [Theory]
    [InlineData(0, "MISSION : 20/50")]
    [InlineData(9, "MISSION : 2/3 & 7/10")]
    public void A_failed_run_shows_its_progress_on_the_game_over_screen(int number, string text)
    {
        using var stage = new MissionStage();
        stage.Create(number);
        // Both rows raise the same counters, and each mission shows only its own. The distance of
        // 20.7 appears as 20, cut off and not rounded, and every value stays below its target so
        // that the run can still fail.
        stage.Car.CoverDistance += 20.7f;
        stage.Car.sideflipcount += 2;
        stage.World.Do(() => UIManager.Instance.increseDimond += 7);
        // Progress is measured before the game over, so the screen has current figures to show.
        stage.Update(2);
        stage.World.Do(() => GameEventHendler.Instance.GameOverfunc());
        Assert.Equal(text, stage.Ui.MisiionFailText!.Text);
    }
}
