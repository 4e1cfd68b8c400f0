/*
 * Tests the host's frame loop from outside: when it stops, what clock it keeps, which frames it
 * draws and how it fails without a display. Small scenes carry a probe or a script that records or
 * requests things as frames pass, and the checks compare these with the host's own counters. The
 * last test changes environment variables and the error stream, which belong to the whole process,
 * and puts them back afterwards.
 */
using System.Numerics;
using LaneLeap.Engine;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Window.Tests;

public sealed class HostLoopTests : IClassFixture<SharedWindow>
{
    /// <summary>
    /// In the first case the limit of 5 ends the loop. In the second the game quits at frame 3,
    /// long before the limit of 50, so 3 frames are expected.
    /// </summary>
    [SkippableTheory]
    [InlineData(5, null, 5)]
    [InlineData(50, 3, 3)]
    public void Host_runs_until_its_frame_limit_or_the_game_quits_then_delivers_quit_once(int frameLimit, int? gameQuitsAt, int expectedFrames)
    {
        TestWorld.SkipWithoutDisplay();
        LoopProbe? probe = null;
        Camera? camera = null;
        using var world = new TestWorld((scene, runtime) =>
        {
            camera = TestWorld.AddCamera(scene, new Vector3(0f, 1f, -5f), Vector3.Zero).GetComponent<Camera>();
            // Deliberately wrong for the window: 400 by 800 gives 0.5, so the final check passes
            // only if the aspect was updated during the run.
            camera!.Aspect = 2f;
            probe = scene.CreateObject("Probe").AddComponent<LoopProbe>();
            probe.QuitAtFrame = gameQuitsAt;
        });

        var (host, code) = world.Run(frames: frameLimit, width: 400, height: 800);

        Assert.Equal(IHost.ExitOk, code);
        Assert.Equal(expectedFrames, host.FramesRun);
        Assert.Equal(expectedFrames, probe!.Updates);
        Assert.Equal(1, probe.Quits);
        Assert.Equal((400, 800), probe.ScreenSeen);
        Assert.Equal(0.5f, camera!.Aspect, 3);
    }

    [SkippableFact]
    public void A_photo_run_ticks_a_fixed_clock_and_draws_only_the_photographed_frames_and_the_last()
    {
        TestWorld.SkipWithoutDisplay();
        // Created outside the scene because its steps need paths from the world, which exists only
        // after the setup has run. They can still be added then, as long as it is before the host
        // runs.
        var script = new FrameScript();
        using var world = new TestWorld((scene, runtime) =>
        {
            TestWorld.AddCamera(scene, new Vector3(0f, 1f, -5f), Vector3.Zero);
            scene.CreateObject("Script").AddComponent(script);
        });
        string early = world.PathFor("photo-early.png"), late = world.PathFor("photo-late.png");
        script.Steps.Add((10, () => world.Runtime.App.CaptureScreenshot(early)));
        script.Steps.Add((30, () => world.Runtime.App.CaptureScreenshot(late)));

        var host = new RaylibHost(world.Runtime, TestWorld.PhotoRun(120));

        Assert.Equal(IHost.ExitOk, host.Run());
        // Of 120 frames, three are drawn: 10 and 30 for the photos, and 120 as the last.
        Assert.Equal((120, 3), (host.FramesRun, host.FramesDrawn));
        // 120 frames at a sixtieth of a second make 2 seconds, however long the run really took.
        Assert.Equal(2.0, world.Runtime.Time.TimeAsDouble, 6);
        Assert.True(File.Exists(early) && File.Exists(late));
    }

    [SkippableFact]
    public void Without_a_display_the_host_explains_in_one_line_and_fails()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The display variables are how Linux finds a display.");
        using var world = new TestWorld((scene, runtime) => scene.CreateObject("Empty"));
        // Both variables are saved and cleared, since either could lead to a display. The finally
        // block restores them even when the check fails, or later tests in this process would find
        // no display.
        var saved = (Display: Environment.GetEnvironmentVariable("DISPLAY"), Wayland: Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var savedError = Console.Error;
        using var error = new StringWriter();
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Console.SetError(error);

            int code = RaylibHost.Run(world.Runtime, new RaylibHostOptions { Frames = 1 });

            Assert.Equal(RaylibHost.ExitNoDisplay, code);
        }
        finally
        {
            Console.SetError(savedError);
            Environment.SetEnvironmentVariable("DISPLAY", saved.Display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", saved.Wayland);
        }
        // Dropping empty entries removes the piece after the closing line break, so the comparison
        // demands exactly one line of text.
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["Cannot open a window: no display found (DISPLAY is not set). Use --headless, or run under xvfb-run."], lines);
    }
}
