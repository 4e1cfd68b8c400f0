using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Game.UI;

/// <summary>
/// Applies the sensitivity slider once the player lets go of it, not at every value a drag passes
/// through: one application, and one save of the setting, per release.
/// </summary>
public sealed class SensitivityCommit : Component, IUpdate
{
    public UiSlider? Slider;

    private bool _held;
    private float _valueBeforePress;

    protected override void OnEnable()
    {
        _held = false;
        if (Slider is not null) _valueBeforePress = Slider.Value;
    }

    public void Update()
    {
        if (Slider is null) return;
        bool held = ReferenceEquals(Runtime.Ui.Pointer.Pressed, Slider);
        if (_held && !held && Slider.Value != _valueBeforePress) UIManager.Instance.Sensitivitiy();
        // The press moves the value before this runs, so the value before it is last frame's.
        if (!held) _valueBeforePress = Slider.Value;
        _held = held;
    }
}
