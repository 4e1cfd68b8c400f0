/*
 * Runs the real game in a real window and checks what the player would see and find on disk:
 * sizes, camera view, interface position, screenshots and remembered placement. Actions are queued
 * in a FrameScript by frame number before the host runs, and they fill locals that are asserted
 * once Run has returned. Settings pass between launches only through the scratch folder, so a
 * second game or a fresh DesktopSettingsFile on that folder stands for the next launch. The last
 * two tests use the settings file alone and need no display.
 */
using System.Numerics;
using LaneLeap.Engine;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI.Layout;

namespace LaneLeap.Window.Tests;

/// <summary>
/// The player's window: a resize is followed at once by the camera and the interface, and the size is
/// remembered in the settings file for the next launch. Also the settings file's own rules.
/// Set LANE_LEAP_WINDOW_TEST_OUTPUT to a folder to keep the pictures.
/// </summary>
public class DesktopWindowTests
{
    /// <summary>
    /// One reading of the window and what follows it; views are in degrees and the coin counter's
    /// corner is in window pixels.
    /// </summary>
    private sealed record Seen(int Width, int Height, float Aspect, float View, float HorizontalView, Vector2 CoinsOnScreen);

    private static Runtime Game(string folder) => GameSetup.CreateRuntime(new GameOptions
    {
        DataFolder = folder, Seed = 1, FirstScene = GameScenes.Game, LogToConsole = false, ThrowOnComponentError = true, Offline = true,
    });

    /// <summary>
    /// Uses Gamemanager.Instance, so it must run while this runtime is current; the tests call it
    /// from script steps. The counter's canvas position is turned into window pixels by the fit's
    /// scale and then its offset, the way the canvas is placed in the window.
    /// </summary>
    private static Seen Look(Runtime runtime)
    {
        var camera = Gamemanager.Instance.maincamera!;
        var coins = runtime.Scenes.ActiveScene.Find("CoinCounter")!.GetComponent<UiRect>()!.CanvasRect;
        var (scale, offset) = Canvas.Fit(runtime.App.ScreenWidth, runtime.App.ScreenHeight);
        return new Seen(runtime.App.ScreenWidth, runtime.App.ScreenHeight, camera.Aspect, camera.GetComponent<Letterboxing>()!.FieldOfView,
            Letterboxing.HorizontalFor(camera.GetComponent<Letterboxing>()!.FieldOfView, camera.Aspect), offset + new Vector2(coins.X, coins.Y) * scale);
    }

    [SkippableFact]
    public void A_resized_window_is_followed_by_the_camera_and_the_interface_and_remembered_for_the_next_launch()
    {
        TestWorld.SkipWithoutDisplay();
        string keep = Environment.GetEnvironmentVariable("LANE_LEAP_WINDOW_TEST_OUTPUT") ?? "";
        using var scratch = new ScratchFolder(create: true);
        string folder = scratch.Path;
        string Shot(string name) => Path.Combine(string.IsNullOrEmpty(keep) ? folder : keep, $"resize-{name}.png");
        var seen = new List<Seen>();
        using (var runtime = Game(folder))
        {
            FrameScript script;
            using (runtime.MakeCurrent()) script = runtime.CreateObject("Script").AddComponent<FrameScript>();
            // The first reading at frame 20 comes before the resize at 25. The second waits until
            // 60, leaving 35 frames for the window system to deliver the new size, and ten more
            // frames follow so that the requested screenshot can be written before the host stops.
            script.Steps.Add((20, () => seen.Add(Look(runtime))));
            script.Steps.Add((25, () => Raylib_cs.Raylib.SetWindowSize(1280, 720)));
            script.Steps.Add((60, () =>
            {
                seen.Add(Look(runtime));
                runtime.App.CaptureScreenshot(Shot("1280x720"));
            }
            ));
            var host = new RaylibHost(runtime, new RaylibHostOptions
            {
                Frames = 70, Vsync = false, Audio = false, FrameSeconds = 1.0 / 60.0, DesktopWindow = true,
            });
            Assert.Equal(0, host.Run());
        }

        Assert.Equal(2, seen.Count);
        var (before, after) = (seen[0], seen[1]);
        // 540 by 960 is the starting window, an aspect of 0.5625, and 40 is the vertical view that
        // the resized window is compared with.
        Assert.Equal((540, 960, 0.5625f, 40f), (before.Width, before.Height, before.Aspect, before.View));
        Assert.Equal((1280, 720, 1280f / 720f), (after.Width, after.Height, after.Aspect));
        // Landscape keeps the vertical view and widens the horizontal one; the interface moves into the window's middle.
        Assert.Equal(40f, after.View);
        // At a vertical view of 40 degrees, the usual conversion gives about 23 degrees across at
        // 540 by 960 and about 66 at 1280 by 720, so a gain of 30 leaves room for rounding but
        // fails if the view did not widen.
        Assert.True(after.HorizontalView > before.HorizontalView + 30f, $"horizontal view {before.HorizontalView} -> {after.HorizontalView}");
        // A 9:16 area 720 high is 405 wide. Centred in 1280 it spans 437.5 to 842.5, and the
        // counter must lie inside that band.
        Assert.InRange(after.CoinsOnScreen.X, 1280f / 2 - 720f * 9 / 32, 1280f / 2 + 720f * 9 / 32);
        Assert.InRange(after.CoinsOnScreen.Y, 0f, 720f);
        var png = File.ReadAllBytes(Shot("1280x720"));
        // A PNG has an 8-byte signature, then the header chunk's length and type at 4 bytes each,
        // so the width starts at byte 16 and the height at 20, both big-endian.
        Assert.Equal((1280, 720), (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));

        var remembered = new DesktopSettingsFile(folder, new GameLog { WriteToConsole = false }).LoadWindow();
        // If nothing was remembered the fields are null and the comparison fails with a readable
        // message instead of an exception.
        Assert.Equal((1280, 720, false), (remembered?.Width, remembered?.Height, remembered?.Fullscreen));

        // A second game on the same folder, after the first has been disposed. No step resizes it,
        // so 1280 by 720 can only come from the settings file.
        using var again = Game(folder);
        FrameScript next;
        using (again.MakeCurrent()) next = again.CreateObject("Script").AddComponent<FrameScript>();
        Seen? reopened = null;
        next.Steps.Add((10, () => reopened = Look(again)));
        Assert.Equal(0, new RaylibHost(again, new RaylibHostOptions { Frames = 12, Vsync = false, Audio = false, DesktopWindow = true }).Run());
        Assert.Equal((1280, 720), (reopened?.Width, reopened?.Height));
    }

