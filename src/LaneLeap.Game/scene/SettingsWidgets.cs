using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Services;
using Style = LaneLeap.Game.Scene.HudStyle.Toggle;

namespace LaneLeap.Game.Scene;

/// <summary>Widgets of the settings panel, built in code.</summary>
public static class SettingsWidgets
{
    /// <summary>
    /// The animated sound switch at <paramref name="position"/> from the middle of <paramref name="parent"/>.
    /// A click plays the switch sound and animates it; whenever it is shown it shows the saved state.
    /// With <paramref name="sfx"/> it only animates and leaves the sound setting alone.
    /// </summary>
    public static ToggleController CreateSoundToggle(SceneObject parent, Vector2 position, bool sfx = false)
    {
        var root = new SceneObject("SoundToggle");
        var track = root.AddComponent<UiRect>().Anchor(new Vector2(0.5f, 0.5f), position, Style.Size);
        var background = root.AddComponent<UiImage>();
        background.Roundness = Style.Roundness;
        var button = root.AddComponent<UiButton>();
        button.PressedScale = 1f;

        // Icons before the knob, so the knob draws over them.
        var onIcon = Icon(root, "OnIcon", "ON", -Style.IconInset);
        var offIcon = Icon(root, "OffIcon", "OFF", Style.IconInset);
        var knob = root.AddChild(new SceneObject("Handle"));
        knob.AddComponent<UiRect>().Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, Style.KnobSize);
        var knobImage = knob.AddComponent<UiImage>();
        knobImage.Color = Style.Knob;
        knobImage.Roundness = Style.Roundness;

        var toggle = root.AddComponent<ToggleController>();
        toggle.onColorBg = Style.On;
        toggle.offColorBg = Style.Off;
        toggle.toggleBgImage = background;
        toggle.toggle = track;
        toggle.handle = knob;
        toggle.handleOffset = Style.KnobInset;
        toggle.onIcon = onIcon;
        toggle.offIcon = offIcon;
        toggle.speed = Style.Speed;
        toggle.Sfx = sfx;
        root.AddComponent<ToggleOnShow>().toggle = toggle;

        button.OnClick += static () => AudioManager.Instance.Togglebtn();
        button.OnClick += toggle.Switching;
        parent.AddChild(root);
        return toggle;
    }

    private static SceneObject Icon(SceneObject root, string name, string text, float x)
    {
        var icon = HudWidgets.Node(root, name, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(Style.KnobSize.X, Style.Size.Y));
        HudWidgets.PlainText(icon, text, Style.IconSize, Style.IconText, bold: true);
        return icon;
    }
}
