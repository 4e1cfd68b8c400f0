using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Scene;

namespace LaneLeap.Game.UI;

/// <summary>
/// An on/off switch for one of the desktop options. It shows the setting's state whenever it is shown,
/// since the setting may change elsewhere (F11 changes fullscreen), and a click sets the other state.
/// </summary>
public sealed class SettingSwitch : Component
{
    public UiImage? Background;
    public UiRect? Knob;
    public SceneObject? OnIcon;
    public SceneObject? OffIcon;
    public Func<bool>? Read;
    public Action<bool>? Write;

    public bool IsOn { get; private set; }

    protected override void OnEnable() => Refresh();

    public void Refresh() => Show(Read?.Invoke() ?? false);

    public void Flip()
    {
        bool on = !(Read?.Invoke() ?? IsOn);
        Write?.Invoke(on);
        Show(on);
    }

    private void Show(bool on)
    {
        IsOn = on;
        if (Background is not null) Background.Color = SettingsWidgets.SwitchColor(on);
        float x = SettingsWidgets.KnobOnX;
        if (Knob is not null) Knob.AnchoredPosition = new Vector2(on ? x : -x, 0f);
        OnIcon?.SetActive(on);
        OffIcon?.SetActive(!on);
    }
}
