/*
 * Keeps the ordered list of parentless objects and searches the trees below them. The root list
 * and each object's RootScene change together, in AddRoot and RemoveRoot, which
 * SceneObject.SetParent also calls when an object gains or loses a parent. SceneManager fills a
 * new scene through its definition's build code and only then attaches the roots, so building just
 * links objects.
 */
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Engine.Scenes;

/// <summary>The objects of one loaded scene and its rendering settings.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    /// <summary>
    /// Index in the build list, or -1 for the empty scene that is active before the first load.
    /// </summary>
    public int BuildIndex { get; }
    /// <summary>
    /// A live view, not a copy: code that may add or remove roots while looping must copy it first,
    /// as SceneManager does.
    /// </summary>
    public IReadOnlyList<SceneObject> Roots => _roots;
    public RenderSettings RenderSettings { get; } = new();

    /// <summary>Adds a root object. While the scene is being built nothing is called yet.</summary>
    public SceneObject Add(SceneObject root)
    {
        // Unlinks the old parent's child list first, since AddRoot leaves Parent alone.
        if (root.Parent is not null) root.SetParent(null);
        AddRoot(root);
        return root;
    }

    /// <summary>Creates an empty root object.</summary>
    public SceneObject CreateObject(string name) => Add(new SceneObject(name));

    internal void AddRoot(SceneObject obj)
    {
        // Adding a root twice keeps its place and avoids a second entry.
        if (ReferenceEquals(obj.RootScene, this)) return;
        obj.RootScene?.RemoveRoot(obj);
        obj.RootScene = this;
        _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        if (!ReferenceEquals(obj.RootScene, this)) return;
        ReferenceLists.RemoveSame(_roots, obj);
        obj.RootScene = null;
    }

    /// <summary>The first component of type T on an active object, in hierarchy order.</summary>
    public T? FindFirstActive<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var found = FindIn<T>(root);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Checks an object before its children, so with roots A (child B) and C the order is A, B, C.
    /// An inactive object ends its whole branch.
    /// </summary>
    private static T? FindIn<T>(SceneObject obj) where T : class
    {
        if (!obj.ActiveInHierarchy) return null;
        foreach (var c in obj.ComponentList)
            if (c is T t && !c.IsDestroyed) return t;
        foreach (var child in obj.ChildList)
        {
            var found = FindIn<T>(child);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, so earlier entries stay.
    /// </summary>
    public void FindAllActive<T>(List<T> results) where T : class
    {
        foreach (var root in _roots) root.GetComponentsInChildren(results);
    }

    /// <summary>Finds an active object by name anywhere in the scene.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindByName(root, name);
            if (found is not null) return found;
        }
        return null;
    }

    private static SceneObject? FindByName(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        // Exact, case-sensitive match; among duplicates the first in hierarchy order wins.
        if (obj.Name == name) return obj;
        foreach (var child in obj.ChildList)
        {
            var found = FindByName(child, name);
            if (found is not null) return found;
        }
        return null;
    }
}
