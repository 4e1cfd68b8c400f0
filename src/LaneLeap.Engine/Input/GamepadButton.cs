/*
 * Names the gamepad buttons, whose values index the snapshot's arrays.
 */
namespace LaneLeap.Engine.Input;

public enum GamepadButton
{
    South, East, West, North,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    Start, Select,
    RightTrigger,
    /// <summary>
    /// Must stay last: it sizes those arrays.
    /// </summary>
    Count,
}
