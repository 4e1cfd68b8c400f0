using System.Numerics;

namespace LaneLeap.Engine.Input;

/// <summary>
/// What the game reads: held state and this frame's edges. The mouse acts as a single touch.
/// While the interface holds the pointer (a press that began on a widget), the game sees no pointer.
/// </summary>
public sealed class InputState
{
    private readonly InputSnapshot _current = new();
    private readonly InputSnapshot _previous = new();
    private bool _pointerCapturedByUi;

    public IInputSource? Source { get; set; }

    /// <summary>The devices as game actions; edges wait here for the physics step.</summary>
    public InputActions Actions { get; } = new();

    internal void Poll()
    {
        _current.CopyTo(_previous);
        if (Source is null) _current.Clear();
        else Source.Poll(_current);
        // A capture lasts through the release frame; a press beginning right after it is a new one.
        if (!_previous.PointerHeld) _pointerCapturedByUi = false;
    }

    /// <summary>Called after the interface has routed the pointer, so a press it claimed never reaches the game.</summary>
    internal void MapActions() => Actions.Map(this);

    /// <summary>The interface claims the press that began this frame, until it is released.</summary>
    public void CapturePointerForUi() => _pointerCapturedByUi = true;
    public bool PointerCapturedByUi => _pointerCapturedByUi;

    // Raw pointer, for the interface layer.
    public bool RawPointerHeld => _current.PointerHeld;
    /// <summary>Went down this frame; a click that went down and up between two polls is down and up in the same frame.</summary>
    public bool RawPointerDown => _current.PointerHeld && !_previous.PointerHeld || RawPointerTapped;
    public bool RawPointerUp => !_current.PointerHeld && _previous.PointerHeld || RawPointerTapped;
    public bool RawPointerTapped => _current.PointerTapped && !_current.PointerHeld && !_previous.PointerHeld;
    public Vector2 PointerPosition => _current.PointerPosition;
    public float ScrollWheel => _current.Wheel;

    public bool GetMouseButton(int button) => button == 0 && RawPointerHeld && !_pointerCapturedByUi;
    public bool GetMouseButtonDown(int button) => button == 0 && RawPointerDown && !_pointerCapturedByUi;
    public bool GetMouseButtonUp(int button) => button == 0 && RawPointerUp && !_pointerCapturedByUi;
    public Vector2 MousePosition => _current.PointerPosition;

    public int TouchCount => GetMouseButton(0) || GetMouseButtonUp(0) ? 1 : 0;

    public TouchPhase FirstTouchPhase =>
        GetMouseButtonDown(0) ? TouchPhase.Began
        : GetMouseButtonUp(0) ? TouchPhase.Ended
        : GetMouseButton(0) ? (_current.PointerPosition != _previous.PointerPosition ? TouchPhase.Moved : TouchPhase.Stationary)
        : TouchPhase.None;

    public bool GetKey(Key key) => _current.Keys[(int)key];
    /// <summary>Went down this frame, or went down and up again between two polls.</summary>
    public bool GetKeyDown(Key key) => _current.Keys[(int)key] && !_previous.Keys[(int)key] || _current.KeysTapped[(int)key];
    /// <summary>The first key that went down this frame, for a control waiting for the player to choose one.</summary>
    public bool TryGetKeyDown(out Key key)
    {
        for (key = Key.None + 1; key < Key.Count; key++)
            if (GetKeyDown(key)) return true;
        key = Key.None;
        return false;
    }

    public bool GetKeyUp(Key key) => !_current.Keys[(int)key] && _previous.Keys[(int)key];

    public bool GetButton(GamepadButton b) => _current.GamepadButtons[(int)b];
    /// <summary>Went down this frame, or went down and up again between two polls.</summary>
    public bool GetButtonDown(GamepadButton b) => _current.GamepadButtons[(int)b] && !_previous.GamepadButtons[(int)b] || _current.GamepadButtonsTapped[(int)b];
    public Vector2 LeftStick => _current.LeftStick;
    public Vector2 PreviousLeftStick => _previous.LeftStick;
    public bool GamepadConnected => _current.GamepadConnected;
}
