using LaneLeap.Engine.Input;
using LaneLeap.Engine.Raylib;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Window.Tests;

/// <summary>
/// The first minute in a portrait and a landscape window: the title card, the menu, an early run
/// with traffic ahead, top speed and slow motion, driven on a fixed clock with the throttle held.
/// Set LANE_LEAP_WINDOW_TEST_OUTPUT to a folder to keep the pictures.
/// </summary>
public class FirstMinuteShotsTests
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_first_minute_shows_the_title_the_menu_and_traffic_ahead_below_the_hud(int width, int height)
    {
        TestWorld.SkipWithoutDisplay();
        string keep = Environment.GetEnvironmentVariable("LANE_LEAP_WINDOW_TEST_OUTPUT") ?? "";
        string folder = Path.Combine(Path.GetTempPath(), "lane-leap-first-" + Guid.NewGuid().ToString("N"));
        string Shot(string name) => Path.Combine(string.IsNullOrEmpty(keep) ? folder : keep, $"{name}-{width}x{height}.png");
        var input = new ScriptedInput();
        using var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = folder, Seed = 1, FirstScene = GameScenes.Startup, LogToConsole = false, ThrowOnComponentError = true, Input = input,
        });
        int startupFrames = (int)(SceneTuning.Startup.Seconds * 60f);
        int play = startupFrames + 40;
        bool trafficAhead = false;
        float slowMotionView = 0f;
        FrameScript script;
        using (runtime.MakeCurrent()) script = runtime.CreatePersistentObject("Script", LaneLeap.Engine.Scenes.HideFlags.None).AddComponent<FrameScript>();
        script.Steps.AddRange(new (int, Action)[]
        {
            (60, () => runtime.App.CaptureScreenshot(Shot("startup"))),
            (startupFrames + 30, () => runtime.App.CaptureScreenshot(Shot("menu"))),
            (play, () => { runtime.Scenes.ActiveScene.FindFirstActive<MainScreen>()!.PlayThrough(); input.PointerHeld = true; }),
            (play + 420, () =>
            {
                trafficAhead = Cargenerate.Instance.Allcar.Count > 0;
                runtime.App.CaptureScreenshot(Shot("early-run"));
            }),
            (play + 900, () => runtime.App.CaptureScreenshot(Shot("top-speed"))),
            (play + 910, () => Carcuntroller.Instance.SlowmotionFunc()),
            (play + 945, () =>
            {
                slowMotionView = Gamemanager.Instance.maincamera!.FieldOfView;
                runtime.App.CaptureScreenshot(Shot("slow-motion"));
            }),
        });
        var host = new RaylibHost(runtime, new RaylibHostOptions
        {
            Frames = play + 950, Vsync = false, Audio = false, KeepRuntimeInput = true, WindowWidth = width, WindowHeight = height,
            FrameSeconds = 1.0 / 60.0, DrawOnlyForScreenshots = true,
        });
        Assert.Equal(0, host.Run());

        Assert.True(trafficAhead, "no traffic seven seconds into the run");
        Assert.InRange(slowMotionView, 20f, 39f);
        foreach (var name in new[] { "startup", "menu", "early-run", "top-speed", "slow-motion" })
            Assert.True(Pixels.Load(Shot(name)).DistinctColors() > 50, name + " looks blank");
        Directory.Delete(folder, recursive: true);
    }
}
