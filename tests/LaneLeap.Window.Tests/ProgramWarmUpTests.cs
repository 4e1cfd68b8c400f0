/*
 * Runs the real game from its start-up screen into the game scene and checks which shader programs
 * had been warmed by then. The host calls the probe with each frame sample, and the probe keeps
 * the latest program masks plus the warmed mask from the first game frame. The assertions compare
 * those values after the run ends.
 */
using LaneLeap.Engine.Raylib;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;

namespace LaneLeap.Window.Tests;

/// <summary>
/// A software GL compiles each program on its first draw, so the start-up screen draws with every
/// world program and the sky before the game scene needs them.
/// </summary>
public class ProgramWarmUpTests
{
    private sealed class Probe : IFrameRecorder
    {
        /// <summary>
        /// Set after construction, because the host takes the probe in its options and so must be
        /// built second.
        /// </summary>
        public RaylibHost? Host { get; set; }
        public Func<int>? Scene { get; set; }
        public int? WarmedAtSwitch { get; private set; }
        public int GameFrames { get; private set; }
        public (int Warmed, int Drawn) Last { get; private set; }

        public void Record(in FrameSample sample)
        {
            Last = Host!.Programs;
            if (Scene!() != GameScenes.Game) return;
            // The count is tested before it is raised, so the mask is stored on the first game
            // frame and not overwritten later.
            if (GameFrames++ == 0) WarmedAtSwitch = Last.Warmed;
        }
    }

    [SkippableFact]
    public void The_start_up_screen_draws_with_every_program_before_the_game_scene_draws_with_any()
    {
        TestWorld.SkipWithoutDisplay();
        using var scratch = new ScratchFolder(create: true);
        using var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = scratch.Path, Seed = 3, LogToConsole = false, ThrowOnComponentError = true, Offline = true,
        });
        var probe = new Probe { Scene = () => runtime.Scenes.ActiveScene.BuildIndex };
        // The frame count covers the start-up time at 60 frames a second plus 60 more, which
        // leaves room for over 30 game frames.
        var host = new RaylibHost(runtime, new RaylibHostOptions
        {
            Frames = (int)(SceneTuning.Startup.Seconds * 60f) + 60, Vsync = false, Audio = false, FrameSeconds = 1.0 / 60.0, Recorder = probe,
        });
        probe.Host = host;

        Assert.Equal(0, host.Run());

        Assert.True(probe.GameFrames > 30, $"the game scene ran {probe.GameFrames} frames");
        Assert.Equal(SceneRenderer.AllPrograms, probe.WarmedAtSwitch);
        var (warmed, drawn) = probe.Last;
        // The masks hold one bit per program: drawn 0101 with warmed 0111 gives 0, while drawn
        // 1000 would leave a bit set. The next check stops an empty drawn mask from passing.
        Assert.Equal(0, drawn & ~warmed);
        Assert.NotEqual(0, drawn);
    }
}
