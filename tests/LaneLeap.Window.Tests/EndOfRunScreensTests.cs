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
        const int width = 540, height = 960;
        string keep = Environment.GetEnvironmentVariable("LANE_LEAP_WINDOW_TEST_OUTPUT") ?? "";
        string folder = Path.Combine(Path.GetTempPath(), "lane-leap-end-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string Shot(string name) => Path.Combine(string.IsNullOrEmpty(keep) ? folder : keep, $"end-{width}-{name}.png");
        using var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = folder, Seed = 1, FirstScene = GameScenes.Game, LogToConsole = false, ThrowOnComponentError = true,
            NetworkProbe = static () => true,
        });
        var seen = new List<(string Shot, bool Shown)>();
        FrameScript script = null!;
        void Plan(int frame, Action act) => script.Steps.Add((frame, act));
        void Photo(int frame, string name, Func<bool> shown) => Plan(frame, () =>
        {
            seen.Add((name, shown()));
            runtime.App.CaptureScreenshot(Shot(name));
        });
        UIManager ui = null!;
        SceneObject Panel(PanelNames p) => ui.UIpenal[(int)p];
        SceneObject Root(string name) => runtime.Scenes.ActiveScene.Find(HudBuilder.RootName)!.FindChild(name)!;
        SceneObject Card(PanelNames p, string child) => Panel(p).FindChild("Card")!.FindChild(child)!;
        var hub = (Func<GameEventHendler>)(() => GameEventHendler.Instance);
        AdStandIn Ads() => (AdStandIn)RewardAdsHandler.Instance.Ads!;

        using (runtime.MakeCurrent())
        {
            script = runtime.CreateObject("Script").AddComponent<FrameScript>();
            ui = UIManager.Instance;
            Plan(30, () =>
            {
                DataManager.Instance.data!.MissionDifficalty[0] = 1_000_000;
                Root(HudMenus.MainScreenName).GetComponent<MainScreen>()!.PlayThrough();
            });
            Plan(40, () => { hub().ShiledPowerCollect(); hub().CoinPowerCollect(); });
            Photo(130, "powerups-shield-coins", () => ui.PowerupPopup!.IsOpen && ui.Coin2xPopup!.IsOpen
                && ui.Powerupfillamountimage!.FillAmount is > 0.5f and < 0.8f);
            Plan(135, () => { ui.ShildPopupStop(); hub().FreesPowerCollect(); });
            Photo(200, "powerup-boost", () => ui.BoostPopup!.IsOpen && !ui.PowerupPopup!.Owner.ActiveSelf);
            Plan(205, () => { ui.gameinscore = 35; ui.Fualprogress = 0f; });
            Photo(260, "revive", () => Panel(PanelNames.Revivescreen).ActiveSelf && ui.ReviveButton!.Interactable);
            Plan(265, () => Click(Card(PanelNames.Revivescreen, HudEndOfRun.ReviveButtonName)));
            Photo(420, "ad", () => Ads().IsShowing && Ads().Ring!.FillAmount is > 0.4f and < 0.6f);
            Plan(425, () => Click(Ads().Panel!.FindChild(HudEndOfRun.SkipName)!));
            Photo(470, "gameover-coins-fuel", () => Panel(PanelNames.GameoverScreen).ActiveSelf && ui.GraterZero!.ActiveSelf
                && ui.GameOverReason!.Text == UIManager.FuelReason);
            Plan(475, () => Click(Card(PanelNames.GameoverScreen, HudEndOfRun.LeaderboardButtonName)));
            Photo(520, "leaderboard", () => Root(HudEndOfRun.LeaderboardPanelName).ActiveSelf);
            Plan(525, () =>
            {
                Root(HudEndOfRun.LeaderboardPanelName).SetActive(false);
                Panel(PanelNames.GameoverScreen).SetActive(false);
                ui.ResetScore();
                Gamemanager.Instance.Playgame();
            });
            Plan(530, () =>
            {
                Carcuntroller.Instance.Damagecar = true;
                hub().GameOverfunc();
            });
            Plan(560, () => Click(Card(PanelNames.Revivescreen, HudEndOfRun.NoThanksName)));
            Photo(600, "gameover-nocoins-crash", () => Panel(PanelNames.GameoverScreen).ActiveSelf && ui.Zero!.ActiveSelf
                && ui.GameOverReason!.Text == UIManager.CrashReason);
        }
        var host = new RaylibHost(runtime, TestWorld.PhotoRun(610, width, height));
        Assert.Equal(0, host.Run());

        Assert.Equal(7, seen.Count);
        foreach (var (name, shown) in seen)
        {
            Assert.True(shown, name + " was not on screen when photographed");
            var picture = Pixels.Load(Shot(name));
            Assert.True(picture.DistinctColors() > 50, name + " looks blank");
        }
        Directory.Delete(folder, recursive: true);
    }

    private static void Click(SceneObject button) => button.GetComponent<UiButton>()!.Click();
}
