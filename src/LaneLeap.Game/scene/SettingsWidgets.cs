using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Scene;

/// <summary>Widgets of the settings panel, built in code.</summary>
public static class SettingsWidgets
{
    public static readonly Vector2 ToggleSize = new(220f, 100f);
    public static readonly Vector2 KnobSize = new(84f, 84f);
    public const float KnobInset = 8f;
    /// <summary>Per frame, applied twice: 11 frames end to end.</summary>
    public const float ToggleSpeed = 0.05f;
    public const float IconSize = 34f;
    public const float IconInset = 52f;
    public static readonly Color On = Color.FromHex("#4CD964");
    public static readonly Color Off = Color.FromHex("#8E8E93");
    public static readonly Color Knob = Color.White;
    public static readonly Color IconText = Color.White;

    /// <summary>
    /// The animated sound switch at <paramref name="position"/> from the middle of <paramref name="parent"/>.
    /// A click plays the switch sound and animates it; whenever it is shown it shows the saved state.
    /// With <paramref name="sfx"/> it only animates and leaves the sound setting alone.
    /// </summary>
    public static ToggleController CreateSoundToggle(SceneObject parent, Vector2 position, bool sfx = false)
    {
        var root = new SceneObject("SoundToggle");
        var track = root.AddComponent<UiRect>().Anchor(new Vector2(0.5f, 0.5f), position, ToggleSize);
        var background = root.AddComponent<UiImage>();
        background.Roundness = 1f;
        var button = root.AddComponent<UiButton>();
        button.PressedScale = 1f;

        // Icons before the knob, so the knob draws over them.
        var onIcon = Icon(root, "OnIcon", "ON", -IconInset);
        var offIcon = Icon(root, "OffIcon", "OFF", IconInset);
        var knob = root.AddChild(new SceneObject("Handle"));
        knob.AddComponent<UiRect>().Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, KnobSize);
        var knobImage = knob.AddComponent<UiImage>();
        knobImage.Color = Knob;
        knobImage.Roundness = 1f;

        var toggle = root.AddComponent<ToggleController>();
        toggle.onColorBg = On;
        toggle.offColorBg = Off;
        toggle.toggleBgImage = background;
        toggle.toggle = track;
        toggle.handle = knob;
        toggle.handleOffset = KnobInset;
        toggle.onIcon = onIcon;
        toggle.offIcon = offIcon;
        toggle.speed = ToggleSpeed;
        toggle.Sfx = sfx;
        root.AddComponent<ToggleOnShow>().toggle = toggle;

        button.OnClick += static () => AudioManager.Instance.Togglebtn();
        button.OnClick += toggle.Switching;
        parent.AddChild(root);
        return toggle;
    }

    private static SceneObject Icon(SceneObject root, string name, string text, float x)
    {
        var icon = HudWidgets.Node(root, name, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(KnobSize.X, ToggleSize.Y));
        HudWidgets.PlainText(icon, text, IconSize, IconText, bold: true);
        return icon;
    }
}
