using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.UI;

/// <summary>
/// Routes the pointer to widgets once per frame, before any game code reads input. A press that
/// begins on a widget is captured, so the game never sees it; other presses reach the game untouched.
/// </summary>
public sealed class UiInput
{
    private UiWidget? _pressed;

    /// <summary>The pointer this frame, in canvas reference units.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The widget holding the current press, if any.</summary>
    public UiWidget? Pressed => _pressed;

    internal void Route(Runtime runtime)
    {
        var input = runtime.Input;
        Position = ToCanvas(input.PointerPosition, runtime.App.ScreenWidth, runtime.App.ScreenHeight);
        if (input.RawPointerDown) Begin(runtime);
        else if (input.RawPointerHeld) Hold(runtime);
        // A click shorter than a frame begins and ends here.
        if (input.RawPointerUp) End(runtime);
    }

    /// <summary>Window pixels (y up) to canvas reference units.</summary>
    public static Vector2 ToCanvas(Vector2 pixels, float screenWidth, float screenHeight)
    {
        var (scale, offset) = Canvas.Fit(screenWidth, screenHeight);
        return scale > 0f ? (pixels - offset) / scale : Vector2.Zero;
    }

    /// <summary>The top-most active widget under a canvas point: highest sort order first, later children over earlier ones.</summary>
    public static UiWidget? FindTopmost(IReadOnlyList<Canvas> canvases, Vector2 canvasPoint)
    {
        UiWidget? best = null;
        int bestOrder = int.MinValue;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || (best is not null && canvas.SortOrder < bestOrder)) continue;
            var hit = TopmostIn(canvas.Owner, canvasPoint);
            if (hit is null) continue;
            best = hit;
            bestOrder = canvas.SortOrder;
        }
        return best;
    }

    // Drawing is depth-first in child order, so the last hit of the walk is the one on top.
    private static UiWidget? TopmostIn(SceneObject obj, Vector2 point)
    {
        if (!obj.ActiveSelf) return null;
        UiWidget? found = null;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiWidget { IsActiveAndEnabled: true } w && w.Contains(point)) found = w;
        // What a clipping rectangle hides cannot be pressed either.
        if (obj.GetComponent<UiRect>() is { ClipsChildren: true } clip && !clip.CanvasRect.Contains(point)) return found;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (TopmostIn(children[i], point) is { } hit) found = hit;
        return found;
    }

    /// <summary>A widget going away lets go of the press without hearing about it again.</summary>
    internal void Forget(UiWidget widget)
    {
        if (ReferenceEquals(_pressed, widget)) _pressed = null;
    }

    private void Begin(Runtime runtime)
    {
        Cancel(runtime);
        var hit = FindTopmost(runtime.Ui.Canvases, Position);
        if (hit is null) return;
        runtime.Input.CapturePointerForUi();
        if (!hit.Interactable) return;
        _pressed = hit;
        Deliver(runtime, hit, UiWidget.DownCall);
    }

    private void Hold(Runtime runtime)
    {
        if (_pressed is null) return;
        if (!_pressed.Interactable || !_pressed.IsActiveAndEnabled)
        {
            Cancel(runtime);
            return;
        }
        Deliver(runtime, _pressed, UiWidget.DragCall);
    }

    private void End(Runtime runtime)
    {
        if (_pressed is not { } widget) return;
        _pressed = null;
        widget.RoutedOverSelf = widget.Interactable && ReferenceEquals(FindTopmost(runtime.Ui.Canvases, Position), widget);
        Deliver(runtime, widget, UiWidget.UpCall);
    }

    private void Cancel(Runtime runtime)
    {
        if (_pressed is not { } widget) return;
        _pressed = null;
        if (widget.IsActiveAndEnabled) runtime.Guard(widget, UiWidget.CancelCall);
    }

    private void Deliver(Runtime runtime, UiWidget widget, Action<Component> call)
    {
        widget.RoutedPosition = Position;
        runtime.Guard(widget, call);
    }
}
