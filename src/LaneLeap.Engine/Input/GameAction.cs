namespace LaneLeap.Engine.Input;

/// <summary>What the player means, whichever device said it.</summary>
public enum GameAction
{
    Drive, Jump, Left, Right, Pause,
    /// <summary>Saves a picture of the window.</summary>
    Screenshot,
    Count,
}
