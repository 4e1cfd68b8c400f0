using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using SettingsStyle = LaneLeap.Game.Scene.HudStyle.Settings;
using Style = LaneLeap.Game.Scene.HudStyle.Toggle;

namespace LaneLeap.Game.Scene;

/// <summary>Widgets of the settings panels, built in code.</summary>
public static class SettingsWidgets
{
    /// <summary>
    /// The animated sound switch at <paramref name="position"/> from the middle of <paramref name="parent"/>.
    /// A click plays the switch sound and animates it; whenever it is shown it shows the saved state.
    /// With <paramref name="sfx"/> it only animates and leaves the sound setting alone.
    /// </summary>
    public static ToggleController CreateSoundToggle(SceneObject parent, Vector2 position, bool sfx = false)
    {
        var parts = SwitchParts("SoundToggle", position);
        var toggle = parts.Root.AddComponent<ToggleController>();
        toggle.onColorBg = Style.On;
        toggle.offColorBg = Style.Off;
        toggle.toggleBgImage = parts.Background;
        toggle.toggle = parts.Track;
        toggle.handle = parts.Knob;
        toggle.handleOffset = Style.KnobInset;
        toggle.onIcon = parts.OnIcon;
        toggle.offIcon = parts.OffIcon;
        toggle.speed = Style.Speed;
        toggle.Sfx = sfx;
        parts.Root.AddComponent<ToggleOnShow>().toggle = toggle;

        parts.Button.OnClick += toggle.Switching;
        parent.AddChild(parts.Root);
        return toggle;
    }

    /// <summary>
    /// An on/off switch with the sound switch's look for a setting of its own: it shows
    /// <paramref name="read"/> whenever it is shown, and a click hands the other state to <paramref name="write"/>.
    /// </summary>
    public static SettingSwitch CreateSwitch(SceneObject parent, string name, Vector2 position, Func<bool> read, Action<bool> write)
    {
        var parts = SwitchParts(name, position);
        var setting = parts.Root.AddComponent<SettingSwitch>();
        setting.Background = parts.Background;
        setting.Knob = parts.Knob.GetComponent<UiRect>();
        setting.OnIcon = parts.OnIcon;
        setting.OffIcon = parts.OffIcon;
        setting.Read = read;
        setting.Write = write;
        parts.Button.OnClick += setting.Flip;
        parent.AddChild(parts.Root);
        return setting;
    }

    /// <summary>A slider with the steering slider's look: a track, a gold fill to the value and a round handle.</summary>
    public static UiSlider CreateSlider(SceneObject parent, string name, Vector2 position, float width)
    {
        var root = Node(parent, name, Centre, position, new Vector2(width, SettingsStyle.SliderHeight));
        var slider = root.AddComponent<UiSlider>();
        var track = Box(root, "Track", Centre, Vector2.Zero, new Vector2(width, SettingsStyle.SliderTrack), Colors.Track, HudStyle.Pill);
        var fill = Paint(Fill(track.Owner, "Fill"), Colors.Gold, HudStyle.Pill);
        var knob = Vector2.One * SettingsStyle.SliderKnob;
        var (handle, _) = Framed(root, "Handle", Centre, Vector2.Zero, knob, Colors.Text);
        slider.Fill = fill;
        slider.Handle = handle.GetComponent<UiRect>();
        return slider;
    }

    private readonly record struct Switch(SceneObject Root, UiRect Track, UiImage Background, UiButton Button, SceneObject Knob,
        SceneObject OnIcon, SceneObject OffIcon);

    // The track, its two icons and the knob; a click plays the switch sound.
    private static Switch SwitchParts(string name, Vector2 position)
    {
        var root = new SceneObject(name);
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
        button.OnClick += static () => AudioManager.Instance.Togglebtn();
        return new Switch(root, track, background, button, knob, onIcon, offIcon);
    }

    private static SceneObject Icon(SceneObject root, string name, string text, float x)
    {
        var icon = Node(root, name, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(Style.KnobSize.X, Style.Size.Y));
        PlainText(icon, text, Style.IconSize, Style.IconText, bold: true);
        return icon;
    }

    /// <summary>Where a knob of this look sits at the on end; the off end is the negative.</summary>
    public static float KnobOnX => Style.Size.X * 0.5f - Style.KnobSize.X * 0.5f - Style.KnobInset;

    /// <summary>The switch's colours, for <see cref="SettingSwitch"/>.</summary>
    public static Color SwitchColor(bool on) => on ? Style.On : Style.Off;
}
