using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Raylib;
using LaneLeap.Game.Scene;

namespace LaneLeap;

/// <summary>Chooses the host, runs the game and turns the outcome into an exit code.</summary>
internal static class Launcher
{
    public static int Launch(LaunchOptions options, TextWriter error)
    {
        if (options.Headless && options.Screenshot is not null)
        {
            error.WriteLine("LaneLeap: --screenshot needs a window; drop --headless (run under xvfb-run where there is no display).");
            return CommandLine.UsageError;
        }

        using var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = options.DataDir,
            Seed = options.Seed ?? Environment.TickCount,
        });

        if (options.Headless)
        {
            new HeadlessHost(runtime).Run(options.Frames ?? int.MaxValue);
            return 0;
        }

        return RaylibHost.Run(runtime, new RaylibHostOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot),
        });
    }
}
