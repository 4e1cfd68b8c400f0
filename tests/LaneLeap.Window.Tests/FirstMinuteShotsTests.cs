using LaneLeap.Engine.Input;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Window.Tests;

/// <summary>
/// The first minute in a portrait and a landscape window: the title card, the menu, an early run
/// top speed, traffic ahead and slow motion, driven on a fixed clock with the throttle held.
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
        // The first traffic car comes about three seconds in; by twelve a few are on the road ahead.
        int traffic = play + 60 * 12;
        float trafficFromTop = 0f, hudFromTop = 1f, slowMotionView = 0f;
        FrameScript script;
        using (runtime.MakeCurrent()) script = runtime.CreatePersistentObject("Script", LaneLeap.Engine.Scenes.HideFlags.None).AddComponent<FrameScript>();
        script.Steps.AddRange(new (int, Action)[]
        {
            (60, () => runtime.App.CaptureScreenshot(Shot("startup"))),
            (startupFrames + 30, () => runtime.App.CaptureScreenshot(Shot("menu"))),
            (play, () =>
            {
                // A first mission out of reach, so the run is still on when the traffic comes.
                DataManager.Instance.data!.MissionDifficalty[0] = 1_000_000;
                runtime.Scenes.ActiveScene.FindFirstActive<MainScreen>()!.PlayThrough();
                input.PointerHeld = true;
            }),
            (play + 240, () => runtime.App.CaptureScreenshot(Shot("early-run"))),
            (play + 600, () => runtime.App.CaptureScreenshot(Shot("top-speed"))),
            (traffic, () =>
            {
                var camera = Gamemanager.Instance.maincamera!;
                var cars = Cargenerate.Instance.Allcar;
                if (cars.Count > 0 && cars[^1] != null) trafficFromTop = 1f - camera.WorldToViewportPoint(cars[^1].Transform.Position).Y;
                var gauge = runtime.Scenes.ActiveScene.Find("FuelGauge")!.GetComponent<UiRect>()!.CanvasRect;
                var (scale, offset) = Canvas.Fit(runtime.App.ScreenWidth, runtime.App.ScreenHeight);
                hudFromTop = 1f - (offset.Y + gauge.Y * scale) / runtime.App.ScreenHeight;
                runtime.App.CaptureScreenshot(Shot("traffic-ahead"));
            }),
            (traffic + 10, () => Carcuntroller.Instance.SlowmotionFunc()),
            (traffic + 45, () =>
            {
                slowMotionView = Gamemanager.Instance.maincamera!.FieldOfView;
                runtime.App.CaptureScreenshot(Shot("slow-motion"));
            }),
        });
        var host = new RaylibHost(runtime, new RaylibHostOptions
        {
            Frames = traffic + 50, Vsync = false, Audio = false, KeepRuntimeInput = true, WindowWidth = width, WindowHeight = height,
            FrameSeconds = 1.0 / 60.0, DrawOnlyForScreenshots = true,
        });
        Assert.Equal(0, host.Run());

        Assert.True(trafficFromTop > hudFromTop, $"the traffic car ahead shows {trafficFromTop:0.00} from the top, under the panels reaching {hudFromTop:0.00}");
        Assert.InRange(slowMotionView, 20f, 39f);
        foreach (var name in new[] { "startup", "menu", "early-run", "top-speed", "traffic-ahead", "slow-motion" })
            Assert.True(Pixels.Load(Shot(name)).DistinctColors() > 50, name + " looks blank");
        Directory.Delete(folder, recursive: true);
    }
}
