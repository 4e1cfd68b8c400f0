/*
 * Builds the desktop options panel and wires its controls to an OptionsScreen component placed on
 * the same panel. Build creates the modal card and the component first, then the sliders, switches
 * and key slots, storing each control in the component and sending its changes back to the
 * component's methods. The layout lives here, while reacting to input is left to OptionsScreen.
 */
using System.Numerics;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.UI;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using Fonts = LaneLeap.Game.Scene.HudStyle.Fonts;
using Style = LaneLeap.Game.Scene.HudStyle.Options;

namespace LaneLeap.Game.Scene;

/// <summary>The desktop options panel, opened from the settings panel: volumes, shake, fullscreen and keys.</summary>
public static class OptionsPanel
{
    /// <summary>
    /// The control names are given to the scene objects as they are built, so a lookup by name
    /// should go through these constants.
    /// </summary>
    public const string PanelName = "OptionsPanel";
    public const string MusicName = "MusicVolume";
    public const string EffectsName = "EffectsVolume";
    public const string ShakeName = "ShakeSwitch";
    public const string FullscreenName = "FullscreenSwitch";
    public const string ResetName = "ResetKeys";

    /// <summary>The name of an action's key slot, so tests and tools find it.</summary>
    public static string KeySlotName(GameAction action, int slot) => $"Key{action}{slot}";

    public static SceneObject Build(SceneObject root)
    {
        var (panel, card) = Modal(root, PanelName, "OPTIONS", Colors.Sky, Style.CardHeight, out _);
        // Added before any control, because the handlers below are bound to this instance.
        var screen = panel.AddComponent<OptionsScreen>();
        screen.Panel = panel;
        // The component gets both key colours so it can recolour the faces stored in KeyFaces;
        // KeyFace is also the colour each slot is built with.
        screen.KeyFace = Style.KeyFace;
        screen.KeyWaiting = Style.KeyWaiting;

        RowLabel(card, "MusicLabel", "Music", Style.MusicY);
        screen.Music = SettingsWidgets.CreateSlider(card, MusicName, new Vector2(Style.SliderX, Style.MusicY), Style.SliderWidth);
        // Subscribed after the slider is made, so nothing raised during its creation reaches
        // SetMusic.
        screen.Music.OnValueChanged += screen.SetMusic;
        RowLabel(card, "EffectsLabel", "Effects", Style.EffectsY);
        screen.Effects = SettingsWidgets.CreateSlider(card, EffectsName, new Vector2(Style.SliderX, Style.EffectsY), Style.SliderWidth);
        screen.Effects.OnValueChanged += screen.SetEffects;
        RowLabel(card, "ShakeLabel", "Screen shake", Style.ShakeY);
        screen.Shake = SettingsWidgets.CreateSwitch(card, ShakeName, new Vector2(Style.SwitchX, Style.ShakeY), screen.ShakeOn, screen.SetShake);
        RowLabel(card, "FullscreenLabel", "Fullscreen", Style.FullscreenY);
        screen.Fullscreen = SettingsWidgets.CreateSwitch(card, FullscreenName, new Vector2(Style.SwitchX, Style.FullscreenY),
            screen.FullscreenOn, screen.SetFullscreen);

        BuildKeys(card, screen);
        // Plain text only: these keys get no slot in the list above, so they cannot be rebound
        // from this panel.
        Label(card, "FixedKeys", "F3  frame rate     F4  paths     F11  fullscreen", Fonts.Small, Centre, new Vector2(0f, Style.FixedKeysY), Style.Line, Style.Hint);
        // Kept in the component so the opening hint can be replaced by other messages.
        screen.Status = Label(card, "Status", OptionsScreen.Hint, Fonts.Small, Centre, new Vector2(0f, Style.StatusY), Style.Line, Style.Heading);
        TextButton(card, ResetName, "RESET KEYS", Colors.Orange, Centre, new Vector2(-Style.ButtonX, Style.ButtonsY), Style.Button, screen.ResetKeys);
        TextButton(card, "Close", "CLOSE", Colors.Green, Centre, new Vector2(Style.ButtonX, Style.ButtonsY), Style.Button, () => Close(panel));
        return panel;
    }

    private static void RowLabel(SceneObject card, string name, string text, float y) =>
        Label(card, name, text, Fonts.Body, Centre, new Vector2(Style.LabelX, y), Style.RowLabel, alignment: TextAlignment.Left);

    /// <summary>
    /// Lays out one row per action and one button per slot, and fills KeyCaptions and KeyFaces
    /// along the way. Both must have room for the number of actions times KeyBindings.Slots.
    /// </summary>
    private static void BuildKeys(SceneObject card, OptionsScreen screen)
    {
        Label(card, "KeysHeading", "KEYS", Fonts.Body, Centre, new Vector2(0f, Style.KeysHeadingY), Style.KeysHeading, Style.Heading);
        // Count serves as the upper bound, so the actions must be numbered from 0 without gaps and
        // Count must stay last.
        for (int a = 0; a < (int)GameAction.Count; a++)
        {
            var action = (GameAction)a;
            // Rows run downwards: with a first row at 100 and a step of 40, the third row (a = 2)
            // lies at 20.
            float y = Style.FirstKeyY - a * Style.KeyRowStep;
            Label(card, $"{action}Label", KeyNames.Of(action), Fonts.Body, Centre, new Vector2(Style.KeyLabelX, y), Style.KeyLabel,
                alignment: TextAlignment.Left);
            // Style.KeySlotX needs an x for each slot, so raising KeyBindings.Slots means
            // extending it too.
            for (int slot = 0; slot < KeyBindings.Slots; slot++)
            {
                // The handler needs its own copy, because a for loop's variable is shared by all
                // closures and would read KeyBindings.Slots by the time a button is pressed. The
                // action is declared inside the loop body and needs no copy.
                int s = slot;
                var (node, face) = Framed(card, KeySlotName(action, slot), Centre, new Vector2(Style.KeySlotX[slot], y), Style.KeyButton,
                    Style.KeyFace, Style.KeyRoundness);
                var button = Button(node, () => screen.BeginRebind(action, s));
                // Framed only draws the shape, so the face must be linked by hand for the button
                // to darken it while pressed.
                button.TargetImage = face;
                // Slots of one action lie next to each other: with two slots, action 3 and slot 1
                // give 3 * 2 + 1 = 7. Code reading these arrays must use the same formula.
                int index = a * KeyBindings.Slots + slot;
                // Starts as unbound whatever the real binding is; the component has to write the
                // actual key name.
                screen.KeyCaptions[index] = Label(Fill(node, "Caption"), KeyNames.Unbound, Fonts.Small, Colors.Text);
                screen.KeyFaces[index] = face;
            }
        }
    }
}
