namespace LaneLeap.Engine.Scenes;

/// <summary>Called once per frame while the component is active and enabled.</summary>
public interface IUpdate
{
    void Update();
}