    [SkippableFact]
    public void The_options_fullscreen_switch_fills_the_monitor_like_F11_and_the_window_is_remembered_so()
    {
        TestWorld.SkipWithoutDisplay();
        using var scratch = new ScratchFolder(create: true);
        string folder = scratch.Path;
        (int, int) windowed = default, full = default, back = default, monitor = default;
        using (var runtime = Game(folder))
        {
            LaneLeap.Game.UI.OptionsScreen screen;
            FrameScript script;
            using (runtime.MakeCurrent())
            {
                script = runtime.CreateObject("Script").AddComponent<FrameScript>();
                var panel = runtime.Scenes.ActiveScene.Find(HudBuilder.RootName)!.FindChild(OptionsPanel.PanelName)!;
                panel.SetActive(true);
                screen = panel.GetComponent<LaneLeap.Game.UI.OptionsScreen>()!;
            }
            script.Steps.Add((10, () =>
            {
                windowed = (runtime.App.ScreenWidth, runtime.App.ScreenHeight);
                // Read inside a step because raylib can ask about monitors only while its window
                // is open.
                monitor = (Raylib_cs.Raylib.GetMonitorWidth(0), Raylib_cs.Raylib.GetMonitorHeight(0));
                screen.Fullscreen!.Flip();
            }
            ));
            // Each step records the size before it flips the switch, so it sees the result of the
            // flip 20 frames earlier. The flips at 10, 30 and 50 go to fullscreen, back, and to
            // fullscreen again, so the run ends in fullscreen.
            script.Steps.Add((30, () => { full = (runtime.App.ScreenWidth, runtime.App.ScreenHeight); Assert.True(screen.Fullscreen!.IsOn); screen.Fullscreen.Flip(); }));
            script.Steps.Add((50, () => { back = (runtime.App.ScreenWidth, runtime.App.ScreenHeight); screen.Fullscreen!.Flip(); }));
            Assert.Equal(0, new RaylibHost(runtime, new RaylibHostOptions { Frames = 70, Vsync = false, Audio = false, DesktopWindow = true }).Run());
        }
        Assert.Equal((540, 960), windowed);
        Assert.Equal(monitor, full);
        Assert.Equal((540, 960), back);
        // Quit in fullscreen: the next launch opens so, over the windowed size it keeps for leaving it.
        var remembered = new DesktopSettingsFile(folder, new GameLog { WriteToConsole = false }).LoadWindow();
        Assert.Equal((540, 960, true), (remembered?.Width, remembered?.Height, remembered?.Fullscreen));
    }

