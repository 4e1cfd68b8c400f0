using LaneLeap.Engine;
using LaneLeap.Engine.Threading;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Scene;

/// <summary>
/// A throwaway game played on a worker while the start-up screen shows: it builds the game scene,
/// lets the demo player drive a while, reloads it and is thrown away, so the code the real scene
/// runs at its switch is already compiled and every shared lazy is made. A few short reloads with
/// pauses between follow (<see cref="SettleReloads"/>), so that code is optimised too. It is its own runtime,
/// with no log file, no sound and no window, and a data folder of its own that it makes fresh and
/// deletes when done: the record, reminders and events go through their files as the real game's do
/// (first opened, they would compile on the main thread in the switch frame), and nothing of it
/// reaches the real game.
/// </summary>
public static class GameSceneWarmUp
{
    /// <summary>Frames the demo player gets in the first scene: PLAY, GO and a few seconds of driving.</summary>
    public const int PlayFrames = 900;
    /// <summary>Frames after the reload, as after returning to the menu.</summary>
    public const int ReloadFrames = 120;
    /// <summary>
    /// Short reloads after the play. The runtime counts a method's calls, to have it compiled again
    /// optimised, only once no new method has been compiled for a tenth of a second, and then only
    /// calls made from then on; during the play new methods are compiled all the time, so the code
    /// that builds and starts a scene was left half-way, in its slow measuring form, and ran two to
    /// three times slower in the real game's first frame. Reloads with pauses between get it counted
    /// and compiled to the end.
    /// </summary>
    public const int SettleReloads = 6;
    /// <summary>Frames after each of those reloads: the scene's start and first physics steps.</summary>
    public const int SettleFrames = 10;
    private static readonly TimeSpan SettlePause = TimeSpan.FromMilliseconds(150);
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
                // The start-up screen's frames come first on a machine with few cores.
                BackgroundPriority.LowerCurrentThread();
                SweepLeftovers(Path.GetTempPath(), DateTime.UtcNow);
                Run(NowhereFolder(), static () => _stopping, settleReloads: SettleReloads);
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
        };
        worker.Start();
        return done.Task;
    });

    /// <summary>The real game scene is loading: the warm-up stops after the frame it is in.</summary>
    public static void Stop() => _stopping = true;

    /// <summary>
    /// Plays the throwaway game on the calling thread until done or <paramref name="stop"/> says so.
    /// <paramref name="dataFolder"/> must not exist, so it is never anyone's real folder: the warm-up makes it
    /// and deletes it, with all it wrote, before returning. Returns the frames it ran.
    /// </summary>
    /// <param name="settleReloads">Short reloads after the play, each after a pause (<see cref="SettleReloads"/>).</param>
    public static int Run(string dataFolder, Func<bool> stop, bool throwOnComponentError = false, int settleReloads = 0)
    {
        if (Directory.Exists(dataFolder) || File.Exists(dataFolder))
            throw new ArgumentException($"The warm-up's data folder '{dataFolder}' must not exist.", nameof(dataFolder));
        _ = InterfaceArt.Shared;
        if (stop()) return 0;
        Directory.CreateDirectory(dataFolder);
        try
        {
            using var runtime = CreateRuntime(dataFolder, throwOnComponentError);
            return PlayAndReload(runtime, stop) + Settle(runtime, stop, settleReloads);
        }
        finally
        {
            DeleteFolder(dataFolder);
        }
    }

    private static int PlayAndReload(Runtime runtime, Func<bool> stop)
    {
        int frames = 0;
        using (runtime.MakeCurrent()) runtime.Scenes.LoadSceneNow(GameScenes.Game);
        frames += Play(runtime, PlayFrames, stop);
        if (stop()) return frames;
        // The reload saves the record and the new scene reads it back, as going back to the menu does.
        runtime.Scenes.LoadScene(GameScenes.Game);
        frames += Play(runtime, ReloadFrames, stop);
        return frames;
    }

    private static int Settle(Runtime runtime, Func<bool> stop, int reloads)
    {
        int frames = 0;
        for (int i = 0; i < reloads && !stop(); i++)
        {
            Thread.Sleep(SettlePause);
            runtime.Scenes.LoadScene(GameScenes.Game);
            frames += Play(runtime, SettleFrames, stop);
        }
        return frames;
    }

    // The runtime is gone by now, and with it every save and event write it had in flight.
    private static void DeleteFolder(string dataFolder)
    {
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file left in the temporary folder harms nothing.
        }
    }

    private static Runtime CreateRuntime(string dataFolder, bool throwOnComponentError)
    {
        // Not GameSetup's runtime: that one opens the log file, the settings and the leaderboard in the real folder.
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
        var clock = GameSetup.GameClock(runtime.App);
        runtime.Services.Register(LeaderboardStore.InMemory(clock, log.Warning));
        runtime.Services.Register(new NetworkReachability(offline: true));
        runtime.Services.Register<ILocalNotifications>(new LocalNotificationStore(dataFolder, clock, log.Warning));
        runtime.Services.Register(GameSetup.EventsFileIn(dataFolder, log));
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

    private const string FolderPrefix = "lane-leap-warm-up-";

    private static string NowhereFolder() => Path.Combine(Path.GetTempPath(), FolderPrefix + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A game quit during the start-up screen ends the warm-up mid-run, folder and all: the next start
    /// clears such folders once they are a day old, so a running game's is never touched.
    /// </summary>
    internal static void SweepLeftovers(string root, DateTime nowUtc)
    {
        try
        {
            foreach (var folder in Directory.EnumerateDirectories(root, FolderPrefix + "*"))
                if (nowUtc - Directory.GetLastWriteTimeUtc(folder) > TimeSpan.FromDays(1)) DeleteFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable temporary folder only means nothing is cleared.
        }
    }
}
