using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Tests;

/// <summary>A headless runtime with one scene built by the test, stepped on a fixed 60 Hz clock.</summary>
internal sealed class TestGame : IDisposable
{
    public TestGame(Action<Scene, Runtime>? build = null, int seed = 1)
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed,
            Input = Input,
            Log = new GameLog { WriteToConsole = false },
            ThrowOnComponentError = true,
        });
        Runtime.Scenes.AddToBuild(new SceneDefinition("test", build ?? ((_, _) => { })));
        Host = new HeadlessHost(Runtime);
        using var _ = Runtime.MakeCurrent();
        Runtime.Scenes.LoadSceneNow(0);
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public Scene Scene => Runtime.Scenes.ActiveScene;

    public void Step(int frames = 1) => Host.Step(frames);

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

    public void Dispose() => Runtime.Dispose();
}
