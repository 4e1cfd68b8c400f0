/*
 * Follows a mission from PLAY to the win and on to the next one, then checks the edges of starting
 * and ending a run. The first test taps the real panel buttons on a HudStage, while the others
 * pick a mission by number on a MissionStage and call the manager directly. In both, startmisiion
 * or the Go button sets the counting sequence in tempmission going, Gamestart marks the run as
 * live, and stepping the world lets the sequence measure progress and raise the win.
 */
using LaneLeap.Game.Core;
using LaneLeap.Game.Tests.UI;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Tests.Missions;

public class MissionFlowTests
{
    [Fact]
    public void A_first_run_goes_tutorial_mission_go_win_next_mission_and_go_again_without_looping_back()
    {
        using var stage = new HudStage();
        stage.Tap(stage.MainScreen.FindChild(LaneLeap.Game.Scene.HudMenus.PlayButtonName)!);
        Assert.Equal((true, false), (stage.Panel(PanelNames.Tutorial).ActiveSelf, stage.Panel(PanelNames.Misiionpopup).ActiveSelf));
        var runHud = stage.Interface.FindChild("Hud")!.FindChild("RunHud")!;
        Assert.False(runHud.ActiveSelf); // no level yet whose labels it could show

        // It takes two taps to get through: the first leads to the last hint and the second closes
        // the tutorial.
        stage.TapOnPanel(PanelNames.Tutorial, "Nextbuttontutorial");
        stage.TapOnPanel(PanelNames.Tutorial, "Nextbuttontutorial");
        Assert.False(stage.World.Do(() => DataManager.Instance.data!.FirstTime));
        Assert.True(stage.Panel(PanelNames.Misiionpopup).ActiveSelf);
        Assert.Equal("Travel 50M Distance", stage.Ui.MissionText);
        Assert.Equal((true, "0", "50 M"), (runHud.ActiveSelf, stage.Ui.Currentlevel!.Text, stage.Ui.Remainingdistance!.Text));

        stage.TapOnPanel(PanelNames.Misiionpopup, "Go");
        Assert.True(stage.Manager.Gamestart);
        int frames = 0;
        // The cap of 6000 frames turns a mission that never completes into a failed assertion
        // instead of an endless loop.
        for (; frames < 6000 && !stage.Manager.missioncompleted; frames++) stage.World.Step(); // the car drives its 50 m
        stage.World.Step();
        Assert.Equal((false, true), (stage.Manager.Gamestart, stage.Manager.missioncompleted));
        Assert.True(stage.Panel(PanelNames.MissionCompletedpopup).ActiveSelf);

        // Taken before the tap, because the manager may hold another sequence afterwards, and it
        // is this old one that must have stopped.
        var counting = stage.Manager.tempmission;
        stage.TapOnPanel(PanelNames.MissionCompletedpopup, "NextMission");
        Assert.False(counting.IsRunning);
        Assert.Equal((true, "Change Track 3 Times"), (stage.Panel(PanelNames.Misiionpopup).ActiveSelf, stage.Ui.MissionText));
        Assert.Equal(2, stage.World.Do(() => LaneLeap.Game.Vehicle.Carcuntroller.Instance.life));

        stage.TapOnPanel(PanelNames.Misiionpopup, "Go");
        // The win left missioncompleted true and Gamestart false; Go has to flip both back, or the
        // second mission would begin as already won.
        Assert.Equal((true, false, true), (stage.Manager.Gamestart, stage.Manager.missioncompleted, stage.Manager.tempmission.IsRunning));
        Assert.False(stage.Panel(PanelNames.Tutorial).ActiveSelf);
    }

    [Fact]
    public void Starting_the_mission_twice_leaves_one_sequence_counting()
    {
        using var stage = new MissionStage();
        stage.Create(1);
        var wins = stage.CountWins();
        stage.World.Do(() =>
        {
            var manager = Gamemanager.Instance;
            manager.startmisiion();
            manager.startmisiion();
            manager.Gamestart = true;
        });
        // Three flips are exactly mission 1's fresh target. A single sequence needs two frames for
        // them: one to bring the remainder to zero, one to win.
        stage.Car.sideflipcount += 3;
        stage.World.Step();
        Assert.Equal(0, wins()); // two sequences would reach and win within this one frame
        stage.World.Step();
        Assert.Equal(1, wins());
    }

    [Fact]
    public void Coins_earned_after_the_run_ended_do_not_win_the_level()
    {
        using var stage = new MissionStage();
        stage.Create(7);
        var wins = stage.CountWins();
        stage.World.Do(() =>
        {
            Gamemanager.Instance.startmisiion();
            Gamemanager.Instance.Gamestart = true;
        });
        stage.World.Step();
        // The game over and the award share one call, so no frame runs between them. The 200 coins
        // are far above the target of 25, and the ten frames that follow leave ample time for a
        // wrong win.
        stage.World.Do(() =>
        {
            GameEventHendler.Instance.GameOverfunc();
            UIManager.Instance.increasecoin += 200; // a doubled award behind the game-over screen
        });
        stage.World.Step(10);
        Assert.Equal((0, false), (wins(), stage.Mission.Missioncompleted));
        Assert.Equal("MISSION : 0/25", stage.Ui.MisiionFailText!.Text);
    }

    [Fact]
    public void Without_a_mission_or_with_a_number_out_of_range_nothing_starts_and_the_mission_stays()
    {
        using var stage = new MissionStage();
        stage.World.Do(() => Gamemanager.Instance.startmisiion());
        Assert.False(stage.Manager.tempmission.IsRunning);

        // Mission 12 does not exist, so the controller must be left alone. The check is by
        // reference, since a rebuilt mission 3 would look the same.
        var kept = stage.Create(3);
        stage.Create(12);
        Assert.Same(kept, stage.Mission);
    }
}
