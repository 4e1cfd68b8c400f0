/*
 * Walks through the game's interface in one scripted session per window size and photographs nine
 * screens. Steps are planned by frame number on a PhotoShoot and played by RunAndCheck, with some
 * frames left between opening a screen and its photo. The early screens are reached through
 * buttons, the pause control and empty fuel, while the later panels are opened by direct calls.
 * Most steps that open a panel first hide the one before, so the order matters.
 */
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;

namespace LaneLeap.Window.Tests;

/// <summary>
/// Opens the real game scene in a window and photographs the interface: the main screen, the
/// settings panel, a run with the heads-up display, the pause panel, the game-over screen and the
/// other panels. Set LANE_LEAP_WINDOW_TEST_OUTPUT to a folder to keep the pictures.
/// </summary>
public class HudScreensTests : IClassFixture<SharedWindow>
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_interface_shows_its_screens_in_a_window(int width, int height)
    {
        TestWorld.SkipWithoutDisplay();
        // No revive offer: the game-over screen comes at once.
        using var shoot = new PhotoShoot($"hud-{width}", offline: true);
        var runtime = shoot.Runtime;
        var ui = shoot.Ui;

        using (runtime.MakeCurrent())
        {
            var pause = runtime.Scenes.ActiveScene.FindFirstActive<PauseControl>()!;
            shoot.Photo(40, "main", () => shoot.Root(HudMenus.MainScreenName).ActiveSelf);
            shoot.Plan(45, () => Click(shoot.Root(HudMenus.MainScreenName), HudMenus.SettingsButtonName));
            shoot.Photo(80, "settings", () => shoot.Root(HudMenus.SettingsPanelName).ActiveSelf);
            // Hidden directly, so that the settings panel does not cover the run that starts at
            // frame 90.
            shoot.Plan(85, () => shoot.Root(HudMenus.SettingsPanelName).SetActive(false));
            shoot.Plan(90, () =>
            {
                // The run has to start first; the display values are then written over whatever
                // the start has set.
                shoot.Root(HudMenus.MainScreenName).GetComponent<MainScreen>()!.PlayThrough();
                ShowARun(ui);
            });
            shoot.Photo(300, "run", () => Gamemanager.Instance.Gamestart);
            shoot.Plan(305, pause.Toggle);
            shoot.Photo(340, "pause", () => shoot.Root(HudMenus.PausePanelName).ActiveSelf);
            // The second toggle lifts the pause, so that the run is going again when the fuel is
            // emptied at frame 360.
            shoot.Plan(345, pause.Toggle);
            shoot.Plan(360, () => ui.Fualprogress = 0f);
            shoot.Photo(400, "gameover", () => shoot.Panel(PanelNames.GameoverScreen).ActiveSelf);
            // With no revive offer in this session, the panel is opened by its index instead.
            // Hiding the game-over panel first keeps the two from being photographed on top of
            // each other.
            shoot.Plan(405, () => { shoot.Panel(PanelNames.GameoverScreen).SetActive(false); ui.EnableDisebalpenal((int)PanelNames.Revivescreen, true); });
            shoot.Photo(440, "revive", () => shoot.Panel(PanelNames.Revivescreen).ActiveSelf);
            shoot.Plan(445, () => { shoot.Panel(PanelNames.Revivescreen).SetActive(false); ui.Misiioncomplelte(); });
            shoot.Photo(480, "complete", () => shoot.Panel(PanelNames.MissionCompletedpopup).ActiveSelf);
            shoot.Plan(485, () => { shoot.Panel(PanelNames.MissionCompletedpopup).SetActive(false); ui.NewMissionPopUp(); });
            shoot.Photo(520, "mission", () => shoot.Panel(PanelNames.Misiionpopup).ActiveSelf);
            shoot.Plan(525, () =>
            {
                shoot.Panel(PanelNames.Misiionpopup).SetActive(false);
                ui.EnableDisebalpenal((int)PanelNames.Tutorial, true);
                // The text is animated by a coroutine over several frames, which is why the photo
                // waits until frame 600, 75 frames later.
                ui.StartCoroutine(ui.AnimateText("Upgrade Power-Up Boost And Car Flip Coin Value."));
            });
            shoot.Photo(600, "tutorial", () => shoot.Panel(PanelNames.Tutorial).ActiveSelf);
        }
        // Nine matches the photos planned above and has to change with them. The size is passed on
        // so that the run uses the window shape under test.
        shoot.RunAndCheck(610, photos: 9, width, height);
    }

    /// <summary>
    /// A missing child or button throws here, so a renamed button fails the test at the click.
    /// </summary>
    private static void Click(SceneObject screen, string button) => screen.FindChild(button)!.GetComponent<UiButton>()!.Click();

    // What a run in progress writes to the display.
    private static void ShowARun(UIManager ui)
    {
        ui.increasecoin = 1250;
        ui.increseDimond = 48;
        ui.Fualprogress = 63f;
        // Written by hand to agree with the fuel value of 63 set above.
        ui.Percentageoffual!.Text = "63%";
        ui.missionarg = " M";
        ui.MissionText = "Travel 500 M";
        ui.Targeteddistance = 320;
        ui.levelset();
        // Agrees with the mission text if 320 is the distance left: 180 of 500 covered is 0.36.
        // Change the three values together to keep the picture consistent.
        ui.MissionProgress!.FillAmount = 0.36f;
        ui.life2!.Owner.SetActive(false);
        ui.LeftIndicator();
    }
}
