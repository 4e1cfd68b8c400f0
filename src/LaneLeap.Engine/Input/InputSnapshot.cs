using System.Numerics;

namespace LaneLeap.Engine.Input;

/// <summary>Raw device state for one frame, written by an input source.</summary>
public sealed class InputSnapshot
{
    public bool PointerHeld;
    /// <summary>Pixels, origin at the bottom-left of the window, y up.</summary>
    public Vector2 PointerPosition;
    public readonly bool[] Keys = new bool[(int)Key.Count];
    /// <summary>Keys pressed since the last poll even if already released (a tap shorter than a frame).</summary>
    public readonly bool[] KeysTapped = new bool[(int)Key.Count];
    public readonly bool[] GamepadButtons = new bool[(int)GamepadButton.Count];
    public Vector2 LeftStick;
    public bool GamepadConnected;
    /// <summary>Mouse wheel turn this frame: positive away from the player.</summary>
    public float Wheel;

    public void CopyTo(InputSnapshot other)
    {
        other.PointerHeld = PointerHeld;
        other.PointerPosition = PointerPosition;
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(KeysTapped, other.KeysTapped, KeysTapped.Length);
        Array.Copy(GamepadButtons, other.GamepadButtons, GamepadButtons.Length);
        other.LeftStick = LeftStick;
        other.GamepadConnected = GamepadConnected;
        other.Wheel = Wheel;
    }

    public void Clear()
    {
        PointerHeld = false;
        Array.Clear(Keys);
        Array.Clear(KeysTapped);
        Array.Clear(GamepadButtons);
        LeftStick = Vector2.Zero;
        Wheel = 0f;
    }
}
