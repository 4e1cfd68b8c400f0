using LaneLeap.Engine;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Scene;

namespace LaneLeap.Game.Tests;

/// <summary>A headless game with its own temporary data folder, stepped on a fixed 60 Hz clock.</summary>
internal sealed class TestWorld : IDisposable
{
    private readonly bool _ownsFolder;

    private TestWorld(Runtime runtime, string dataFolder, RecordingAudioBackend audio, ScriptedInput input, bool ownsFolder = true)
    {
        _ownsFolder = ownsFolder;
        Runtime = runtime;
        DataFolder = dataFolder;
        Audio = audio;
        Input = input;
        Host = new HeadlessHost(runtime);
    }

    public Runtime Runtime { get; }
    public string DataFolder { get; }
    public RecordingAudioBackend Audio { get; }
    public ScriptedInput Input { get; }
    public HeadlessHost Host { get; }
    public LaneLeap.Engine.Scenes.Scene Scene => Runtime.Scenes.ActiveScene;

    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "lane-leap-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>The real game, starting at <paramref name="firstScene"/>.</summary>
    public static TestWorld Game(string? dataFolder = null, int firstScene = GameScenes.Game, int seed = 1)
    {
        bool owns = dataFolder is null;
        dataFolder ??= NewDataFolder();
        var audio = new RecordingAudioBackend();
        var input = new ScriptedInput();
        var runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = dataFolder,
            Seed = seed,
            FirstScene = firstScene,
            LogToConsole = false,
            LogToFile = false,
            Audio = audio,
            Input = input,
            ThrowOnComponentError = true,
        });
        return new TestWorld(runtime, dataFolder, audio, input, owns);
    }

    /// <summary>The real game with a run started after its first physics step, as the play control starts one.</summary>
    public static TestWorld GameWithRun()
    {
        var world = Game();
        world.StepPhysics();
        world.StartRun();
        return world;
    }

    /// <summary>
    /// Presses PLAY, the tutorial's NEXT if it shows, and GO (in code, not through the pointer). The first
    /// level's distance is put out of reach, so a won level never cuts a test's drive short.
    /// </summary>
    public void StartRun() => Do(() =>
    {
        LaneLeap.Game.Core.DataManager.Instance.data!.MissionDifficalty[0] = UnreachableLevel;
        Scene.FindFirstActive<LaneLeap.Game.UI.MainScreen>()!.PlayThrough();
    });

    public const int UnreachableLevel = 1_000_000;

    /// <summary>A bare runtime with one scene of the test's own making.</summary>
    public static TestWorld Custom(Action<LaneLeap.Engine.Scenes.Scene, Runtime> build)
    {
        string dataFolder = NewDataFolder();
        var audio = new RecordingAudioBackend();
        var input = new ScriptedInput();
        var runtime = new Runtime(new RuntimeOptions
        {
            Seed = 1,
            DataPath = dataFolder,
            Log = new GameLog { WriteToConsole = false },
            Audio = audio,
            Input = input,
            ThrowOnComponentError = true,
        });
        runtime.Scenes.AddToBuild(new SceneDefinition("custom", build));
        using (runtime.MakeCurrent()) runtime.Scenes.LoadSceneNow(0);
        return new TestWorld(runtime, dataFolder, audio, input);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Frames of exactly one physics step each.</summary>
    public void StepPhysics(int steps = 1)
    {
        for (int i = 0; i < steps; i++) Runtime.Tick(Runtime.Time.FixedDeltaTime);
    }

    public T Do<T>(Func<T> action)
    {
        using var _ = Runtime.MakeCurrent();
        return action();
    }

    public void Do(Action action)
    {
        using var _ = Runtime.MakeCurrent();
        action();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (!_ownsFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
