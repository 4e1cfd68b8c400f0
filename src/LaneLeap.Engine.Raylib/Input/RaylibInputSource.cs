using System.Numerics;
using LaneLeap.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineButton = LaneLeap.Engine.Input.GamepadButton;
using RlButton = Raylib_cs.GamepadButton;

namespace LaneLeap.Engine.Raylib;

/// <summary>Mouse (as a single touch), touch, keyboard and the first gamepad, read from raylib each frame.</summary>
public sealed class RaylibInputSource : IInputSource
{
    private const int Gamepad = 0;

    private static readonly (Key Key, KeyboardKey RaylibKey)[] KeyMap =
    [
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D),
        (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
        (Key.P, KeyboardKey.P), (Key.C, KeyboardKey.C), (Key.M, KeyboardKey.M),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3), (Key.F4, KeyboardKey.F4),
        (Key.B, KeyboardKey.B), (Key.E, KeyboardKey.E), (Key.F, KeyboardKey.F), (Key.G, KeyboardKey.G), (Key.H, KeyboardKey.H),
        (Key.I, KeyboardKey.I), (Key.J, KeyboardKey.J), (Key.K, KeyboardKey.K), (Key.L, KeyboardKey.L), (Key.N, KeyboardKey.N),
        (Key.O, KeyboardKey.O), (Key.Q, KeyboardKey.Q), (Key.R, KeyboardKey.R), (Key.T, KeyboardKey.T), (Key.U, KeyboardKey.U),
        (Key.V, KeyboardKey.V), (Key.X, KeyboardKey.X), (Key.Y, KeyboardKey.Y), (Key.Z, KeyboardKey.Z),
        (Key.Digit0, KeyboardKey.Zero), (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two), (Key.Digit3, KeyboardKey.Three),
        (Key.Digit4, KeyboardKey.Four), (Key.Digit5, KeyboardKey.Five), (Key.Digit6, KeyboardKey.Six), (Key.Digit7, KeyboardKey.Seven),
        (Key.Digit8, KeyboardKey.Eight), (Key.Digit9, KeyboardKey.Nine),
        (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
        (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
    ];

    private static readonly (EngineButton Button, RlButton RaylibButton)[] ButtonMap =
    [
        (EngineButton.South, RlButton.RightFaceDown), (EngineButton.East, RlButton.RightFaceRight),
        (EngineButton.West, RlButton.RightFaceLeft), (EngineButton.North, RlButton.RightFaceUp),
        (EngineButton.DpadUp, RlButton.LeftFaceUp), (EngineButton.DpadDown, RlButton.LeftFaceDown),
        (EngineButton.DpadLeft, RlButton.LeftFaceLeft), (EngineButton.DpadRight, RlButton.LeftFaceRight),
        (EngineButton.Start, RlButton.MiddleRight), (EngineButton.Select, RlButton.MiddleLeft),
        (EngineButton.RightTrigger, RlButton.RightTrigger2),
    ];

    public void Poll(InputSnapshot snapshot)
    {
        PollPointer(snapshot);
        foreach (var (key, raylibKey) in KeyMap) snapshot.Keys[(int)key] = IsKeyDown(raylibKey);
        PollTaps(snapshot);
        PollGamepad(snapshot);
    }

    /// <summary>raylib queues every key press of the frame, so a key that went down and up between two polls is still seen.</summary>
    private static void PollTaps(InputSnapshot snapshot)
    {
        Array.Clear(snapshot.KeysTapped);
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            foreach (var (key, raylibKey) in KeyMap)
                if ((int)raylibKey == code) snapshot.KeysTapped[(int)key] = true;
        }
    }

    // raylib keeps no queue for mouse buttons or gamepads (only the last state of each poll), so the
    // snapshot's tapped flags stay clear here: a click or gamepad press that begins and ends between
    // two polls never reaches this source. The engine counts such presses once when a source reports them.
    private static void PollPointer(InputSnapshot snapshot)
    {
        bool touching = GetTouchPointCount() > 0;
        var position = touching ? GetTouchPosition(0) : GetMousePosition();
        snapshot.PointerHeld = touching || IsMouseButtonDown(MouseButton.Left);
        // raylib measures from the top-left; the engine from the bottom-left.
        snapshot.PointerPosition = new Vector2(position.X, GetScreenHeight() - position.Y);
        snapshot.Wheel = GetMouseWheelMove();
    }

    private static void PollGamepad(InputSnapshot snapshot)
    {
        bool connected = IsGamepadAvailable(Gamepad);
        snapshot.GamepadConnected = connected;
        if (!connected)
        {
            snapshot.LeftStick = Vector2.Zero;
            Array.Clear(snapshot.GamepadButtons);
            return;
        }
        // Stick y grows downwards in raylib; up is positive for the game.
        snapshot.LeftStick = new Vector2(GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), -GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
        foreach (var (button, raylibButton) in ButtonMap) snapshot.GamepadButtons[(int)button] = IsGamepadButtonDown(Gamepad, raylibButton);
    }
}
