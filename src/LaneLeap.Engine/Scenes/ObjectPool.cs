using System.Numerics;
using LaneLeap.Engine.Physics;

namespace LaneLeap.Engine.Scenes;

/// <summary>
/// Keeps built copies of one template under an inactive holder, so instantiating it takes a
/// ready copy and destroying one puts it back, allocating nothing once warm. A copy put back reads
/// as destroyed (it compares equal to null) until it is taken again; its components stay built,
/// and those that implement <see cref="IPooledReset"/> put themselves back in their built state
/// when it is taken. A copy under an object that is destroyed comes back too, instead of going with
/// that object. A pool whose holder is a persistent object outlives scene loads: its copies out in a
/// scene come back to it when that scene unloads.
/// </summary>
public sealed class ObjectPool
{
    private readonly Template _template;
    private readonly SceneObject _holder;
    private readonly Stack<SceneObject> _free = new();
    private readonly List<IPooledReset> _resets = new();
    private int? _bodiesPerCopy;

    /// <summary>Copies are kept under <paramref name="holder"/>, which is made inactive.</summary>
    public ObjectPool(Template template, SceneObject holder)
    {
        _template = template;
        _holder = holder;
        holder.SetActive(false);
        template.Pool = this;
        OutlivesScenes = IsPersistent(holder);
    }

    public int FreeCount => _free.Count;

    /// <summary>True when the holder is kept outside every scene, so the copies serve one scene after another.</summary>
    public bool OutlivesScenes { get; }

    /// <summary>A copy has gone back: holders of references drop it here, before it can be taken again.</summary>
    public event Action<SceneObject>? Released;

    /// <summary>Builds copies until <paramref name="count"/> wait in the pool.</summary>
    public void Warm(int count)
    {
        // The scene being built is current while its pools fill, before the holder is attached.
        var physics = (_holder.Runtime ?? Runtime.CurrentOrNull)?.Physics;
        while (_free.Count < count)
        {
            var copy = _template.Build(Vector3.Zero, Quaternion.Identity);
            copy.Pool = this;
            copy.SetParent(_holder);
            if (copy.Runtime is null && _holder.Runtime is { } runtime) runtime.Lifecycle.Attach(copy);
            PhysicsWorld.PrepareShapes(copy);
            if (physics is not null) physics.ReserveBodies(_bodiesPerCopy ??= PhysicsWorld.BodiesFor(copy), OutlivesScenes);
            copy.IsDestroyed = true;
            _free.Push(copy);
        }
    }

    /// <summary>A waiting copy, placed and made live under <paramref name="parent"/> (null: the scene root); null when none waits.</summary>
    internal SceneObject? TryTake(Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        if (_free.Count == 0) return null;
        var copy = _free.Pop();
        copy.IsDestroyed = false;
        ResetComponents(copy);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>False while the pool's own scene is being torn down: then a copy is destroyed for good.</summary>
    internal bool TakesBack(SceneObject copy) =>
        copy.Runtime is { } runtime && (OutlivesScenes || !runtime.Scenes.IsUnloading) && !_holder.IsDestroyed && ReferenceEquals(_holder.Runtime, runtime);

    internal void Release(SceneObject copy)
    {
        copy.SetParent(_holder);
        copy.IsDestroyed = true;
        _free.Push(copy);
        Released?.Invoke(copy);
    }

    private static bool IsPersistent(SceneObject holder)
    {
        var root = holder;
        while (root.Parent is { } parent) root = parent;
        return root.Runtime is { } runtime && runtime.IsPersistentRoot(root);
    }

    private void ResetComponents(SceneObject copy)
    {
        _resets.Clear();
        copy.GetComponents(_resets);
        for (int i = 0; i < _resets.Count; i++) _resets[i].OnTakenFromPool();
        _resets.Clear();
    }
}
