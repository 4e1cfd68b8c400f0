/*
 * Checks the end of a run: the revive offer and its countdown, the game over screen with its
 * texts, the two rewarded ads, and playing again. Each test builds a Stage, which starts a run
 * with a network state of its choosing, then ends that run by fuel or by crash. With a network the
 * revive offer comes first, after a short delay; without one the game over screen opens directly.
 * Ad tests must therefore wait for the offer before they ask for an ad.
 */
using LaneLeap.Engine.Physics;
using LaneLeap.Game.Core;
using LaneLeap.Game.Meta;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Tests.UI;

public class GameOverTests
{
    /// <summary>A run on, on a machine whose network the test chooses.</summary>
    private sealed class Stage : IDisposable
    {
        public Stage(bool online = true)
        {
            World = TestGame.Game();
            Online = online;
            // The probe reads Online each time it is called, so a test can drop the network later
            // by changing the property. It is registered before the first step.
            World.Runtime.Services.Register(new NetworkReachability(offline: false, probe: () => Online));
            World.StepPhysics();
            World.StartRun();
        }

        public TestGame World { get; }
        public bool Online { get; set; }
        /// <summary>
        /// This and the getters below look the instance up on each use, so they follow a scene
        /// reload. A test that needs the old object must keep its own reference.
        /// </summary>
        public UIManager Ui => World.Do(() => UIManager.Instance);
        public Gamemanager Manager => World.Do(() => Gamemanager.Instance);
        public Carcuntroller Car => World.Do(() => Carcuntroller.Instance);
        public RewardAdsHandler Ads => World.Do(() => RewardAdsHandler.Instance);
        public AdStandIn AdPanel => (AdStandIn)Ads.Ads!;
        public bool Shows(PanelNames panel) => Ui.UIpenal[(int)panel].ActiveSelf;

        /// <summary>
        /// Emptying the gauge ends the run within this call: the offline tests find the game over
        /// screen open without stepping a frame.
        /// </summary>
        public void RunOutOfFuel() => World.Do(() => Ui.Fualprogress = 0f);

        public void Crash()
        {
            World.Do(() =>
            {
                // The damage flag is set before the game over is raised, so that the run is
                // already marked as a crash when it ends.
                Car.Damagecar = true;
                GameEventHendler.Instance.GameOverfunc();
            });
        }

        /// <summary>Past the 0.3 s before the offer opens.</summary>
        public void WaitForOffer() => World.Step(20);

        /// <summary>Asks for an ad through <paramref name="ask"/>, waits out its ring and ends it with <paramref name="result"/>.</summary>
        public void WatchAd(Action ask, ShowResult result)
        {
            World.Do(ask);
            Assert.True(AdPanel.IsShowing);
            if (result == ShowResult.Finished)
            {
                // 301 frames are just over 5 s at 60 frames a second, which brings the ad to the
                // point where its reward can be claimed.
                World.Step(301);
                World.Do(AdPanel.ClaimReward);
            }
            else if (result == ShowResult.Skipped)
            {
                World.Do(AdPanel.Skip);
            }
            else
            {
                // A failure is produced by losing the network while the ad is on screen, so both
                // the probe's answer and the app's own flag are turned off.
                Online = false;
                World.Runtime.App.InternetReachable = false;
            }
            // Gives the ad's result a few frames to reach the game before the caller checks it.
            World.Step(3);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Without_action_the_game_over_screen_comes_about_five_point_three_seconds_after_the_game_over()
    {
        using var stage = new Stage();
        stage.RunOutOfFuel();
        int frames = 0;
        // The cap of 600 frames, 10 s, makes a screen that never opens fail the range check below
        // instead of looping forever.
        while (!stage.Shows(PanelNames.GameoverScreen) && frames < 600)
        {
            stage.World.Step();
            frames++;
            if (frames == 20) Assert.True(stage.Shows(PanelNames.Revivescreen));
        }
        // 0.3 s before the offer plus a 5 s countdown is 5.3 s, or 318 frames. The range accepts
        // 317 to 321 frames.
        Assert.InRange(frames / 60.0, 5.28, 5.36);
        Assert.False(stage.Shows(PanelNames.Revivescreen));
    }

    [Fact]
    public void Without_a_network_the_game_over_screen_comes_at_once_and_no_revive_is_offered()
    {
        using var stage = new Stage(online: false);
        stage.RunOutOfFuel();
        Assert.True(stage.Shows(PanelNames.GameoverScreen));
        // One second is well past the 0.3 s delay, so an offer that was merely late would show up
        // here.
        stage.World.Step(60);
        Assert.False(stage.Shows(PanelNames.Revivescreen));
    }

    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(35, "35", "70")]
    public void The_game_over_screen_shows_the_runs_coins_and_twice_them_in_its_variant(int coins, string shown, string doubled)
    {
        using var stage = new Stage(online: false);
        // The coins must be set before the run ends, because the screen's texts are read straight
        // after it. With 35 coins they are 35 and 70; with none, the Zero variant shows instead of
        // GraterZero.
        stage.World.Do(() => stage.Ui.gameinscore = coins);
        stage.RunOutOfFuel();
        var ui = stage.Ui;
        Assert.Equal((shown, doubled), (ui.GameOverTxt!.Text, ui.DoubleitTxt!.Text));
        Assert.Equal(coins > 0, ui.GraterZero!.ActiveSelf);
        Assert.Equal(coins == 0, ui.Zero!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, UIManager.CrashReason)]
    [InlineData(false, UIManager.FuelReason)]
    public void The_game_over_screen_says_why_the_run_ended_and_how_far_it_went(bool crash, string reason)
    {
        using var stage = new Stage(online: false);
        // A distance with a fraction shows that the text carries whole metres: 123.4 becomes "123
        // m".
        stage.World.Do(() => stage.Car.CoverDistance = 123.4f);
        if (crash) stage.Crash();
        else stage.RunOutOfFuel();
        Assert.Equal(reason, stage.Ui.GameOverReason!.Text);
        Assert.Equal("123 m", stage.Ui.GameOverDistance!.Text);
    }

