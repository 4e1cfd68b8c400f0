using System.Numerics;

namespace LaneLeap.Engine.Input;

/// <summary>An input source that reports whatever the test or demo driver sets.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputSnapshot _state = new();

    public bool PointerHeld { get => _state.PointerHeld; set => _state.PointerHeld = value; }
    public Vector2 PointerPosition { get => _state.PointerPosition; set => _state.PointerPosition = value; }

    public float Wheel { get => _state.Wheel; set => _state.Wheel = value; }
    public void SetKey(Key key, bool held) => _state.Keys[(int)key] = held;
    /// <summary>A key pressed and released again before the next poll.</summary>
    public void TapKey(Key key) => _state.KeysTapped[(int)key] = true;
    public void SetButton(GamepadButton button, bool held) => _state.GamepadButtons[(int)button] = held;
    /// <summary>A gamepad button pressed and released again before the next poll.</summary>
    public void TapButton(GamepadButton button) => _state.GamepadButtonsTapped[(int)button] = true;
    /// <summary>A click at <paramref name="position"/> that went down and up again before the next poll.</summary>
    public void TapPointer(Vector2 position)
    {
        _state.PointerPosition = position;
        _state.PointerTapped = true;
    }
    public void SetStick(Vector2 stick) { _state.LeftStick = stick; _state.GamepadConnected = true; }

    public void Poll(InputSnapshot snapshot)
    {
        _state.CopyTo(snapshot);
        Array.Clear(_state.KeysTapped);
        Array.Clear(_state.GamepadButtonsTapped);
        _state.PointerTapped = false;
    }
}
