using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Engine.UI;

/// <summary>
/// A pressable rectangle. While held with the pointer over it, it shrinks and its image darkens;
/// it clicks when the press that began on it ends over it.
/// </summary>
public sealed class UiButton : UiWidget
{
    private bool _shown;
    private Vector3 _restScale;
    private Vector3 _pressedScale;
    private UiImage? _tinted;
    private Color _restColor;
    private Color _pressedColor;

    public event Action? OnClick;

    /// <summary>Scale of the object while pressed, relative to its scale at the press.</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>Brightness factor of the image while pressed (alpha untouched).</summary>
    public float PressedTint { get; set; } = 0.8f;

    /// <summary>The image that darkens; by default the button's own.</summary>
    public UiImage? TargetImage { get; set; }

    /// <summary>Held, with the pointer over the button.</summary>
    public bool IsPressed => _shown;

    /// <summary>Clicks from code (keyboard, tests): the same handlers as a pointer click.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick?.Invoke();
    }

    protected internal override void OnPointerDown(Vector2 canvasPoint) => ShowPressed(true);

    protected internal override void OnPointerDrag(Vector2 canvasPoint) => ShowPressed(Contains(canvasPoint));

    protected internal override void OnPointerUp(Vector2 canvasPoint, bool overSelf)
    {
        ShowPressed(false);
        if (overSelf) Click();
    }

    protected internal override void OnPointerCancel() => ShowPressed(false);

    protected internal override void OnDisable()
    {
        ShowPressed(false);
        base.OnDisable();
    }

    private void ShowPressed(bool pressed)
    {
        if (pressed == _shown) return;
        _shown = pressed;
        if (pressed) Press();
        else Release();
    }

    private void Press()
    {
        _restScale = Transform.LocalScale;
        _pressedScale = new Vector3(_restScale.X * PressedScale, _restScale.Y * PressedScale, _restScale.Z);
        Transform.LocalScale = _pressedScale;
        _tinted = TargetImage ?? GetComponent<UiImage>();
        if (_tinted is null) return;
        _restColor = _tinted.Color;
        _pressedColor = _restColor.Scaled(PressedTint);
        _tinted.Color = _pressedColor;
    }

    // Something else (a pulse, a tween) may have taken over the scale or colour meanwhile: leave its work alone.
    private void Release()
    {
        if (Transform.LocalScale == _pressedScale) Transform.LocalScale = _restScale;
        if (_tinted is not null && SameRgb(_tinted.Color, _pressedColor)) _tinted.Color = _restColor with { A = _tinted.Color.A };
        _tinted = null;
    }

    private static bool SameRgb(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B;
}
