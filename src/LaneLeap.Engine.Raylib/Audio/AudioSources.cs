using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Raylib;

internal static class AudioSources
{
    /// <summary>Every active audio source of the active scene and of the persistent objects.</summary>
    public static List<AudioSource> Collect(Runtime runtime)
    {
        var sources = new List<AudioSource>();
        runtime.Scenes.ActiveScene.FindAllActive(sources);
        foreach (SceneObject obj in runtime.PersistentObjects) obj.GetComponentsInChildren(sources);
        return sources;
    }
}
