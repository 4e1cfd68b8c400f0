/*
 * Walks the real game through its menus by a frame timetable: planned steps change saved data or
 * press buttons, and photos some 45 frames later record whether the expected state was showing.
 * The steps share one game, so each screen starts from what the earlier ones left behind. Nothing
 * runs until RunAndCheck, which plays the frames and then checks the pictures.
 */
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
        using var shoot = new PhotoShoot("meta");
        var runtime = shoot.Runtime;
        var ui = shoot.Ui;
        var now = Claim.AddHours(11).AddMinutes(30).AddSeconds(15);
        // The lambda reads the local variable on each call, so assigning now in a later step moves
        // the game's clock.
        runtime.App.LocalNow = () => now;
        GameData Data() => DataManager.Instance.data!;

        using (runtime.MakeCurrent())
        {
            shoot.Plan(30, () => shoot.Root(HudMenus.MainScreenName).GetComponent<MainScreen>()!.Play());
            shoot.Photo(100, "tutorial", () => shoot.Panel(PanelNames.Tutorial).ActiveSelf && ui.str == UIManager.UpgradeHint);
            shoot.Plan(105, () =>
            {
                ui.Tutorialbtn();
                ui.Tutorialbtn();
                shoot.Panel(PanelNames.Misiionpopup).SetActive(false);
                shoot.Root(HudMenus.MainScreenName).SetActive(true);
                Data().Coin = 150;
                Data().PowerUpgradevalue = 225;   // one upgrade the coins cover, one they do not
                ui.UpgradebalpenalSetup();
            });
            // With 150 coins the power upgrade at 225 is out of reach and its button must be off,
            // while the coin upgrade stays on.
            shoot.Photo(150, "upgrades", () => !Data().FirstTime && !ui.PowerUpUpgradebtn!.Interactable && ui.CoinUpUpgradebtn!.Interactable
                && ui.right!.Enabled && ui.Hend!.ActiveSelf);
            shoot.Plan(155, () => shoot.Root(ShopPanel.PanelName).SetActive(true));
            shoot.Photo(200, "shop-owned", () => Example04Scene.Instance.Unlocktxt!.Text == Example04Scene.SelectedText);
            shoot.Plan(205, () => Example04Scene.Instance.scrollView!.Select(3));
            shoot.Photo(250, "shop-locked", () => Example04Scene.Instance.selectedvalue is { Enabled: true, Text: "1200" });
            shoot.Plan(255, () =>
            {
                shoot.Root(ShopPanel.PanelName).SetActive(false);
                var data = Data();
                // The saved claim is written before TimerManage runs and the panel opens, so both
                // work from the new values.
                data.Firsttimeopen = false;
                data.dailyrewardno = 2;
                data.lastopentime = DailyReward.WriteClaimTime(Claim);
                DailyReward.Instance.TimerManage();
                shoot.Root(DailyRewardPanel.PanelName).SetActive(true);
            });
            // The clock stands at 21:30:15, which leaves 12:29:45 of the 24 hours after the claim;
            // the label is expected to read one second less.
            shoot.Photo(300, "daily-waiting", () => DailyReward.Instance.timeText!.Text == "12:29:44" && !DailyReward.Instance.Claimable);
            // Exactly one day after the claim, the moment from which the reward must be claimable.
            shoot.Plan(305, () => now = Claim.AddDays(1));
            // Index 2 matches the dailyrewardno saved above.
            shoot.Photo(380, "daily-claimable", () => DailyReward.Instance.Claimable && DailyReward.Instance.Rewardbtn[2].Interactable);
        }
        shoot.RunAndCheck(390, photos: 6);
    }
}
