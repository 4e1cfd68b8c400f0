namespace LaneLeap.Engine.Scenes;

/// <summary>Called once per fixed physics step, before the physics world steps.</summary>
public interface IFixedUpdate
{
    void FixedUpdate();
}
