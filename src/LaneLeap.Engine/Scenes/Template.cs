using System.Numerics;

namespace LaneLeap.Engine.Scenes;

/// <summary>A named builder of a fresh object tree; the runtime places and attaches what it builds.</summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>The pool that instantiating this template takes copies from, if one was made for it.</summary>
    public ObjectPool? Pool { get; internal set; }

    /// <summary>Builds a detached tree placed at the given pose; no lifecycle call happens until it is attached.</summary>
    public SceneObject Build(Vector3 position, Quaternion rotation)
    {
        var root = _build();
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = rotation;
        return root;
    }

    public override string ToString() => Name;
}
