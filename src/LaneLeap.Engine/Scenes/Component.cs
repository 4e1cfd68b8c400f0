using System.Collections;
using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Time;

namespace LaneLeap.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in a live scene (creation);</item>
/// <item><see cref="OnEnable"/> whenever the component becomes enabled and its object active;</item>
/// <item><see cref="Start"/> once, before the first physics step or frame in which it is active;</item>
/// <item>every physics step: <see cref="IFixedUpdate.FixedUpdate"/>, the physics step, then
///   <see cref="OnCollisionEnter"/>, <see cref="OnTriggerEnter"/> and <see cref="OnTriggerExit"/>;</item>
/// <item>every frame: <see cref="IUpdate.Update"/>, then timed sequences and repeating calls resume,
///   then <see cref="ILateUpdate.LateUpdate"/>;</item>
/// <item><see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/> when the host reports them;</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or about to be destroyed;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which it was destroyed.</item>
/// </list>
/// Per-frame and per-step work is opt-in through <see cref="IUpdate"/>, <see cref="ILateUpdate"/>
/// and <see cref="IFixedUpdate"/>, so components without it cost nothing per frame.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private SceneObject? _owner;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledLive;
    internal bool StartPending;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException("Component is not attached to an object.");
    public Transform Transform => Owner.Transform;
    public string Name => Owner.Name;
    public string Tag => Owner.Tag;
    public bool CompareTag(string tag) => Owner.CompareTag(tag);

    /// <summary>The runtime of the live scene this component is in.</summary>
    public Runtime Runtime => _owner?.Runtime ?? Runtime.Current;
    public GameTime Time => Runtime.Time;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _owner?.Runtime?.Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => EnabledLive && !IsDestroyed;

    /// <summary>
    /// Lower orders run first in every frame, late and physics-step walk; equal orders run in the
    /// order the components became enabled. Read when the component joins the walks (on enabling).
    /// </summary>
    public int UpdateOrder { get; set; }

    internal void Attach(SceneObject owner) => _owner = owner;
    internal SceneObject? OwnerOrNull => _owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T? GetComponentInChildren<T>() where T : class => Owner.GetComponentInChildren<T>();

    /// <summary>Starts a timed sequence; its first step runs now. It dies with this component's object.</summary>
    public Sequence StartCoroutine(IEnumerator routine) => Runtime.Sequences.Start(this, routine);

    /// <summary>Stops a sequence; stopping one that has ended (or null) does nothing.</summary>
    public void StopCoroutine(Sequence? sequence) => sequence?.Stop();

    public void StopCoroutine(Sequence sequence) => sequence.Stop();

    public void StopAllCoroutines() => Runtime.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> scaled seconds.</summary>
    public Sequence Invoke(Action action, float delay) => Runtime.Sequences.Invoke(this, action, delay);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="interval"/> scaled seconds.</summary>
    public Sequence InvokeRepeating(Action action, float delay, float interval) =>
        Runtime.Sequences.InvokeRepeating(this, action, delay, interval);

    public static void Destroy(EngineObject? obj) => Runtime.Current.Destroy(obj);

    /// <summary>Destroys at once, for tools; works on a tree still being built, which has no runtime yet.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is SceneObject { IsLive: false } detached) detached.DestroyDetached();
        else Runtime.Current.DestroyImmediate(obj);
    }

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Runtime.Instantiate(template, position, rotation, parent);

    public override string ToString() => $"{GetType().Name} on {_owner?.ToString() ?? "(detached)"}";
}
