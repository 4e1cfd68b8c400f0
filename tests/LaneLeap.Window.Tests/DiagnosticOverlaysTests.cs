using LaneLeap.Engine;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;

namespace LaneLeap.Window.Tests;

/// <summary>
/// The F3 readout and the F4 road paths in the game's window. Set LANE_LEAP_WINDOW_TEST_OUTPUT to a
/// folder to keep the pictures.
/// </summary>
public class DiagnosticOverlaysTests
{
    private static string Folder(string name) => Path.Combine(Path.GetTempPath(), $"lane-leap-{name}-" + Guid.NewGuid().ToString("N"));

    private static string Shot(string folder, string name)
    {
        string keep = Environment.GetEnvironmentVariable("LANE_LEAP_WINDOW_TEST_OUTPUT") ?? "";
        return Path.Combine(string.IsNullOrEmpty(keep) ? folder : keep, name + ".png");
    }

    private static Runtime Game(string folder, ScriptedInput? input = null) => GameSetup.CreateRuntime(new GameOptions
    {
        DataFolder = folder, Seed = 1, FirstScene = GameScenes.Game, LogToConsole = false, ThrowOnComponentError = true, Offline = true, Input = input,
    });

    private const int Started = 120;

    [SkippableFact]
    public void The_F3_readout_covers_no_counter_at_any_window_shape()
    {
        TestWorld.SkipWithoutDisplay();
        string folder = Folder("f3");
        var shapes = new[] { (540, 960), (360, 480), (1280, 720) };
        var seen = new List<(int Width, int Height, RectF Overlay, Dictionary<string, RectF> Hud)>();
        RaylibHost? host = null;
        using (var runtime = Game(folder))
        {
            FrameScript script;
            using (runtime.MakeCurrent()) script = runtime.CreateObject("Script").AddComponent<FrameScript>();
            // In a run, where the counters, the fuel gauge and the mission card all show.
            script.Steps.Add((5, () => runtime.Scenes.ActiveScene.FindFirstActive<MainScreen>()!.PlayThrough()));
            for (int s = 0; s < shapes.Length; s++)
            {
                var (width, height) = shapes[s];
                int at = Started + s * 30;
                script.Steps.Add((at, () => Raylib_cs.Raylib.SetWindowSize(width, height)));
                script.Steps.Add((at + 20, () => seen.Add((runtime.App.ScreenWidth, runtime.App.ScreenHeight, host!.DiagnosticsBounds, OnScreen(runtime)))));
                script.Steps.Add((at + 21, () => runtime.App.CaptureScreenshot(Shot(folder, $"f3-{width}x{height}"))));
            }
            host = new RaylibHost(runtime, new RaylibHostOptions
            {
                Frames = Started + shapes.Length * 30, Vsync = false, Audio = false, FrameSeconds = 1.0 / 60.0, DesktopWindow = true, ShowDiagnostics = true,
            });
            Assert.Equal(0, host.Run());
        }

        Assert.Equal(shapes, seen.Select(s => (s.Width, s.Height)));
        foreach (var (width, height, overlay, hud) in seen)
        {
            Assert.True(overlay.Width > 40f && overlay.Height > 40f, $"{width}x{height}: overlay {overlay}");
            Assert.True(overlay.X >= 0f && overlay.Y >= 0f && overlay.X + overlay.Width <= width && overlay.Y + overlay.Height <= height, $"{width}x{height}: overlay {overlay} leaves the window");
            foreach (var (name, rect) in hud)
            {
                Assert.True(rect.Width > 0f && rect.Height > 0f, $"{width}x{height}: {name} not laid out");
                var overlap = overlay.Intersect(rect);
                Assert.True(overlap.Width * overlap.Height == 0f, $"{width}x{height}: overlay {overlay} covers {name} {rect}");
            }
        }
        Directory.Delete(folder, true);
    }

    /// <summary>The counters of the main screen and a run, in window pixels (y down).</summary>
    private static Dictionary<string, RectF> OnScreen(Runtime runtime)
    {
        var space = new InterfaceSpace(runtime.App.ScreenWidth, runtime.App.ScreenHeight);
        var found = new Dictionary<string, RectF>();
        foreach (string name in new[] { "CoinCounter", "DiamondCounter", "PauseButton", "Lives", "FuelGauge", "MissionCard" })
        {
            var rect = space.ToScreen(runtime.Scenes.ActiveScene.Find(name)!.GetComponent<UiRect>()!.CanvasRect);
            found[name] = new RectF(rect.X, rect.Y, rect.Width, rect.Height);
        }
        return found;
    }

    [SkippableFact]
    public void F4_draws_the_roads_waypoints_in_the_window()
    {
        TestWorld.SkipWithoutDisplay();
        string folder = Folder("f4");
        var input = new ScriptedInput();
        using (var runtime = Game(folder, input))
        {
            FrameScript script;
            using (runtime.MakeCurrent()) script = runtime.CreateObject("Script").AddComponent<FrameScript>();
            // On from the second frame, so the first drawing of lines falls in the host's warm-up.
            script.Steps.Add((1, () => runtime.App.CaptureScreenshot(Shot(folder, "f4-off"))));
            script.Steps.Add((2, () => input.SetKey(Key.F4, true)));
            script.Steps.Add((3, () => input.SetKey(Key.F4, false)));
            script.Steps.Add((40, () => runtime.App.CaptureScreenshot(Shot(folder, "f4-on"))));
            var host = new RaylibHost(runtime, new RaylibHostOptions { Frames = 42, Vsync = false, Audio = false, KeepRuntimeInput = true, FrameSeconds = 1.0 / 60.0 });
            Assert.Equal(0, host.Run());
            Assert.Equal(0, host.DrawAllocatedBytesAfterWarmUp);
        }

        // The path colour, a pink nothing else in the scene uses.
        static bool Path((int R, int G, int B) p) => p.R > 200 && p.G < 110 && p.B > 160;
        var off = Pixels.Load(Shot(folder, "f4-off"));
        var on = Pixels.Load(Shot(folder, "f4-on"));
        Assert.Equal(0, off.Count(0, 0, off.Width, off.Height, Path));
        Assert.True(on.Count(0, 0, on.Width, on.Height, Path) > 500);
        Directory.Delete(folder, true);
    }
}
