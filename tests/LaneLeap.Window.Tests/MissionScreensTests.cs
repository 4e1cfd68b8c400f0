/*
 * Drives the game through a won mission and a failed one with a MomentScript, whose steps wait for
 * a game state instead of a fixed frame. Photo records a name and the text on screen and requests
 * a screenshot; Tap presses a button on a panel's card. After the host returns, the recorded texts
 * are compared in order and the pictures are loaded. Steps run strictly one after another, so a
 * condition that never holds blocks those behind it.
 */
using LaneLeap.Engine.Raylib;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;

namespace LaneLeap.Window.Tests;

/// <summary>
/// Plays one level and the start of the next in a window and photographs the mission moments: the
/// mission popup, the run with its label counting down, the mission-complete popup and the game-over
/// screen of a failed mission. Set LANE_LEAP_WINDOW_TEST_OUTPUT to a folder to keep the pictures.
/// </summary>
public class MissionScreensTests : IClassFixture<SharedWindow>
{
    /// <summary>
    /// Frames between a condition first holding and its action, giving a panel time to settle
    /// before it is pressed or photographed.
    /// </summary>
    private const int Settle = 40;

    [SkippableFact]
    public void A_level_is_offered_counted_won_and_the_next_one_failed_on_screen()
    {
        TestWorld.SkipWithoutDisplay();
        using var game = TestGame.Game();
        var runtime = game.Runtime;
        string Shot(string name) => PhotoShoot.PathFor(game, $"mission-{name}.png");
        var seen = new List<(string Shot, string Text)>();
        // Declared before the game is made current because the local functions below capture them;
        // they are filled in before the first step can run.
        MomentScript script = null!;
        UIManager ui = null!;
        MainScreen main = null!;
        bool Open(PanelNames panel) => ui.UIpenal[(int)panel].ActiveSelf;
        void Photo(string name, string text)
        {
            seen.Add((name, text));
            runtime.App.CaptureScreenshot(Shot(name));
        }
        void Tap(PanelNames panel, string button) =>
            ui.UIpenal[(int)panel].FindChild("Card")!.FindChild(button)!.GetComponent<LaneLeap.Engine.UI.UiButton>()!.Click();

        using (runtime.MakeCurrent())
        {
            script = runtime.CreateObject("Script").AddComponent<MomentScript>();
            ui = UIManager.Instance;
            main = runtime.Scenes.ActiveScene.FindFirstActive<MainScreen>()!;
            DataManager.Instance.data!.FirstTime = false;
            script.Then(Settle, main.Play);
            script.Then(Settle, () => Open(PanelNames.Misiionpopup), () => Photo("popup", ui.MissionText));
            script.Then(1, () => Tap(PanelNames.Misiionpopup, "Go"));
            // No delay here: the distance keeps changing, so the label is read in the same frame
            // that finds it between 0 and 35.
            script.Then(0, () => ui.Targeteddistance is > 0 and < 35, () => Photo("run", ui.Remainingdistance!.Text));
            script.Then(Settle, () => Open(PanelNames.MissionCompletedpopup), () => Photo("complete", ui.MissiondiscCompleted!.Text));
            script.Then(1, () => Tap(PanelNames.MissionCompletedpopup, "NextMission"));
            script.Then(Settle, () => Open(PanelNames.Misiionpopup), () => Tap(PanelNames.Misiionpopup, "Go"));
            // Emptying the fuel once the second run has started brings on the game-over screen
            // awaited next.
            script.Then(Settle, () => Gamemanager.Instance.Gamestart, () => ui.Fualprogress = 0f);
            script.Then(Settle, () => Open(PanelNames.GameoverScreen), () => Photo("failed", ui.MisiionFailText!.Text));
            script.Then(1, runtime.App.Quit);
        }
        // The last step normally quits long before this frame limit; if the script gets stuck, the
        // limit ends the run and the missing entries fail the comparison below.
        var host = new RaylibHost(runtime, TestWorld.PhotoRun(20_000));
        Assert.Equal(0, host.Run());

        // The run's text depends on the frame it was caught in, so it is left out here and checked
        // by its ending alone.
        Assert.Equal(
            new[] { ("popup", "Travel 50M Distance"), ("complete", "Travel 50M Distance"), ("failed", "MISSION : 0/3") },
            seen.Where(s => s.Shot != "run").ToArray());
        Assert.EndsWith(" M", seen.Single(s => s.Shot == "run").Text);
        foreach (var (name, _) in seen) Assert.True(Pixels.Load(Shot(name)).DistinctColors() > 50, name + " looks blank");
    }
}
