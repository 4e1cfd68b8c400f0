using System.Numerics;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.UI;

/// <summary>
/// A rectangle that takes the pointer. The runtime's <see cref="UiInput"/> hands a press to the
/// top-most widget under it and keeps feeding that widget until the press ends.
/// </summary>
public abstract class UiWidget : Component
{
    internal static readonly Action<Component> DownCall = static c => ((UiWidget)c).OnPointerDown(((UiWidget)c).RoutedPosition);
    internal static readonly Action<Component> DragCall = static c => ((UiWidget)c).OnPointerDrag(((UiWidget)c).RoutedPosition);
    internal static readonly Action<Component> UpCall = static c => ((UiWidget)c).OnPointerUp(((UiWidget)c).RoutedPosition, ((UiWidget)c).RoutedOverSelf);
    internal static readonly Action<Component> CancelCall = static c => ((UiWidget)c).OnPointerCancel();

    // Arguments of the next routed call; kept here so the calls need no closure.
    internal Vector2 RoutedPosition;
    internal bool RoutedOverSelf;

    /// <summary>A widget that is not interactable still takes presses (they never reach the game) but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    public UiRect? Rect => GetComponent<UiRect>();

    /// <summary>Whether a point in canvas units lies on this widget.</summary>
    public virtual bool Contains(Vector2 canvasPoint) => Rect is { } r && r.CanvasRect.Contains(canvasPoint);

    /// <summary>A press began on this widget, at a point in canvas units.</summary>
    protected internal abstract void OnPointerDown(Vector2 canvasPoint);

    /// <summary>Every frame the press this widget took is held.</summary>
    protected internal abstract void OnPointerDrag(Vector2 canvasPoint);

    /// <summary>The press ended; <paramref name="overSelf"/> tells whether this widget was still the one under the pointer.</summary>
    protected internal abstract void OnPointerUp(Vector2 canvasPoint, bool overSelf);

    /// <summary>The press was taken away (the widget stopped being interactable).</summary>
    protected internal abstract void OnPointerCancel();

    protected internal override void OnDisable() => Runtime.Ui.Pointer.Forget(this);
}
