namespace LaneLeap.Engine.Scenes;

/// <summary>Drives creation, enabling, disabling and destruction for one runtime.</summary>
internal sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly List<Component> _pendingStart = new();
    // Room for a busy frame (a recycled block's pickup and diamonds, a burst of shards), so queuing never grows the list while playing.
    private readonly List<EngineObject> _pendingDestroy = new(64);
    private readonly List<Component> _scratch = new();

    public Lifecycle(Runtime runtime) => _runtime = runtime;

    public UpdateList<IUpdate> Updates { get; } = new();
    public UpdateList<ILateUpdate> LateUpdates { get; } = new();
    public UpdateList<IFixedUpdate> FixedUpdates { get; } = new();

    /// <summary>Makes a detached tree part of the live world and activates what is active.</summary>
    public void Attach(SceneObject root)
    {
        SetRuntime(root, _runtime);
        if (root.ActiveInHierarchy) Activate(root);
    }

    /// <summary>Takes a tree out of the live world; its components were deactivated first.</summary>
    public void Detach(SceneObject root) => SetRuntime(root, null);

    private static void SetRuntime(SceneObject obj, Runtime? runtime)
    {
        obj.Runtime = runtime;
        foreach (var child in obj.ChildList) SetRuntime(child, runtime);
    }

    public void Activate(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
            ActivateComponent(components[i]);
        }
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (!obj.ActiveInHierarchy) return;
            if (children[i].ActiveSelf) Activate(children[i]);
        }
    }

    public void ActivateComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            _runtime.Guard(c, static comp => comp.Awake());
        }
        if (c.Enabled && !c.EnabledLive && !c.IsDestroyed && c.Owner.ActiveInHierarchy) Enable(c);
    }

    public void Deactivate(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.EnabledLive) Disable(c);
            _runtime.Sequences.StopAll(c);
        }
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) Deactivate(children[i]);
    }

    public void EnabledChanged(Component c)
    {
        if (c.IsDestroyed || !c.Owner.ActiveInHierarchy) return;
        if (c.Enabled) ActivateComponent(c);
        else if (c.EnabledLive) Disable(c);
    }

    private void Enable(Component c)
    {
        c.EnabledLive = true;
        if (c is IUpdate update) Updates.Add(c, update);
        if (c is ILateUpdate late) LateUpdates.Add(c, late);
        if (c is IFixedUpdate fixedUpdate) FixedUpdates.Add(c, fixedUpdate);
        if (!c.Started && !c.StartPending)
        {
            c.StartPending = true;
            _pendingStart.Add(c);
        }
        _runtime.Guard(c, static comp => comp.OnEnable());
    }

    private void Disable(Component c)
    {
        c.EnabledLive = false;
        if (c is IUpdate) Updates.Remove(c);
        if (c is ILateUpdate) LateUpdates.Remove(c);
        if (c is IFixedUpdate) FixedUpdates.Remove(c);
        _runtime.Guard(c, static comp => comp.OnDisable());
    }

    /// <summary>Runs Start for every component that became active since the last call.</summary>
    public void RunPendingStarts()
    {
        // Start may enable further components; they join this same pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            c.StartPending = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            _runtime.Guard(c, static comp => comp.Start());
        }
        _pendingStart.Clear();
    }

    public void QueueDestroy(EngineObject obj)
    {
        if (obj.IsDestroyed || ReferenceLists.ContainsSame(_pendingDestroy, obj)) return;
        _pendingDestroy.Add(obj);
    }

    public void FlushDestroyed()
    {
        for (int i = 0; i < _pendingDestroy.Count; i++)
        {
            switch (_pendingDestroy[i])
            {
                case SceneObject o: DestroyNow(o); break;
                case Component c: DestroyNow(c); break;
            }
        }
        _pendingDestroy.Clear();
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // The object, or pooled copies under it (a pickup on a road block), go back to their pools instead of being lost with the tree.
        ReturnToPools(obj);
        if (obj.IsDestroyed) return;
        if (obj.Runtime is not null && obj.ActiveInHierarchy) Deactivate(obj);
        CallOnDestroy(obj);
        if (obj.Parent is not null) obj.DetachFromParentForDestroy();
        else obj.RootScene?.RemoveRoot(obj);
        _runtime.RemovePersistent(obj);
    }

    /// <summary>Puts every pooled copy in the tree, the root included, back in its pool if the pool takes it back.</summary>
    public static void ReturnToPools(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.Pool is { } pool && pool.TakesBack(obj))
        {
            pool.Release(obj);
            return;
        }
        // Backwards: a copy going back leaves this list.
        var children = obj.ChildList;
        for (int i = children.Count - 1; i >= 0; i--) ReturnToPools(children[i]);
    }

    private void CallOnDestroy(SceneObject obj)
    {
        obj.IsDestroyed = true;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            _runtime.Sequences.StopAll(c);
            if (c.Awoken) _runtime.Guard(c, static comp => comp.OnDestroy());
        }
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) CallOnDestroy(children[i]);
        obj.Runtime = null;
    }

    public void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledLive) Disable(c);
        c.IsDestroyed = true;
        _runtime.Sequences.StopAll(c);
        if (c.Awoken) _runtime.Guard(c, static comp => comp.OnDestroy());
        c.OwnerOrNull?.ComponentList.Remove(c);
    }

    /// <summary>Every live, active component under the given roots, in hierarchy order.</summary>
    public List<Component> CollectActive(IReadOnlyList<SceneObject> roots)
    {
        _scratch.Clear();
        foreach (var root in roots) Collect(root, _scratch);
        return _scratch;
    }

    private static void Collect(SceneObject obj, List<Component> into)
    {
        if (!obj.ActiveInHierarchy) return;
        foreach (var c in obj.ComponentList)
            if (c.IsActiveAndEnabled) into.Add(c);
        foreach (var child in obj.ChildList) Collect(child, into);
    }

}
