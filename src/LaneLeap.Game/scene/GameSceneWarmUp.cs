using LaneLeap.Engine;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Scene;

/// <summary>
/// A throwaway game played on a worker while the start-up screen shows: it builds the game scene,
/// lets the demo player drive a while, reloads it and is thrown away, so the code the real scene
/// runs at its switch is already compiled and every shared lazy is made. It is its own runtime,
/// with no data folder, no log file, no sound and no window: nothing of it reaches the real game.
/// </summary>
public static class GameSceneWarmUp
{
    /// <summary>Frames the demo player gets in the first scene: PLAY, GO and a few seconds of driving.</summary>
    public const int PlayFrames = 900;
    /// <summary>Frames after the reload, as after returning to the menu.</summary>
    public const int ReloadFrames = 120;
    private const double FrameSeconds = 1.0 / 60.0;
    private const int Seed = 1;

    private static Task? _running;
    private static volatile bool _stopping;

    /// <summary>Starts the warm-up on a worker of low priority, once per process; later calls return the same task.</summary>
    public static Task Begin() => LazyInitializer.EnsureInitialized(ref _running, static () =>
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var worker = new Thread(() =>
        {
            try
            {
                Run(NowhereFolder(), static () => _stopping);
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
        {
            IsBackground = true,
            Name = "Game scene warm-up",
            // The start-up screen's frames come first on a machine with few cores.
            Priority = ThreadPriority.BelowNormal,
        };
        worker.Start();
        return done.Task;
    });

    /// <summary>The real game scene is loading: the warm-up stops after the frame it is in.</summary>
    public static void Stop() => _stopping = true;

    /// <summary>
    /// Plays the throwaway game on the calling thread until done or <paramref name="stop"/> says so.
    /// <paramref name="dataFolder"/> must not exist: a game without its folder reads nothing and saves nothing.
    /// Returns the frames it ran.
    /// </summary>
    public static int Run(string dataFolder, Func<bool> stop, bool throwOnComponentError = false)
    {
        if (Directory.Exists(dataFolder) || File.Exists(dataFolder))
            throw new ArgumentException($"The warm-up's data folder '{dataFolder}' must not exist.", nameof(dataFolder));
        _ = InterfaceArt.Shared;
        if (stop()) return 0;
        using var runtime = CreateRuntime(dataFolder, throwOnComponentError);
        int frames = 0;
        using (runtime.MakeCurrent()) runtime.Scenes.LoadSceneNow(GameScenes.Game);
        frames += Play(runtime, PlayFrames, stop);
        if (stop()) return frames;
        EncodeRecord(runtime);
        WriteEvents(dataFolder);
        runtime.Scenes.LoadScene(GameScenes.Game);
        frames += Play(runtime, ReloadFrames, stop);
        return frames;
    }

    private static Runtime CreateRuntime(string dataFolder, bool throwOnComponentError)
    {
        // Not GameSetup's runtime: that one opens the log file, the settings, the events file and the leaderboard.
        var log = new GameLog { WriteToConsole = false };
        var runtime = new Runtime(new RuntimeOptions
        {
            Seed = Seed,
            DataPath = dataFolder,
            Log = log,
            Input = new AutoplayDriver(Seed),
            ThrowOnComponentError = throwOnComponentError,
        });
        runtime.App.ProductName = SceneTuning.ProductName;
        runtime.App.TargetFrameRate = Engine.Time.GameTime.FrameRate;
        // The leaderboard's first opening costs tens of milliseconds of loading and compiling; in memory it leaves no file.
        var app = runtime.App;
        runtime.Services.Register(LeaderboardStore.InMemory(() => new DateTimeOffset(app.LocalNow()), log.Warning));
        runtime.Services.Register(new NetworkReachability(offline: true));
        GameScenes.Register(runtime);
        return runtime;
    }

    private static int Play(Runtime runtime, int frames, Func<bool> stop)
    {
        for (int i = 0; i < frames; i++)
        {
            if (stop()) return i;
            runtime.Tick(FrameSeconds);
            // Leaves the rest of the core to the start-up screen's frames on a small machine.
            Thread.Yield();
        }
        return frames;
    }

    // A reload saves the record and the new scene reads it back: the coding runs here, with no file.
    private static void EncodeRecord(Runtime runtime)
    {
        if (runtime.Scenes.ActiveScene.FindFirstActive<DataManager>()?.data is not { } record) return;
        var bytes = GameDataWriter.Encode(record);
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        GameDataReader.TryDecode(bytes, () => GameData.CreateFirstRun(runtime.App.LocalNow(), culture), out GameData? _, out string? _);
    }

    // The game scene's first frame writes an event line; never opened, this file keeps its lines in memory.
    private static void WriteEvents(string dataFolder)
    {
        var events = new EventsFile(dataFolder, static () => DateTimeOffset.Now, static _ => { });
        events.Activation();
        events.AppEvent(AppEventHandler.Score, AppEventHandler.Score, 0);
    }

    private static string NowhereFolder() => Path.Combine(Path.GetTempPath(), "lane-leap-warm-up-" + Guid.NewGuid().ToString("N"), "data");
}