    [Theory]
    [InlineData(ShowResult.Finished, 35, "70", false)]
    [InlineData(ShowResult.Skipped, 0, "35", true)]
    [InlineData(ShowResult.Failed, 0, "35", true)]
    public void Only_a_finished_doubling_ad_adds_the_runs_coins_again_and_then_the_offer_is_spent(ShowResult result, int added, string shown,
        bool offerLeft)
    {
        using var stage = new Stage();
        stage.World.Do(() => stage.Ui.gameinscore = 35);
        stage.RunOutOfFuel();
        stage.WaitForOffer();
        stage.World.Do(stage.Ui.DeclineRevive);
        // Read after the game over, so that added measures the ad alone. A finished ad adds 35 and
        // the text goes from 35 to 70; a skipped or failed one changes neither and leaves the
        // button usable.
        int before = stage.World.Do(() => DataManager.Instance.data!.Coin);
        Assert.True(stage.Ui.Doublecoin!.Interactable);

        stage.WatchAd(() => stage.Ads.DoubleCoin(), result);

        Assert.Equal(before + added, stage.World.Do(() => DataManager.Instance.data!.Coin));
        Assert.Equal(before + added, stage.Ui.increasecoin);
        Assert.Equal(shown, stage.Ui.GameOverTxt!.Text);
        Assert.Equal(offerLeft, stage.Ui.Doublecoin!.Interactable);
        Assert.True(stage.Shows(PanelNames.GameoverScreen));
    }

    [Fact]
    public void A_watched_revive_ad_restores_a_full_tank_and_both_lives_and_the_same_run_goes_on()
    {
        using var stage = new Stage();
        // The same car object is read before and after the revive, so its growing distance shows
        // that the run continued rather than started over.
        var car = stage.Car;
        stage.World.Step(30);
        int mission = stage.World.Do(() => DataManager.Instance.data!.Currentmissionnumber);
        string missionText = stage.Ui.MissionText;
        // Puts the run in a state with lives lost, so that the checks for two lives and both icons
        // can pass only if the revive restores them.
        stage.World.Do(() => stage.Ui.life2!.Owner.SetActive(false));
        stage.World.Do(() => car.life = 0);
        float distance = car.CoverDistance;
        stage.RunOutOfFuel();
        stage.WaitForOffer();
        Assert.True(stage.Ui.ReviveButton!.Interactable);

        stage.WatchAd(stage.Ui.AskRevive, ShowResult.Finished);

        Assert.True(stage.Manager.Gamestart);
        Assert.False(stage.Shows(PanelNames.GameoverScreen));
        // Three frames of coasting since the revive.
        Assert.InRange(stage.Ui.Fualprogress, 99.5f, 100f);
        // Half a second more lets the car move on and shows that the revive screen stays closed.
        stage.World.Step(30);
        Assert.False(stage.Shows(PanelNames.Revivescreen));
        Assert.Equal(2, car.life);
        Assert.True(stage.Ui.Life1!.Owner.ActiveSelf && stage.Ui.life2!.Owner.ActiveSelf);
        Assert.False(car.Damagecar);
        Assert.False(car.currentrb!.IsKinematic);
        Assert.Equal(mission, stage.World.Do(() => DataManager.Instance.data!.Currentmissionnumber));
        Assert.Equal(missionText, stage.Ui.MissionText);
        Assert.True(car.CoverDistance > distance);
        Assert.Equal(1, stage.Ads.Revives);
    }

