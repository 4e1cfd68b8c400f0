using System.Numerics;

namespace LaneLeap.Engine.Input;

/// <summary>
/// Devices mapped to game actions once a frame, after the interface has claimed its presses.
/// A press, or a finished swipe, stays pending until the end of the next physics step, so one that
/// begins or ends in a frame without a step is still seen, and a frame with two steps sees it once.
/// </summary>
public sealed class InputActions
{
    /// <summary>How far the stick must lean before it counts as a press.</summary>
    public const float StickThreshold = 0.6f;
    /// <summary>Finished swipes kept for one step; more between two steps than this is not humanly possible.</summary>
    public const int SwipeCapacity = 8;

    private static readonly (GamepadButton Button, GameAction Action)[] ButtonBindings =
    [
        (GamepadButton.RightTrigger, GameAction.Drive),
        (GamepadButton.South, GameAction.Jump), (GamepadButton.DpadUp, GameAction.Jump),
        (GamepadButton.DpadLeft, GameAction.Left),
        (GamepadButton.DpadRight, GameAction.Right),
        (GamepadButton.Start, GameAction.Pause),
    ];

    /// <summary>The keys of each action; the player may change them.</summary>
    public KeyBindings Keys { get; } = new();

    /// <summary>
    /// Set while a key is being chosen for an action: keys press no action then, so the key chosen
    /// (mapped in the frame it completes the choice, before the choosing screen sees it) fires nothing.
    /// </summary>
    public bool KeysCaptured { get; set; }

    private readonly bool[] _held = new bool[(int)GameAction.Count];
    private readonly bool[] _pressedThisFrame = new bool[(int)GameAction.Count];
    private readonly bool[] _pending = new bool[(int)GameAction.Count];
    private readonly PointerSwipe[] _swipes = new PointerSwipe[SwipeCapacity];
    private int _swipeCount;
    private bool _pointerDown;
    private Vector2 _pressStart;

    /// <summary>Held now, or pressed since the last physics step (a press between two steps still counts once).</summary>
    public bool Held(GameAction action) => _held[(int)action] || _pending[(int)action];

    /// <summary>For physics steps: pressed since the end of the previous step.</summary>
    public bool WasPressed(GameAction action) => _pending[(int)action];

    /// <summary>For every-frame code: pressed in this frame.</summary>
    public bool PressedThisFrame(GameAction action) => _pressedThisFrame[(int)action];

    /// <summary>Takes the oldest swipe finished since the last step, if any.</summary>
    public bool TryTakeSwipe(out PointerSwipe swipe)
    {
        if (_swipeCount == 0)
        {
            swipe = default;
            return false;
        }
        swipe = _swipes[0];
        _swipeCount--;
        Array.Copy(_swipes, 1, _swipes, 0, _swipeCount);
        return true;
    }

    internal void Map(InputState input)
    {
        Array.Clear(_held);
        Array.Clear(_pressedThisFrame);
        for (int action = 0; action < (int)GameAction.Count; action++)
        {
            for (int slot = 0; slot < KeyBindings.Slots; slot++)
            {
                var key = Keys[(GameAction)action, slot];
                if (key == Key.None) continue;
                if (input.GetKey(key)) _held[action] = true;
                if (input.GetKeyDown(key) && !KeysCaptured) _pressedThisFrame[action] = true;
            }
        }
        for (int i = 0; i < ButtonBindings.Length; i++)
        {
            var (button, action) = ButtonBindings[i];
            if (input.GetButton(button)) _held[(int)action] = true;
            if (input.GetButtonDown(button)) _pressedThisFrame[(int)action] = true;
        }
        MapStick(input.LeftStick, input.PreviousLeftStick);
        MapPointer(input);
        for (int i = 0; i < _pending.Length; i++)
            if (_pressedThisFrame[i]) _pending[i] = true;
    }

    private void MapStick(Vector2 stick, Vector2 before)
    {
        Lean(stick.Y, before.Y, GameAction.Jump);
        Lean(-stick.X, -before.X, GameAction.Left);
        Lean(stick.X, before.X, GameAction.Right);
    }

    private void Lean(float now, float before, GameAction action)
    {
        if (now <= StickThreshold) return;
        _held[(int)action] = true;
        if (before <= StickThreshold) _pressedThisFrame[(int)action] = true;
    }

    /// <summary>The start point is taken in the frame the press begins, whether or not a step runs in it.</summary>
    private void MapPointer(InputState input)
    {
        bool captured = input.PointerCapturedByUi;
        if (input.RawPointerDown && !captured)
        {
            _pointerDown = true;
            _pressStart = input.PointerPosition;
            _pressedThisFrame[(int)GameAction.Drive] = true;
        }
        if (input.RawPointerHeld && !captured) _held[(int)GameAction.Drive] = true;
        if (!input.RawPointerHeld && _pointerDown)
        {
            _pointerDown = false;
            if (_swipeCount < SwipeCapacity) _swipes[_swipeCount++] = new PointerSwipe(_pressStart, input.PointerPosition);
        }
        if (captured) _pointerDown = false;
    }

    /// <summary>The step has had its chance: what it did not take is dropped, so nothing fires late.</summary>
    internal void DropPending()
    {
        Array.Clear(_pending);
        _swipeCount = 0;
    }
}
