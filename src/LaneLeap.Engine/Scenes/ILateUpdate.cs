namespace LaneLeap.Engine.Scenes;

/// <summary>Called once per frame after every <see cref="IUpdate"/> and the timed sequences.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}
