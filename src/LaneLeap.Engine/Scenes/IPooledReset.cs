namespace LaneLeap.Engine.Scenes;

/// <summary>A component of a pooled template that undoes what a previous life changed, when its copy is taken again.</summary>
public interface IPooledReset
{
    void OnTakenFromPool();
}