    [Fact]
    public void A_crashed_car_revived_with_its_mission_done_shows_the_mission_complete_popup_and_the_run_stays_off()
    {
        using var stage = new Stage();
        stage.World.Do(() => stage.Manager.missioncompleted = true);
        stage.Crash();
        // The finished mission is not announced at the crash; the popup comes only once the revive
        // has been granted.
        Assert.False(stage.Shows(PanelNames.MissionCompletedpopup));
        stage.WaitForOffer();

        stage.WatchAd(stage.Ui.AskRevive, ShowResult.Finished);

        Assert.True(stage.Shows(PanelNames.MissionCompletedpopup));
        Assert.False(stage.Manager.Gamestart);
    }

    [Theory]
    [InlineData(ShowResult.Skipped, RewardAdsHandler.Skipped)]
    [InlineData(ShowResult.Failed, RewardAdsHandler.Failed)]
    public void A_revive_ad_not_watched_to_the_end_grants_nothing_and_shows_the_game_over_screen(ShowResult result, string logged)
    {
        using var stage = new Stage();
        stage.RunOutOfFuel();
        stage.WaitForOffer();

        stage.WatchAd(stage.Ui.AskRevive, result);

        Assert.True(stage.Shows(PanelNames.GameoverScreen));
        Assert.False(stage.Shows(PanelNames.Revivescreen));
        Assert.False(stage.Manager.Gamestart);
        Assert.Equal(0, stage.Ads.Revives);
        // The log message is what tells a skipped ad from a failed one here, since the screens end
        // up the same for both.
        Assert.True(stage.World.Runtime.Log.Contains(logged));
    }

    [Fact]
    public void With_no_ad_ready_the_revive_control_takes_no_press_and_no_thanks_goes_straight_on()
    {
        using var stage = new Stage();
        stage.RunOutOfFuel();
        // The network goes while the offer is up: the ad cannot come.
        stage.World.Runtime.App.InternetReachable = false;
        stage.WaitForOffer();
        Assert.False(stage.Ui.ReviveButton!.Interactable);

        stage.World.Do(stage.Ui.DeclineRevive);

        Assert.True(stage.Shows(PanelNames.GameoverScreen));
        // Declining must also stop the countdown coroutine, not just close the offer.
        Assert.False(stage.Ui.fillcrtn!.Value.IsRunning);
    }

    [Fact]
    public void A_second_game_over_after_a_revive_counts_down_afresh()
    {
        using var stage = new Stage();
        stage.RunOutOfFuel();
        stage.WaitForOffer();
        stage.WatchAd(stage.Ui.AskRevive, ShowResult.Finished);
        stage.World.Step(60);

        stage.Crash();
        stage.WaitForOffer();

        Assert.True(stage.Shows(PanelNames.Revivescreen));
        // WaitForOffer runs 20 frames, about 0.33 s, and the offer opens at 0.3 s. A timer that
        // restarted from zero has therefore counted only some 0.03 s.
        Assert.InRange(stage.Ui.timer, 0f, 0.1f);
        Assert.True(stage.Ui.ReviveButton!.Interactable);
    }

    [Fact]
    public void Play_again_reloads_the_scene_and_goes_past_the_main_screen_to_the_next_levels_mission()
    {
        using var stage = new Stage(online: false);
        stage.World.Do(() => stage.Ui.gameinscore = 10);
        stage.RunOutOfFuel();
        // Kept from before the reload: a different UIManager afterwards proves that the scene was
        // loaded again.
        var first = stage.Ui;
        var again = first.UIpenal[(int)PanelNames.GameoverScreen].FindChild("Card")!.FindChild(HudEndOfRun.PlayAgainName)!;

        stage.World.Do(() => again.GetComponent<LaneLeap.Engine.UI.UiButton>()!.Click());
        stage.World.Step(3);

        Assert.NotSame(first, stage.Ui);
        Assert.Equal(0, stage.Ui.gameinscore);
        Assert.False(stage.World.Do(() => stage.World.Scene.FindFirstActive<MainScreen>()) is not null);
        // Either panel is accepted, because the tutorial can come before the mission popup.
        Assert.True(stage.Shows(PanelNames.Misiionpopup) || stage.Shows(PanelNames.Tutorial));
    }
}
