using System.Diagnostics;
using LaneLeap.Engine;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Raylib;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;

namespace LaneLeap.RenderBench;

/// <summary>
/// The game in its real window, driven by the demo player on a fixed 60 Hz clock, drawn uncapped. Frames count only once the
/// game scene has drawn a warm-up's worth of frames (uploads and the first spawns) and of wall time
/// (the runtime's optimised recompiles), and the run quits when the log is full.
/// </summary>
internal sealed class GameRun : IFrameRecorder
{
    private const string GameSceneName = "Game";

    private readonly Runtime _runtime;
    private readonly FrameLog _log;
    private readonly int _warmUp;
    private readonly double _warmUpSeconds;
    private long _firstGameFrame;
    private int _gameFrames;

    private GameRun(Runtime runtime, BenchOptions options)
    {
        _runtime = runtime;
        _log = new FrameLog(options.Frames);
        _warmUp = options.WarmUp;
        _warmUpSeconds = options.WarmUpSeconds;
    }

    /// <summary>The game-scene frame counted first: with a warm-up in wall time it moves with the machine's speed.</summary>
    public int FirstCountedFrame { get; private set; }

    public bool Antialiased { get; private set; }
    public string? Renderer { get; private set; }

    public static GameRun Measure(BenchOptions options)
    {
        string data = Path.Combine(Path.GetTempPath(), $"lane-leap-render-bench-{Environment.ProcessId}");
        var driver = new AutoplayDriver(options.Seed);
        try
        {
            using var runtime = GameSetup.CreateRuntime(new GameOptions { DataFolder = data, Seed = options.Seed, Input = driver, LogToConsole = false });
            var run = new GameRun(runtime, options);
            var host = new RaylibHost(runtime, new RaylibHostOptions
            {
                Uncapped = true,
                // A fixed clock: the same seed drives the same run past the same scenery every time.
                FrameSeconds = 1.0 / 60.0,
                Audio = false,
                KeepRuntimeInput = true,
                WindowWidth = options.Width,
                WindowHeight = options.Height,
                Antialiasing = options.Antialiasing,
                Recorder = run,
                ScreenshotPath = options.Screenshot,
            });
            if (host.Run() != IHost.ExitOk) throw new InvalidOperationException("The game's window did not open.");
            run.Antialiased = host.Antialiased;
            run.Renderer = host.GlRendererName;
            return run;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    public FrameSummary Summarise() => _log.Summarise();

    public void WriteFrames(string path) => _log.Write(path, FirstCountedFrame);

    public void Record(in FrameSample sample)
    {
        if (_runtime.Scenes.ActiveScene.Name != GameSceneName) return;
        _gameFrames++;
        if (_log.Count == 0)
        {
            long now = Stopwatch.GetTimestamp();
            if (_firstGameFrame == 0) _firstGameFrame = now;
            if (_gameFrames <= _warmUp || Stopwatch.GetElapsedTime(_firstGameFrame, now).TotalSeconds < _warmUpSeconds) return;
            FirstCountedFrame = _gameFrames;
        }
        _log.Add(sample);
        if (_log.Full) _runtime.App.Quit();
    }
}
