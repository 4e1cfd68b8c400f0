namespace LaneLeap.Engine.Scenes;

/// <summary>
/// A named, tagged node of a scene with a transform, ordered children and components.
/// Objects built outside a live scene (templates, scenes under construction) receive no
/// lifecycle calls until they are attached to a live scene.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public SceneObject(string name = "")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public HideFlags HideFlags { get; set; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The runtime whose live scene holds this object; null while detached.</summary>
    public Runtime? Runtime { get; internal set; }

    /// <summary>The pool this object goes back to when destroyed, if it came from one.</summary>
    internal ObjectPool? Pool { get; set; }

    /// <summary>The scene whose root list holds this object, if it is a root.</summary>
    internal Scene? RootScene { get; set; }
    public bool IsLive => Runtime is not null;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (Parent is null || Parent.ActiveInHierarchy);

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        if (Runtime is null) return;
        bool isActive = ActiveInHierarchy;
        if (wasActive && !isActive) Runtime.Lifecycle.Deactivate(this);
        else if (!wasActive && isActive) Runtime.Lifecycle.Activate(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.OwnerOrNull is not null) throw new InvalidOperationException("Component already belongs to an object.");
        component.Attach(this);
        _components.Add(component);
        if (Runtime is not null && ActiveInHierarchy) Runtime.Lifecycle.ActivateComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        component = found!;
        return found is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in _children) child.GetComponentsInChildren(results, includeInactive);
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
            if (child.Name == name) return child;
        return null;
    }

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>Room for <paramref name="count"/> children, so an object that gains and loses children while playing never grows its list.</summary>
    public void ReserveChildren(int count)
    {
        if (_children.Capacity < count) _children.Capacity = count;
    }

    /// <summary>Adds a child at the end of the child list, keeping its local transform.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: to the scene root).</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = false)
    {
        if (ReferenceEquals(parent, Parent)) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("An object cannot be its own ancestor.");

        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        bool wasActive = ActiveInHierarchy;
        var oldRuntime = Runtime;

        if (Parent is not null) ReferenceLists.RemoveSame(Parent._children, this);
        else RootScene?.RemoveRoot(this);

        Parent = parent;
        if (parent is not null) parent._children.Add(this);
        Transform.MarkReparented();

        var newRuntime = parent is null ? oldRuntime : parent.Runtime;
        if (parent is null && oldRuntime is not null) oldRuntime.Scenes.ActiveScene.AddRoot(this);
        if (parent is not null && oldRuntime is not null && newRuntime is null)
        {
            // Under a detached parent nothing is live: it stops updating until that parent is attached.
            if (wasActive) oldRuntime.Lifecycle.Deactivate(this);
            oldRuntime.Lifecycle.Detach(this);
        }

        if (worldPositionStays)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }

        if (oldRuntime is null && newRuntime is not null) newRuntime.Lifecycle.Attach(this);
        else if (newRuntime is not null)
        {
            bool isActive = ActiveInHierarchy;
            if (wasActive && !isActive) newRuntime.Lifecycle.Deactivate(this);
            else if (!wasActive && isActive) newRuntime.Lifecycle.Activate(this);
        }
    }

    internal List<SceneObject> ChildList => _children;
    internal List<Component> ComponentList => _components;

    /// <summary>Destroys a tree that was never live: nothing to notify, only marked and unlinked.</summary>
    internal void DestroyDetached()
    {
        if (IsDestroyed) return;
        MarkDestroyed(this);
        DetachFromParentForDestroy();
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var c in obj._components) c.IsDestroyed = true;
        foreach (var child in obj._children) MarkDestroyed(child);
    }

    internal void DetachFromParentForDestroy()
    {
        if (Parent is not null) ReferenceLists.RemoveSame(Parent._children, this);
        Parent = null;
    }

    public override string ToString() => string.IsNullOrEmpty(Name) ? "(unnamed)" : Name;
}
