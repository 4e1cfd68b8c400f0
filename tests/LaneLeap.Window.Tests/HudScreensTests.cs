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
        string keep = Environment.GetEnvironmentVariable("LANE_LEAP_WINDOW_TEST_OUTPUT") ?? "";
        string folder = Path.Combine(Path.GetTempPath(), "lane-leap-hud-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string Shot(string name) => Path.Combine(string.IsNullOrEmpty(keep) ? folder : keep, $"hud-{width}-{name}.png");
        using var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = folder, Seed = 1, FirstScene = GameScenes.Game, LogToConsole = false, ThrowOnComponentError = true,
            // No revive offer: the game-over screen comes at once.
            Offline = true,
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
        PauseControl pause = null!;
        SceneObject Panel(PanelNames p) => ui.UIpenal[(int)p];
        SceneObject Root(string name) => runtime.Scenes.ActiveScene.Find(HudBuilder.RootName)!.FindChild(name)!;

        using (runtime.MakeCurrent())
        {
            script = runtime.CreateObject("Script").AddComponent<FrameScript>();
            ui = UIManager.Instance;
            pause = runtime.Scenes.ActiveScene.FindFirstActive<PauseControl>()!;
            Photo(40, "main", () => Root(HudMenus.MainScreenName).ActiveSelf);
            Plan(45, () => Click(Root(HudMenus.MainScreenName), HudMenus.SettingsButtonName));
            Photo(80, "settings", () => Root(HudMenus.SettingsPanelName).ActiveSelf);
            Plan(85, () => Root(HudMenus.SettingsPanelName).SetActive(false));
            Plan(90, () =>
            {
                Root(HudMenus.MainScreenName).GetComponent<MainScreen>()!.PlayThrough();
                ShowARun(ui);
            });
            Photo(300, "run", () => Gamemanager.Instance.Gamestart);
            Plan(305, pause.Toggle);
            Photo(340, "pause", () => Root(HudMenus.PausePanelName).ActiveSelf);
            Plan(345, pause.Toggle);
            Plan(360, () => ui.Fualprogress = 0f);
            Photo(400, "gameover", () => Panel(PanelNames.GameoverScreen).ActiveSelf);
            Plan(405, () => { Panel(PanelNames.GameoverScreen).SetActive(false); ui.EnableDisebalpenal((int)PanelNames.Revivescreen, true); });
            Photo(440, "revive", () => Panel(PanelNames.Revivescreen).ActiveSelf);
            Plan(445, () => { Panel(PanelNames.Revivescreen).SetActive(false); ui.Misiioncomplelte(); });
            Photo(480, "complete", () => Panel(PanelNames.MissionCompletedpopup).ActiveSelf);
            Plan(485, () => { Panel(PanelNames.MissionCompletedpopup).SetActive(false); ui.NewMissionPopUp(); });
            Photo(520, "mission", () => Panel(PanelNames.Misiionpopup).ActiveSelf);
            Plan(525, () =>
            {
                Panel(PanelNames.Misiionpopup).SetActive(false);
                ui.EnableDisebalpenal((int)PanelNames.Tutorial, true);
                ui.StartCoroutine(ui.AnimateText("Upgrade Power-Up Boost And Car Flip Coin Value."));
            });
            Photo(600, "tutorial", () => Panel(PanelNames.Tutorial).ActiveSelf);
        }
        var host = new RaylibHost(runtime, TestWorld.PhotoRun(610, width, height));
        Assert.Equal(0, host.Run());

        Assert.Equal(9, seen.Count);
        foreach (var (name, shown) in seen)
        {
            Assert.True(shown, name + " was not on screen when photographed");
            var picture = Pixels.Load(Shot(name));
            Assert.Equal((width, height), (picture.Width, picture.Height));
            Assert.True(picture.DistinctColors() > 50, name + " looks blank");
        }
        Directory.Delete(folder, recursive: true);
    }

    private static void Click(SceneObject screen, string button) => screen.FindChild(button)!.GetComponent<UiButton>()!.Click();

    // What a run in progress writes to the display.
    private static void ShowARun(UIManager ui)
    {
        ui.increasecoin = 1250;
        ui.increseDimond = 48;
        ui.Fualprogress = 63f;
        ui.Percentageoffual!.Text = "63%";
        ui.missionarg = " M";
        ui.MissionText = "Travel 500 M";
        ui.Targeteddistance = 320;
        ui.levelset();
        ui.MissionProgress!.FillAmount = 0.36f;
        ui.life2!.Owner.SetActive(false);
        ui.LeftIndicator();
    }
}
