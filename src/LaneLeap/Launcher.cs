/*
 * Takes the parsed options through one run: refuse what cannot work, prepare and lock the data
 * folder, build the runtime, pick a headless or a windowed host and run it. The order matters: the
 * folder must exist before the lock file is opened in it, and the lock is held before a runtime
 * uses the folder. The using declarations unwind in reverse, so the lock is let go last, after the
 * runtime is disposed.
 */
using LaneLeap.Engine;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Raylib;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;

namespace LaneLeap;

/// <summary>Chooses the host, runs the game and turns the outcome into an exit code.</summary>
internal static class Launcher
{
    /// <summary>Another game holds the data folder.</summary>
    public const int FolderInUse = 4;

    public static int Launch(LaunchOptions options, TextWriter output, TextWriter error)
    {
        // Checked before the folder is touched, so a refused command leaves nothing on disk.
        if (options.Headless && options.Screenshot is not null)
        {
            error.WriteLine("LaneLeap: --screenshot needs a window; drop --headless (run under xvfb-run where there is no display).");
            return CommandLine.UsageError;
        }

        string dataFolder = Path.GetFullPath(options.DataDir ?? DataFolder.Default(GameSetup.AppFolderName));
        if (DataFolderCheck.Problem(dataFolder) is { } problem)
        {
            error.WriteLine($"LaneLeap: the data folder '{dataFolder}' cannot be used: {problem}. Choose another with --data-dir.");
            return CommandLine.UsageError;
        }
        using var folderLock = DataFolderLock.TryAcquire(dataFolder);
        if (folderLock is null)
        {
            error.WriteLine($"LaneLeap: another Lane Leap is already playing with the data folder '{dataFolder}'; close it first, or use another --data-dir.");
            return FolderInUse;
        }

        // One seed feeds both the game and the demo player, so --seed fixes both.
        int seed = options.Seed ?? Environment.TickCount;
        var driver = options.Autoplay ? new AutoplayDriver(seed) : null;
        using var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = dataFolder,
            Seed = seed,
            Input = driver,
            Offline = options.Offline,
        });

        // Uncapped and Antialiasing reach only the windowed host; a headless run ignores them.
        IHost host = options.Headless
            ? new HeadlessHost(runtime) { Frames = options.Frames }
            : new RaylibHost(runtime, new RaylibHostOptions
            {
                Frames = options.Frames,
                ScreenshotPath = options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot),
                KeepRuntimeInput = driver is not null,
                FitToMonitor = true,
                DesktopWindow = true,
                Uncapped = options.Uncapped,
                Antialiasing = options.Antialiasing,
            });
        using var signals = new QuitSignals(runtime);
        // The host runs first, as the argument, so a signal during the run is seen: SIGTERM gives
        // 128 + 15 = 143 whatever the host returned.
        int code = signals.ExitCode(host.Run());
        if (driver is not null) output.WriteLine(driver.Summary(host.FramesRun));
        if (options.StateHash) output.WriteLine($"state hash: {StateHash.Format(StateHash.Of(runtime))}");
        return code;
    }
}
