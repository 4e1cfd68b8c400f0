namespace LaneLeap.Engine.Input;

/// <summary>Fills the snapshot with the devices' state at the start of every frame.</summary>
public interface IInputSource
{
    void Poll(InputSnapshot snapshot);
}
