/*
 * Plays one scripted session that passes through power-ups, a run ended by empty fuel, the revive
 * offer, an ad, and a second run ended by a crash. Actions and photos are planned by frame number
 * on a PhotoShoot, and nothing happens until RunAndCheck plays them. Each step relies on the state
 * left by the earlier ones, so frames cannot be reordered freely. The conditions given with the
 * photos tie each picture to the state it is meant to show.
 */
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Meta;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Window.Tests;

/// <summary>
/// Photographs a run's power-ups and its end in a window: the popups with their rings, the revive
/// offer, the ad, both game-over variants and the leaderboard. Set LANE_LEAP_WINDOW_TEST_OUTPUT to
/// a folder to keep the pictures.
/// </summary>
public class EndOfRunScreensTests : IClassFixture<SharedWindow>
{
    [SkippableFact]
    public void Power_ups_the_revive_offer_the_ad_both_game_overs_and_the_leaderboard_show_in_a_window()
    {
        TestWorld.SkipWithoutDisplay();
        using var shoot = new PhotoShoot("end-540", networkProbe: static () => true);
        var runtime = shoot.Runtime;
        var ui = shoot.Ui;
        SceneObject Card(PanelNames p, string child) => shoot.Panel(p).FindChild("Card")!.FindChild(child)!;
        // Looks the instance up on each call, so a step gets the one that exists when it runs, not
        // when it was planned.
        var hub = (Func<GameEventHendler>)(() => GameEventHendler.Instance);
        AdStandIn Ads() => (AdStandIn)RewardAdsHandler.Instance.Ads!;

        using (runtime.MakeCurrent())
        {
            shoot.Plan(30, () =>
            {
                DataManager.Instance.data!.MissionDifficalty[0] = 1_000_000;
                shoot.Root(HudMenus.MainScreenName).GetComponent<MainScreen>()!.PlayThrough();
            });
            shoot.Plan(40, () => { hub().ShiledPowerCollect(); hub().CoinPowerCollect(); });
            // The ring must be neither full nor empty, which tells a timer in progress from one
            // that never started or has already ended.
            shoot.Photo(130, "powerups-shield-coins", () => ui.PowerupPopup!.IsOpen && ui.Coin2xPopup!.IsOpen
                && ui.Powerupfillamountimage!.FillAmount is > 0.5f and < 0.8f);
            // The shield popup is stopped before the boost is collected, as the next photo
            // requires it to be hidden.
            shoot.Plan(135, () => { ui.ShildPopupStop(); hub().FreesPowerCollect(); });
            shoot.Photo(200, "powerup-boost", () => ui.BoostPopup!.IsOpen && !ui.PowerupPopup!.Owner.ActiveSelf);
            // Empty fuel ends the first run, and the score of 35 is there for the game-over
            // variant with coins, photographed at frame 470.
            shoot.Plan(205, () => { ui.gameinscore = 35; ui.Fualprogress = 0f; });
            shoot.Photo(260, "revive", () => shoot.Panel(PanelNames.Revivescreen).ActiveSelf && ui.ReviveButton!.Interactable);
            shoot.Plan(265, () => Click(Card(PanelNames.Revivescreen, HudEndOfRun.ReviveButtonName)));
            shoot.Photo(420, "ad", () => Ads().IsShowing && Ads().Ring!.FillAmount is > 0.4f and < 0.6f);
            // Skipping the ad part way leads to the game-over screen instead of back into the run,
            // and the reason shown is still the fuel.
            shoot.Plan(425, () => Click(Ads().Panel!.FindChild(HudEndOfRun.SkipName)!));
            shoot.Photo(470, "gameover-coins-fuel", () => shoot.Panel(PanelNames.GameoverScreen).ActiveSelf && ui.GraterZero!.ActiveSelf
                && ui.GameOverReason!.Text == UIManager.FuelReason);
            shoot.Plan(475, () => Click(Card(PanelNames.GameoverScreen, HudEndOfRun.LeaderboardButtonName)));
            shoot.Photo(520, "leaderboard", () => shoot.Root(HudEndOfRun.LeaderboardPanelName).ActiveSelf);
            // Clears both panels and the score before starting again. A score left at 35 would
            // bring back the variant with coins, while the last photo needs the one for zero.
            shoot.Plan(525, () =>
            {
                shoot.Root(HudEndOfRun.LeaderboardPanelName).SetActive(false);
                shoot.Panel(PanelNames.GameoverScreen).SetActive(false);
                ui.ResetScore();
                Gamemanager.Instance.Playgame();
            });
            shoot.Plan(530, () =>
            {
                // Set before the game-over call so that the reason shown is the crash and not the
                // fuel.
                Carcuntroller.Instance.Damagecar = true;
                hub().GameOverfunc();
            });
            // The second run also gets a revive offer, which has to be declined before the
            // game-over screen can appear.
            shoot.Plan(560, () => Click(Card(PanelNames.Revivescreen, HudEndOfRun.NoThanksName)));
            shoot.Photo(600, "gameover-nocoins-crash", () => shoot.Panel(PanelNames.GameoverScreen).ActiveSelf && ui.Zero!.ActiveSelf
                && ui.GameOverReason!.Text == UIManager.CrashReason);
        }
        // The count must match the photos planned above, and the frame limit must lie beyond the
        // last one at 600.
        shoot.RunAndCheck(610, photos: 7);
    }

    /// <summary>
    /// Calls the button's own Click without going through the pointer, so this does not show that a
    /// player could reach the button.
    /// </summary>
    private static void Click(SceneObject button) => button.GetComponent<UiButton>()!.Click();
}
