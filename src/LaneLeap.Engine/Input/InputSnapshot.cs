using System.Numerics;

namespace LaneLeap.Engine.Input;

/// <summary>Raw device state for one frame, written by an input source.</summary>
public sealed class InputSnapshot
{
    public bool PointerHeld;
    /// <summary>The pointer went down and up again since the last poll (a click shorter than a frame).</summary>
    public bool PointerTapped;
    /// <summary>Pixels, origin at the bottom-left of the window, y up.</summary>
    public Vector2 PointerPosition;
    public readonly bool[] Keys = new bool[(int)Key.Count];
    /// <summary>Keys pressed since the last poll even if already released (a tap shorter than a frame).</summary>
    public readonly bool[] KeysTapped = new bool[(int)Key.Count];
    public readonly bool[] GamepadButtons = new bool[(int)GamepadButton.Count];
    /// <summary>Buttons pressed since the last poll even if already released.</summary>
    public readonly bool[] GamepadButtonsTapped = new bool[(int)GamepadButton.Count];
    public Vector2 LeftStick;
    public bool GamepadConnected;
    /// <summary>Mouse wheel turn this frame: positive away from the player.</summary>
    public float Wheel;

    public void CopyTo(InputSnapshot other)
    {
        other.PointerHeld = PointerHeld;
        other.PointerTapped = PointerTapped;
        other.PointerPosition = PointerPosition;
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(KeysTapped, other.KeysTapped, KeysTapped.Length);
        Array.Copy(GamepadButtons, other.GamepadButtons, GamepadButtons.Length);
        Array.Copy(GamepadButtonsTapped, other.GamepadButtonsTapped, GamepadButtonsTapped.Length);
        other.LeftStick = LeftStick;
        other.GamepadConnected = GamepadConnected;
        other.Wheel = Wheel;
    }

    public void Clear()
    {
        PointerHeld = false;
        PointerTapped = false;
        Array.Clear(Keys);
        Array.Clear(KeysTapped);
        Array.Clear(GamepadButtons);
        Array.Clear(GamepadButtonsTapped);
        LeftStick = Vector2.Zero;
        Wheel = 0f;
    }
}
