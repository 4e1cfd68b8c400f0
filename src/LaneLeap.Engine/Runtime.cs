using System.Numerics;
using LaneLeap.Engine.App;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.Services;
using LaneLeap.Engine.Time;
using LaneLeap.Engine.UI;

namespace LaneLeap.Engine;

/// <summary>
/// One running game: its scenes, clock, physics, input, audio, services, random source, log and
/// every piece of class-wide state. Nothing is process-wide, so games can run side by side.
/// Static accessors resolve through <see cref="Current"/>, the runtime that is ticking on this thread.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? _current;

    private readonly List<SceneObject> _persistent = new();
    private object?[] _classWide = new object?[16];
    private bool _quitDelivered;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Log = options.Log ?? new GameLog();
        DataPath = options.DataPath;
        Random = new GameRandom(options.Seed);
        Audio = options.Audio ?? new SilentAudioBackend();
        Input.Source = options.Input;
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Sequences = new Sequencer(this);
        Physics = new PhysicsWorld(this);
        ThrowOnComponentError = options.ThrowOnComponentError;
    }

    /// <summary>The runtime ticking on this thread, or the last one made current.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is current on this thread.");
    public static Runtime? CurrentOrNull => _current;

    public GameTime Time { get; } = new();
    public SceneManager Scenes { get; }
    public Sequencer Sequences { get; }
    public PhysicsWorld Physics { get; }
    public InputState Input { get; } = new();
    public IAudioBackend Audio { get; set; }
    /// <summary>The player's music and effects volumes, applied by whichever backend plays.</summary>
    public AudioMixer Mixer { get; } = new();
    public ServiceRegistry Services { get; } = new();
    public ApplicationServices App { get; } = new();
    public RenderRegistry Rendering { get; } = new();
    public UiRegistry Ui { get; } = new();
    public GameRandom Random { get; }
    public GameLog Log { get; }
    public string DataPath { get; }
    public bool ThrowOnComponentError { get; set; }
    public IReadOnlyList<SceneObject> PersistentObjects => _persistent;
    internal Lifecycle Lifecycle { get; }

    /// <summary>Makes this the current runtime of the calling thread until the scope is disposed.</summary>
    public CurrentScope MakeCurrent() => new(this);

    public readonly struct CurrentScope : IDisposable
    {
        private readonly Runtime? _previous;
        internal CurrentScope(Runtime runtime)
        {
            _previous = _current;
            _current = runtime;
        }
        public void Dispose() => _current = _previous;
    }

    /// <summary>Class-wide state for one key type, kept for this runtime's whole life (it survives scene loads).</summary>
    public ref object? ClassWideSlot<TKey>()
    {
        int index = ClassWideIndex<TKey>.Value;
        if (index >= _classWide.Length) Array.Resize(ref _classWide, Math.Max(index + 1, _classWide.Length * 2));
        return ref _classWide[index];
    }

    public T ClassWide<T>() where T : class, new()
    {
        ref object? slot = ref ClassWideSlot<T>();
        return (T)(slot ??= new T());
    }

    /// <summary>Runs one frame: input (widgets first), fixed steps, frame callbacks, sequences, late callbacks, destruction, pending scene load.</summary>
    public void Tick(double realDeltaSeconds)
    {
        using var _ = MakeCurrent();
        Time.BeginFrame(realDeltaSeconds);
        Input.Poll();
        Ui.Pointer.Route(this);
        Input.MapActions();
        RunFixedSteps();
        // A frozen world (paused) runs no step: what was pressed meanwhile must not act on resuming.
        if (Time.FrameDeltaTime <= 0f) Input.Actions.DropPending();
        RunFrame();
        Lifecycle.FlushDestroyed();
        Scenes.ApplyPendingLoad();
    }

    private void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        while (Time.FixedAccumulator >= step - GameTime.TimeEpsilon)
        {
            Time.FixedAccumulator -= step;
            Time.InFixedStep = true;
            Lifecycle.RunPendingStarts();
            var list = Lifecycle.FixedUpdates;
            list.Flush();
            for (int i = 0; i < list.Count; i++)
            {
                var (c, callback) = list[i];
                if (c.IsActiveAndEnabled) Guard(c, callback, static f => f.FixedUpdate());
            }
            Input.Actions.DropPending();
            Physics.Step(step);
            Time.AdvanceFixed();
            Time.InFixedStep = false;
        }
    }

    private void RunFrame()
    {
        Lifecycle.RunPendingStarts();
        var updates = Lifecycle.Updates;
        updates.Flush();
        for (int i = 0; i < updates.Count; i++)
        {
            var (c, callback) = updates[i];
            if (c.IsActiveAndEnabled) Guard(c, callback, static u => u.Update());
        }
        Sequences.Run();
        var late = Lifecycle.LateUpdates;
        late.Flush();
        for (int i = 0; i < late.Count; i++)
        {
            var (c, callback) = late[i];
            if (c.IsActiveAndEnabled) Guard(c, callback, static l => l.LateUpdate());
        }
    }

    internal void Guard(Component c, Action<Component> call) => Guard(c, c, call);

    /// <summary>Calls <paramref name="call"/> on <paramref name="target"/> (a callback of <paramref name="c"/>) under the component-error policy.</summary>
    internal void Guard<T>(Component c, T target, Action<T> call)
    {
        // Callbacks may come from outside a tick (a test or host toggling an object): make the game current.
        using var _ = MakeCurrent();
        try
        {
            call(target);
        }
        catch (Exception e) when (ContainComponentError(c, e))
        {
        }
    }

    /// <summary>
    /// The one policy for a component's failure, in a callback, a contact or a sequence: logged and
    /// the frame goes on, unless the runtime was asked to throw (tests that want the stack).
    /// Used as an exception filter, so a throwing runtime keeps the original throw site.
    /// </summary>
    internal bool ContainComponentError(object source, Exception e)
    {
        if (ThrowOnComponentError) return false;
        Log.Error($"{source} failed: {e}");
        return true;
    }

    /// <summary>Destroys an object or component at the end of this frame. Null or already destroyed: nothing.</summary>
    public void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        Lifecycle.QueueDestroy(obj);
    }

    /// <summary>Destroys at once, for tools and tear-down; game code uses <see cref="Destroy"/>.</summary>
    public void DestroyImmediate(EngineObject? obj)
    {
        switch (obj)
        {
            case SceneObject o: Lifecycle.DestroyNow(o); break;
            case Component c: Lifecycle.DestroyNow(c); break;
        }
    }

    /// <summary>Builds a template's tree, places it and makes it live (in the active scene, or under <paramref name="parent"/>).</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        if (template.Pool is { } pool && pool.TryTake(position, rotation, parent) is { } copy) return copy;
        var root = template.Build(position, rotation);
        // A pool that ran dry grows: this copy goes back to it when destroyed.
        root.Pool = template.Pool;
        if (parent is not null)
        {
            root.SetParent(parent);
            if (root.Runtime is null) Lifecycle.Attach(root);
        }
        else
        {
            Scenes.ActiveScene.AddRoot(root);
            Lifecycle.Attach(root);
        }
        return root;
    }

    /// <summary>Creates a live root object in the active scene.</summary>
    public SceneObject CreateObject(string name)
    {
        var obj = new SceneObject(name);
        Scenes.ActiveScene.AddRoot(obj);
        Lifecycle.Attach(obj);
        return obj;
    }

    /// <summary>A live object kept outside every scene; scene loads do not destroy it.</summary>
    public SceneObject CreatePersistentObject(string name, HideFlags flags)
    {
        var obj = new SceneObject(name) { HideFlags = flags };
        _persistent.Add(obj);
        Lifecycle.Attach(obj);
        return obj;
    }

    internal void RemovePersistent(SceneObject obj) => ReferenceLists.RemoveSame(_persistent, obj);

    internal bool IsPersistentRoot(SceneObject root) => ReferenceLists.ContainsSame(_persistent, root);

    /// <summary>The host lost or regained focus (the application's pause on the desktop).</summary>
    public void Pause(bool paused)
    {
        using var _ = MakeCurrent();
        Broadcast(paused ? static c => c.OnApplicationPause(true) : static c => c.OnApplicationPause(false));
    }

    /// <summary>The application is quitting: every active component hears it once.</summary>
    public void Quit()
    {
        if (_quitDelivered) return;
        _quitDelivered = true;
        using var _ = MakeCurrent();
        Broadcast(static c => c.OnApplicationQuit());
    }

    private void Broadcast(Action<Component> call)
    {
        var all = new List<Component>(Lifecycle.CollectActive(Scenes.ActiveScene.Roots));
        all.AddRange(Lifecycle.CollectActive(_persistent));
        foreach (var c in all)
            if (c.IsActiveAndEnabled) Guard(c, call);
    }

    public void Dispose()
    {
        Services.Dispose();
        Physics.Dispose();
        Log.Dispose();
    }

    private static class ClassWideCounter
    {
        public static int Next = -1;
    }

    // One index per key type for the process; the state itself lives in each runtime.
    private static class ClassWideIndex<TKey>
    {
        public static readonly int Value = Interlocked.Increment(ref ClassWideCounter.Next);
    }
}
