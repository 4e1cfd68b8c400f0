using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Window.Tests;

/// <summary>
/// The menu and an early run at phone, tablet and desktop shapes: the car in view, the counters
/// inside the window. Set LANE_LEAP_WINDOW_TEST_OUTPUT to a folder to keep the pictures.
/// </summary>
public class ScreenShapesTests
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    public void Every_window_shape_frames_the_car_and_keeps_the_counters_inside(int width, int height)
    {
        TestWorld.SkipWithoutDisplay();
        string keep = Environment.GetEnvironmentVariable("LANE_LEAP_WINDOW_TEST_OUTPUT") ?? "";
        string folder = Path.Combine(Path.GetTempPath(), "lane-leap-shapes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string Shot(string name) => Path.Combine(string.IsNullOrEmpty(keep) ? folder : keep, $"shape-{width}x{height}-{name}.png");
        var input = new LaneLeap.Engine.Input.ScriptedInput();
        using var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = folder, Seed = 1, FirstScene = GameScenes.Game, LogToConsole = false, ThrowOnComponentError = true, Offline = true, Input = input,
        });
        var carInView = new List<(float X, float Y)>();
        var coins = new List<(float X, float Y)>();
        void Look()
        {
            var v = Gamemanager.Instance.maincamera!.WorldToViewportPoint(Carcuntroller.Instance.Transform.Position);
            carInView.Add((v.X, v.Y));
            var rect = runtime.Scenes.ActiveScene.Find("CoinCounter")!.GetComponent<UiRect>()!.CanvasRect;
            var (scale, offset) = Canvas.Fit(runtime.App.ScreenWidth, runtime.App.ScreenHeight);
            coins.Add((offset.X + rect.X * scale, offset.Y + rect.Y * scale));
        }
        FrameScript script;
        using (runtime.MakeCurrent()) script = runtime.CreateObject("Script").AddComponent<FrameScript>();
        script.Steps.Add((30, () =>
        {
            Look();
            runtime.App.CaptureScreenshot(Shot("menu"));
        }
        ));
        script.Steps.Add((35, () =>
        {
            DataManager.Instance.data!.MissionDifficalty[0] = 1_000_000;
            runtime.Scenes.ActiveScene.FindFirstActive<MainScreen>()!.PlayThrough();
            input.PointerHeld = true;
        }
        ));
        script.Steps.Add((400, () =>
        {
            Look();
            runtime.App.CaptureScreenshot(Shot("run"));
        }
        ));
        var options = TestWorld.PhotoRun(410, width, height);
        Assert.Equal(0, new RaylibHost(runtime, new RaylibHostOptions
        {
            Frames = options.Frames, WindowWidth = width, WindowHeight = height, Vsync = false, Audio = false, KeepRuntimeInput = true,
            FrameSeconds = options.FrameSeconds, DrawOnlyForScreenshots = true,
        }).Run());

        Assert.Equal(2, carInView.Count);
        Assert.All(carInView, v => Assert.True(v.X is > 0.2f and < 0.8f && v.Y is > 0.05f and < 0.6f, $"car at {v}"));
        Assert.All(coins, c => Assert.True(c.X >= 0f && c.X < width && c.Y >= 0f && c.Y < height, $"coin counter at {c}"));
        Directory.Delete(folder, true);
    }
}