    [SkippableFact]
    public void One_press_of_C_writes_one_jpeg_of_the_window_in_the_data_folder_in_place_of_a_link_planted_there()
    {
        TestWorld.SkipWithoutDisplay();
        using var scratch = new ScratchFolder();
        string folder = scratch.Path;
        var input = new LaneLeap.Engine.Input.ScriptedInput();
        using var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = folder, Seed = 1, FirstScene = GameScenes.Game, LogToConsole = false, ThrowOnComponentError = true, Offline = true, Input = input,
        });
        FrameScript script;
        using (runtime.MakeCurrent()) script = runtime.CreateObject("Script").AddComponent<FrameScript>();
        // Planted after the shots are counted, under the very name the press will use.
        using var elsewhere = new ScratchFolder(create: true);
        string outside = elsewhere.File("outside");
        File.WriteAllText(outside, "not the game's");
        // The link exists from frame 5, before the key goes down at 10. Writing through it would
        // change the outside file, so the shot has to replace the link itself.
        script.Steps.Add((5, () => File.CreateSymbolicLink(Path.Combine(folder, "Demo0.jpeg"), outside)));
        script.Steps.Add((10, () => input.SetKey(LaneLeap.Engine.Input.Key.C, true)));
        // Held for ten frames, so a shot taken on each held frame instead of on the press would
        // leave more than one file.
        script.Steps.Add((20, () => input.SetKey(LaneLeap.Engine.Input.Key.C, false)));
        // KeepRuntimeInput leaves the scripted keys in charge; the press of C comes from them and
        // not from a real keyboard.
        Assert.Equal(0, new RaylibHost(runtime, new RaylibHostOptions { Frames = 25, Vsync = false, Audio = false, KeepRuntimeInput = true }).Run());

        Assert.Equal(new[] { "Demo0.jpeg" }, Directory.GetFiles(folder, "Demo*").Select(Path.GetFileName));
        // LinkTarget is null for an ordinary file, which shows that the link is gone and was not
        // merely left unused.
        Assert.Null(new FileInfo(Path.Combine(folder, "Demo0.jpeg")).LinkTarget);
        Assert.Equal("not the game's", File.ReadAllText(outside));
        var jpeg = File.ReadAllBytes(Path.Combine(folder, "Demo0.jpeg"));
        // A whole JPEG opens with the bytes FF D8 and closes with FF D9, so a file cut short fails
        // here.
        Assert.Equal((0xFF, 0xD8, 0xFF, 0xD9), (jpeg[0], jpeg[1], jpeg[^2], jpeg[^1]));
        int frame = jpeg.AsSpan().IndexOf(new byte[] { 0xFF, 0xC0 });
        Assert.True(frame > 0, "a baseline frame header");
        // After the two marker bytes come a two-byte length and one byte of precision, so the
        // height is at offset 5 and the width at 7, high byte first. For 960 the bytes are 03 C0:
        // 3 * 256 + 192.
        Assert.Equal((960, 540), (jpeg[frame + 5] << 8 | jpeg[frame + 6], jpeg[frame + 7] << 8 | jpeg[frame + 8]));
    }

    /// <summary>
    /// The cases are a window too small to accept, text where a number belongs, missing fields, and
    /// JSON that breaks off. Each must give null and a warning, not an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"window":{"width":100,"height":100,"x":0,"y":0,"fullscreen":false}}""")]
    [InlineData("""{"window":{"width":"wide","height":900,"x":0,"y":0,"fullscreen":false}}""")]
    [InlineData("""{"window":{"width":800}}""")]
    [InlineData("""{"window": [1, 2""")]
    public void A_damaged_or_out_of_range_window_setting_is_ignored_with_a_warning(string text)
    {
        using var scratch = new ScratchFolder(create: true);
        string folder = scratch.Path;
        File.WriteAllText(Path.Combine(folder, DesktopSettingsFile.FileName), text);
        var log = new GameLog { WriteToConsole = false };
        Assert.Null(new DesktopSettingsFile(folder, log).LoadWindow());
        Assert.True(log.WarningCount > 0);
    }

    [Fact]
    public void Saving_the_window_keeps_the_other_sections_of_the_settings_file()
    {
        using var scratch = new ScratchFolder(create: true);
        string folder = scratch.Path;
        string path = Path.Combine(folder, DesktopSettingsFile.FileName);
        File.WriteAllText(path, """{"audio":{"music":0.5}}""");
        var file = new DesktopSettingsFile(folder, new GameLog { WriteToConsole = false });
        file.SaveWindow(new WindowPlacement(800, 900, 10, -20, true));
        // Records compare by value, so this checks all five fields at once, including the negative
        // y, which has to survive the round trip.
        Assert.Equal(new WindowPlacement(800, 900, 10, -20, true), file.LoadWindow());
        // The space after the colon was not in the text written above: the file is written anew
        // with its own formatting, and the audio section must be carried over into it.
        Assert.Contains("\"music\": 0.5", File.ReadAllText(path));
    }
}
