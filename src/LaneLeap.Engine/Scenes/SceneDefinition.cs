namespace LaneLeap.Engine.Scenes;

/// <summary>An entry of the build list: a name and the code that fills a fresh scene.</summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<Scene, Runtime> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }
    public Action<Scene, Runtime> Build { get; }
}
