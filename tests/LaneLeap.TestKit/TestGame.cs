using System.Numerics;
using LaneLeap.Engine;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;

namespace LaneLeap.TestKit;

/// <summary>
/// A headless game stepped frame by frame on a fixed clock (60 Hz unless told), with scripted devices,
/// recorded sound, a quiet log and its own temporary data folder. Component errors throw.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly ScratchFolder? _ownFolder;

    private TestGame(Runtime runtime, string dataFolder, RecordingAudioBackend audio, ScriptedInput input, FrameRate rate, ScratchFolder? ownFolder)
    {
        Runtime = runtime;
        DataFolder = dataFolder;
        Audio = audio;
        Input = input;
        Rate = rate;
        _ownFolder = ownFolder;
    }

    public Runtime Runtime { get; }
    public string DataFolder { get; }
    public RecordingAudioBackend Audio { get; }
    public ScriptedInput Input { get; }
    public FrameRate Rate { get; set; }
    public Scene Scene => Runtime.Scenes.ActiveScene;
    public GameLog Log => Runtime.Log;
    /// <summary>A headless host on this game's clock, for tests of the run loop itself.</summary>
    public HeadlessHost Host => new(Runtime, Rate.FrameSeconds);

    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "lane-leap-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>A bare runtime with one scene of the test's own making, loaded at once.</summary>
    public static TestGame Custom(Action<Scene, Runtime>? build = null, int seed = 1, FrameRate? rate = null, string? dataFolder = null)
    {
        var owned = dataFolder is null ? new ScratchFolder() : null;
        dataFolder ??= owned!.Path;
        var audio = new RecordingAudioBackend();
        var input = new ScriptedInput();
        var runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed,
            DataPath = dataFolder,
            Log = new GameLog { WriteToConsole = false },
            Audio = audio,
            Input = input,
            ThrowOnComponentError = true,
        });
        runtime.Scenes.AddToBuild(new SceneDefinition("test", build ?? ((_, _) => { })));
        using (runtime.MakeCurrent()) runtime.Scenes.LoadSceneNow(0);
        return new TestGame(runtime, dataFolder, audio, input, rate ?? FrameRate.Hz60, owned);
    }

    /// <summary>
    /// The real game, starting at <paramref name="firstScene"/>; <paramref name="offline"/> and
    /// <paramref name="networkProbe"/> decide whether an ad is ever ready.
    /// </summary>
    public static TestGame Game(string? dataFolder = null, int firstScene = GameScenes.Game, int seed = 1, FrameRate? rate = null,
        bool offline = false, Func<bool>? networkProbe = null)
    {
        var owned = dataFolder is null ? new ScratchFolder() : null;
        dataFolder ??= owned!.Path;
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
            Offline = offline,
            NetworkProbe = networkProbe,
        });
        return new TestGame(runtime, dataFolder, audio, input, rate ?? FrameRate.Hz60, owned);
    }

    /// <summary>The real game with a run started after its first physics step, as the play control starts one.</summary>
    public static TestGame GameWithRun(FrameRate? rate = null)
    {
        var game = Game(rate: rate);
        game.StepPhysics();
        game.StartRun();
        return game;
    }

    /// <summary>
    /// Presses PLAY, the tutorial's NEXT if it shows, and GO (in code, not through the pointer). The first
    /// level's distance is put out of reach, so a won level never cuts a test's drive short.
    /// </summary>
    public void StartRun() => Do(() =>
    {
        LaneLeap.Game.Core.DataManager.Instance.data!.MissionDifficalty[0] = UnreachableLevel;
        Manager<MainScreen>().PlayThrough();
    });

    public const int UnreachableLevel = 1_000_000;

    /// <summary>Frames at <see cref="Rate"/>; physics steps fall between them as the accumulator decides.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (Rate.HeldTimeScale is { } scale) Runtime.Time.TimeScale = scale;
            Runtime.Tick(Rate.FrameSeconds);
        }
    }

    /// <summary>As many frames as cover <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Rate.FrameSeconds));

    /// <summary>Frames one physics step long (the rate is ignored), for tests that count steps.</summary>
    public void StepPhysics(int steps = 1)
    {
        for (int i = 0; i < steps; i++) Runtime.Tick(Runtime.Time.FixedDeltaTime);
    }

    /// <summary>
    /// The loaded scene's one <typeparamref name="T"/>. Throws where the game's own look-up would make a
    /// hidden stand-in, so a test never passes against an empty manager.
    /// </summary>
    public T Manager<T>() where T : Component =>
        Do(() => Runtime.Scenes.ActiveScene.FindFirstActive<T>()
            ?? throw new InvalidOperationException($"The loaded scene has no active {typeof(T).Name}."));

    /// <summary>Holds a key for <paramref name="frames"/> frames, then steps the frame that releases it.</summary>
    public void Press(Key key, int frames = 1)
    {
        Input.SetKey(key, true);
        Step(frames);
        Input.SetKey(key, false);
        Step();
    }

    /// <summary>Holds a gamepad button for <paramref name="frames"/> frames, then steps the release.</summary>
    public void Press(GamepadButton button, int frames = 1)
    {
        Input.SetButton(button, true);
        Step(frames);
        Input.SetButton(button, false);
        Step();
    }

    /// <summary>Pushes the left stick for <paramref name="frames"/> frames, then lets it spring back.</summary>
    public void PushStick(Vector2 stick, int frames = 1)
    {
        Input.SetStick(stick);
        Step(frames);
        Input.SetStick(Vector2.Zero);
        Step();
    }

    /// <summary>
    /// Presses the pointer at <paramref name="from"/>, drags it evenly over <paramref name="frames"/> held
    /// frames to <paramref name="to"/>, and releases it there in the frame after. Window pixels, y up.
    /// </summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 1)
    {
        Input.PointerHeld = true;
        for (int i = 0; i < frames; i++)
        {
            Input.PointerPosition = frames == 1 ? from : Vector2.Lerp(from, to, i / (float)(frames - 1));
            Step();
        }
        Input.PointerPosition = to;
        Input.PointerHeld = false;
        Step();
    }

    /// <summary>A press and release at one point.</summary>
    public void Tap(Vector2 at, int frames = 1) => Swipe(at, at, frames);

    /// <summary>Runs code as if from inside the game (static accessors resolve to this runtime).</summary>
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
        _ownFolder?.Dispose();
    }
}
