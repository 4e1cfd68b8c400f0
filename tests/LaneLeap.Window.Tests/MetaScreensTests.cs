using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Meta;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;

namespace LaneLeap.Window.Tests;

/// <summary>
/// Photographs the screens between runs on a fixed clock: the tutorial, the upgrade panel, the shop
/// on an owned and on a locked car, and the daily reward waiting and claimable. Set
/// LANE_LEAP_WINDOW_TEST_OUTPUT to a folder to keep the pictures.
/// </summary>
public class MetaScreensTests : IClassFixture<SharedWindow>
{
    private static readonly DateTime Claim = new(2026, 3, 10, 10, 0, 0);

    [SkippableFact]
    public void The_shop_upgrades_tutorial_and_daily_reward_show_in_a_window()
    {
        TestWorld.SkipWithoutDisplay();
        string keep = Environment.GetEnvironmentVariable("LANE_LEAP_WINDOW_TEST_OUTPUT") ?? "";
        string folder = Path.Combine(Path.GetTempPath(), "lane-leap-meta-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string Shot(string name) => Path.Combine(string.IsNullOrEmpty(keep) ? folder : keep, $"meta-{name}.png");
        using var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = folder, Seed = 1, FirstScene = GameScenes.Game, LogToConsole = false, ThrowOnComponentError = true,
        });
        var now = Claim.AddHours(11).AddMinutes(30).AddSeconds(15);
        runtime.App.LocalNow = () => now;

        var seen = new List<(string Shot, bool Shown)>();
        FrameScript script = null!;
        void Plan(int frame, Action act) => script.Steps.Add((frame, act));
        void Photo(int frame, string name, Func<bool> shown) => Plan(frame, () =>
        {
            seen.Add((name, shown()));
            runtime.App.CaptureScreenshot(Shot(name));
        });
        UIManager ui = null!;
        SceneObject Root(string name) => runtime.Scenes.ActiveScene.Find(HudBuilder.RootName)!.FindChild(name)!;
        SceneObject Panel(PanelNames p) => ui.UIpenal[(int)p];
        GameData Data() => DataManager.Instance.data!;

        using (runtime.MakeCurrent())
        {
            script = runtime.CreateObject("Script").AddComponent<FrameScript>();
            ui = UIManager.Instance;
            Plan(30, () => Root(HudMenus.MainScreenName).GetComponent<MainScreen>()!.Play());
            Photo(100, "tutorial", () => Panel(PanelNames.Tutorial).ActiveSelf && ui.str == UIManager.UpgradeHint);
            Plan(105, () =>
            {
                ui.Tutorialbtn();
                ui.Tutorialbtn();
                Panel(PanelNames.Misiionpopup).SetActive(false);
                Root(HudMenus.MainScreenName).SetActive(true);
                Data().Coin = 150;
                Data().PowerUpgradevalue = 225;   // one upgrade the coins cover, one they do not
                ui.UpgradebalpenalSetup();
            });
            Photo(150, "upgrades", () => !Data().FirstTime && !ui.PowerUpUpgradebtn!.Interactable && ui.CoinUpUpgradebtn!.Interactable
                && ui.right!.Enabled && ui.Hend!.ActiveSelf);
            Plan(155, () => Root(ShopPanel.PanelName).SetActive(true));
            Photo(200, "shop-owned", () => Example04Scene.Instance.Unlocktxt!.Text == Example04Scene.SelectedText);
            Plan(205, () => Example04Scene.Instance.scrollView!.Select(3));
            Photo(250, "shop-locked", () => Example04Scene.Instance.selectedvalue is { Enabled: true, Text: "1200" });
            Plan(255, () =>
            {
                Root(ShopPanel.PanelName).SetActive(false);
                var data = Data();
                data.Firsttimeopen = false;
                data.dailyrewardno = 2;
                data.lastopentime = DailyReward.WriteClaimTime(Claim);
                DailyReward.Instance.TimerManage();
                Root(DailyRewardPanel.PanelName).SetActive(true);
            });
            Photo(300, "daily-waiting", () => DailyReward.Instance.timeText!.Text == "12:29:44" && !DailyReward.Instance.Claimable);
            Plan(305, () => now = Claim.AddDays(1));
            Photo(380, "daily-claimable", () => DailyReward.Instance.Claimable && DailyReward.Instance.Rewardbtn[2].Interactable);
        }
        var host = new RaylibHost(runtime, TestWorld.PhotoRun(390));
        Assert.Equal(0, host.Run());

        Assert.Equal(6, seen.Count);
        foreach (var (name, shown) in seen)
        {
            Assert.True(shown, name + " was not on screen as planned when photographed");
            Assert.True(Pixels.Load(Shot(name)).DistinctColors() > 50, name + " looks blank");
        }
        Directory.Delete(folder, recursive: true);
    }
}
