/*
 * Runs the game in a real window and checks its two debugging overlays against what is on screen.
 * Each test queues actions by frame number on a FrameScript, then lets a RaylibHost play the
 * frames, and makes its main checks once the runtime is gone. The readout test therefore copies
 * rectangles into records as the frames pass, while the road path test leaves screenshots behind
 * and counts their pixels. Screenshots are written and read back through one path helper.
 */
using LaneLeap.Engine;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Scenes;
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
    /// <summary>
    /// An unset or empty variable sends the picture to the caller's scratch folder. Capturing and
    /// loading must both come through here, or the pixel checks would look in a different place
    /// from where the picture was written.
    /// </summary>
    private static string Shot(string folder, string name)
    {
        string keep = Environment.GetEnvironmentVariable("LANE_LEAP_WINDOW_TEST_OUTPUT") ?? "";
        return Path.Combine(string.IsNullOrEmpty(keep) ? folder : keep, name + ".png");
    }

    private static Runtime Game(string folder, ScriptedInput? input = null) => GameSetup.CreateRuntime(new GameOptions
    {
        DataFolder = folder, Seed = 1, FirstScene = GameScenes.Game, LogToConsole = false, ThrowOnComponentError = true, Offline = true, Input = input,
    });

    /// <summary>
    /// One measurement, copied out while the runtime is alive, because the checks run after its
    /// using block has ended.
    /// </summary>
    private sealed record Seen(string Moment, int Width, int Height, RectF Overlay, List<(string Name, RectF Rect)> Shown);

    [SkippableFact]
    public void The_F3_readout_covers_nothing_the_interface_shows_on_the_main_screen_or_in_a_run_at_any_window_shape()
    {
        TestWorld.SkipWithoutDisplay();
        using var scratch = new ScratchFolder();
        string folder = scratch.Path;
        var shapes = new[] { (540, 960), (360, 480), (1280, 720) };
        var seen = new List<Seen>();
        // Declared ahead of the steps because their lambdas capture the variable, yet assigned
        // last because the host needs the final frame count. The lambdas read it only while the
        // host runs, when it is set.
        RaylibHost? host = null;
        int frame = 10;
        using (var runtime = Game(folder))
        {
            FrameScript script;
            using (runtime.MakeCurrent()) script = runtime.CreateObject("Script").AddComponent<FrameScript>();
            // Appends three steps for each shape and moves the shared frame counter on by 25.
            // Starting from 10, the main screen's shapes begin at frames 10, 35 and 60, the run
            // starts at 85, and its shapes begin at 205, 230 and 255. The host is then given 280
            // frames, which leaves room for the last capture at 276.
            void LookAtEveryShape(string moment)
            {
                foreach (var (width, height) in shapes)
                {
                    script.Steps.Add((frame, () => Raylib_cs.Raylib.SetWindowSize(width, height)));
                    // Measures 20 frames after the resize so that the window and layout have time
                    // to settle, and reads the size from the runtime rather than from the request,
                    // so a resize that did not happen shows up in the checks.
                    script.Steps.Add((frame + 20, () => seen.Add(new Seen(moment, runtime.App.ScreenWidth, runtime.App.ScreenHeight, host!.DiagnosticsBounds, Shown(runtime)))));
                    script.Steps.Add((frame + 21, () => runtime.App.CaptureScreenshot(Shot(folder, $"f3-{moment}-{width}x{height}"))));
                    frame += 25;
                }
            }
            LookAtEveryShape("main");
            // Must stay between the two rounds of shapes: it leaves the main screen, so the second
            // round measures the run's interface.
            script.Steps.Add((frame, () => runtime.Scenes.ActiveScene.FindFirstActive<MainScreen>()!.PlayThrough()));
            // The run's panels have opened once this many frames have passed.
            frame += 120;
            LookAtEveryShape("run");
            host = new RaylibHost(runtime, new RaylibHostOptions
            {
                Frames = frame, Vsync = false, Audio = false, FrameSeconds = 1.0 / 60.0, DesktopWindow = true, ShowDiagnostics = true,
            });
            Assert.Equal(0, host.Run());
        }

        // Expects six records in order, three shapes twice. This also keeps the loop below from
        // passing on an empty list when steps did not run.
        Assert.Equal(shapes.Concat(shapes), seen.Select(s => (s.Width, s.Height)));
        foreach (var (moment, width, height, overlay, shown) in seen)
        {
            string where = $"{moment} {width}x{height}";
            // An empty overlay would overlap nothing and pass the later check, so it must first
            // have a real size.
            Assert.True(overlay.Width > 40f && overlay.Height > 40f, $"{where}: overlay {overlay}");
            Assert.True(overlay.X >= 0f && overlay.Y >= 0f && overlay.X + overlay.Width <= width && overlay.Y + overlay.Height <= height, $"{where}: overlay {overlay} leaves the window");
            // Guards against an empty or wrongly collected list, which would also make the overlap
            // check pass.
            Assert.Contains(shown, s => s.Name == "CoinCounter");
            foreach (var (name, rect) in shown)
            {
                // Compares area, so an intersection with no width or no height, as where two edges
                // only touch, counts as uncovered.
                var overlap = overlay.Intersect(rect);
                Assert.True(overlap.Width * overlap.Height == 0f, $"{where}: overlay {overlay} covers {name} {rect}");
            }
        }
    }

    /// <summary>Every image and text the interface shows, in window pixels (y down).</summary>
    private static List<(string Name, RectF Rect)> Shown(Runtime runtime)
    {
        // Built from the current window size, so the rectangles hold only for the shape at the
        // time of the call.
        var space = new InterfaceSpace(runtime.App.ScreenWidth, runtime.App.ScreenHeight);
        var shown = new List<(string, RectF)>();
        void Add(Component widget, bool visible)
        {
            // Leaves out widgets that have nothing to see or no UiRect to place them. The callers
            // decide visibility: images need some alpha, texts need alpha and at least one
            // character that is not white space.
            if (!visible || widget.GetComponent<UiRect>() is not { } rect) return;
            var screen = space.ToScreen(rect.CanvasRect);
            shown.Add((widget.Name, new RectF(screen.X, screen.Y, screen.Width, screen.Height)));
        }
        var images = new List<UiImage>();
        runtime.Scenes.ActiveScene.FindAllActive(images);
        foreach (var image in images) Add(image, image.Color.A > 0f);
        var texts = new List<UiText>();
        runtime.Scenes.ActiveScene.FindAllActive(texts);
        foreach (var text in texts) Add(text, !text.Chars.IsWhiteSpace() && text.Color.A > 0f);
        return shown;
    }

    [SkippableFact]
    public void F4_draws_the_roads_waypoints_in_the_window()
    {
        TestWorld.SkipWithoutDisplay();
        using var scratch = new ScratchFolder();
        string folder = scratch.Path;
        var input = new ScriptedInput();
        using (var runtime = Game(folder, input))
        {
            FrameScript script;
            using (runtime.MakeCurrent()) script = runtime.CreateObject("Script").AddComponent<FrameScript>();
            // On from the second frame, so the first drawing of lines falls in the host's warm-up.
            script.Steps.Add((1, () => runtime.App.CaptureScreenshot(Shot(folder, "f4-off"))));
            // Down on frame 2 and up on frame 3 makes a single key press, after the picture
            // without paths was requested on frame 1.
            script.Steps.Add((2, () => input.SetKey(Key.F4, true)));
            script.Steps.Add((3, () => input.SetKey(Key.F4, false)));
            script.Steps.Add((40, () => runtime.App.CaptureScreenshot(Shot(folder, "f4-on"))));
            var host = new RaylibHost(runtime, new RaylibHostOptions { Frames = 42, Vsync = false, Audio = false, KeepRuntimeInput = true, FrameSeconds = 1.0 / 60.0 });
            Assert.Equal(0, host.Run());
            // The paths are on during the measured frames, so their drawing has to be free of
            // allocation too.
            Assert.Equal(0, host.DrawAllocatedBytesAfterWarmUp);
        }

        // The path colour, a pink nothing else in the scene uses.
        static bool Path((int R, int G, int B) p) => p.R > 200 && p.G < 110 && p.B > 160;
        var off = Pixels.Load(Shot(folder, "f4-off"));
        var on = Pixels.Load(Shot(folder, "f4-on"));
        // The picture without paths must hold no matching pixel. That shows the colour test picks
        // up nothing else, so the matches in the second picture can be put down to the paths.
        // White, for example, fails on its green value of 255.
        Assert.Equal(0, off.Count(0, 0, off.Width, off.Height, Path));
        Assert.True(on.Count(0, 0, on.Width, on.Height, Path) > 500);
    }
}
