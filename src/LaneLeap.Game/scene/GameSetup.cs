using LaneLeap.Engine;
using LaneLeap.Engine.App;
using LaneLeap.Engine.Time;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Scene;

/// <summary>Makes a runtime with the game's services and build list, and loads its first scene.</summary>
public static class GameSetup
{
    public const string AppFolderName = "lane-leap";
    public const string LogFileName = "lane-leap.log";

    public static Runtime CreateRuntime(GameOptions options)
    {
        string dataFolder = Path.GetFullPath(options.DataFolder ?? DataFolder.Default(AppFolderName));
        // Made here, once: later a missing folder means a disk or share went away, not a first run.
        Directory.CreateDirectory(dataFolder);
        var log = new GameLog { WriteToConsole = options.LogToConsole };
        if (options.LogToFile) log.OpenFile(Path.Combine(dataFolder, LogFileName));

        var runtime = new Runtime(new RuntimeOptions
        {
            Seed = options.Seed,
            DataPath = dataFolder,
            Log = log,
            Audio = options.Audio,
            Input = options.Input,
            ThrowOnComponentError = options.ThrowOnComponentError,
        });
        runtime.App.ProductName = SceneTuning.ProductName;
        runtime.App.Version = typeof(GameSetup).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        runtime.App.UrlOpener = new DesktopUrlOpener(log);
        runtime.App.TargetFrameRate = GameTime.FrameRate;
        if (options.LocalNow is { } localNow) runtime.App.LocalNow = localNow;
        // Reminder due times and score dates come from the game's clock, so a fixed clock replays them.
        var clock = GameClock(runtime.App);
        runtime.Services.Register<ILocalNotifications>(new LocalNotificationStore(dataFolder, clock, log.Warning));
        RegisterReporting(runtime, options, dataFolder, log, clock);
        // Volumes, keys and shake are the player's before the first scene plays a sound or reads a key.
        runtime.Services.Register(PlayerSettings.Load(runtime));

        GameScenes.Register(runtime);
        using (runtime.MakeCurrent()) runtime.Scenes.LoadSceneNow(options.FirstScene);
        return runtime;
    }

    // The network check, the leaderboard and the events file: local stand-ins for the outside services.
    private static void RegisterReporting(Runtime runtime, GameOptions options, string dataFolder, GameLog log, Func<DateTimeOffset> clock)
    {
        var network = new NetworkReachability(options.Offline, options.NetworkProbe);
        network.Refresh(runtime.App);
        runtime.Services.Register(network);
        runtime.Services.Register(new LeaderboardStore(dataFolder, clock, log.Warning));
        // The events file's stamps say when a line was written, as a log's do.
        runtime.Services.Register(EventsFileIn(dataFolder, log));
    }

    // Shared with the start-up's warm-up game, so the delegates the switch frame calls are compiled there.
    internal static Func<DateTimeOffset> GameClock(ApplicationServices app) => () => new DateTimeOffset(app.LocalNow());

    internal static EventsFile EventsFileIn(string dataFolder, GameLog log) => new(dataFolder, static () => DateTimeOffset.Now, log.Warning);
}
