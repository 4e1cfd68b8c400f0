using System.Numerics;

namespace LaneLeap.Engine.UI;

/// <summary>
/// A horizontal slider with a value in [0, 1]. A press jumps the value to the pointer and dragging
/// follows it; the fill image shows the value and the handle sits at it.
/// </summary>
public sealed class UiSlider : UiWidget
{
    private float _value;
    private UiImage? _fill;
    private UiRect? _handle;

    /// <summary>Raised whenever the value changes, from the pointer or from code.</summary>
    public event Action<float>? OnValueChanged;

    /// <summary>Filled horizontally to the value.</summary>
    public UiImage? Fill
    {
        get => _fill;
        set { _fill = value; Refresh(); }
    }

    /// <summary>Anchored at the value along its parent, which is the area the handle slides in.</summary>
    public UiRect? Handle
    {
        get => _handle;
        set { _handle = value; Refresh(); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnPointerDown(Vector2 canvasPoint) => FollowPointer(canvasPoint);

    protected internal override void OnPointerDrag(Vector2 canvasPoint) => FollowPointer(canvasPoint);

    protected internal override void OnPointerUp(Vector2 canvasPoint, bool overSelf) { }

    protected internal override void OnPointerCancel() { }

    private void FollowPointer(Vector2 canvasPoint)
    {
        // The handle's parent is the slide area, so the handle's centre stays under the pointer.
        var area = Handle?.ParentRect ?? Rect;
        if (area is null) return;
        var r = area.CanvasRect;
        if (r.Width <= 0f) return;
        Value = (canvasPoint.X - r.X) / r.Width;
    }

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) return;
        value = Math.Clamp(value, 0f, 1f);
        if (value == _value) return;
        _value = value;
        Refresh();
        if (notify) OnValueChanged?.Invoke(value);
    }

    private void Refresh()
    {
        if (_fill is not null)
        {
            _fill.FillMethod = FillMethod.Horizontal;
            _fill.FillAmount = _value;
        }
        if (_handle is not null)
        {
            _handle.AnchorMin = new Vector2(_value, _handle.AnchorMin.Y);
            _handle.AnchorMax = new Vector2(_value, _handle.AnchorMax.Y);
        }
    }
}
