/*
 * Builds the main screen, the pause panel and the settings panel as trees of scene objects laid
 * out from HudStyle constants. Each builder makes its screen or modal card first and then hangs
 * labels, icons and buttons on it. Parts that other code drives are handed over through UIManager
 * fields, the MainScreen component or the returned object, and no state is kept here. Button
 * actions come in as delegates or as methods of the objects passed in, so those objects must exist
 * before the build. The two modal panels and the how-to card are left inactive until something
 * activates them.
 */
using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Art;
using LaneLeap.Game.UI;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using Fonts = LaneLeap.Game.Scene.HudStyle.Fonts;
using Menu = LaneLeap.Game.Scene.HudStyle.Menu;
using Panels = LaneLeap.Game.Scene.HudStyle.Panels;
using PauseStyle = LaneLeap.Game.Scene.HudStyle.Pause;
using SettingsStyle = LaneLeap.Game.Scene.HudStyle.Settings;

namespace LaneLeap.Game.Scene;

/// <summary>The main screen, the pause panel and the settings panel, whose options button opens the desktop options.</summary>
public static class HudMenus
{
    /// <summary>
    /// These names are also lookup keys: HudPanels finds the play button under the main screen by
    /// PlayButtonName, so use the constants rather than repeating the text.
    /// </summary>
    public const string MainScreenName = "MainScreen";
    public const string PlayButtonName = "PlayButton";
    public const string SettingsButtonName = "SettingsButton";
    public const string PausePanelName = "PausePanel";
    public const string SettingsPanelName = "SettingsPanel";
    public const string OptionsButtonName = "OptionsButton";

    /// <summary>
    /// The MainScreen component is added before the play button because the button binds main.Play.
    /// The result is the component, not the scene object; callers reach the object through its
    /// Owner.
    /// </summary>
    public static MainScreen BuildMainScreen(SceneObject root, UIManager ui, InterfaceArt art, SceneObject runHud, Action openSettings)
    {
        var screen = Fill(root, MainScreenName);
        var main = screen.AddComponent<MainScreen>();
        main.RunHud = runHud;

        Label(screen, "Title", SceneTuning.ProductName.ToUpperInvariant(), Fonts.Title, Menu.TitleAt, Vector2.Zero, Menu.TitleBox, Colors.Gold);
        Label(screen, "Subtitle", "Hold to speed up, swipe to leap", Fonts.Subtitle, Menu.SubtitleAt, Vector2.Zero, Menu.SubtitleBox);
        ui.TutorialScreen = BuildHowTo(screen);

        var (play, _) = FramedButton(screen, PlayButtonName, Colors.Green, Menu.PlayAt, Vector2.Zero, Menu.PlayButton, main.Play);
        Icon(play, "Icon", art.Play, Left, new Vector2(Menu.PlayIconX, 0f), Menu.PlayIcon);
        // The caption sits PlayCaptionX right of centre to leave room for the icon, and its box
        // loses twice that offset so the right edge still meets the button's edge. With a 400 wide
        // button and an offset of 30, the box is 340 wide and runs from -140 to 200.
        Label(play, "Caption", "PLAY", Fonts.BigButton, Centre, new Vector2(Menu.PlayCaptionX, 0f),
            new Vector2(Menu.PlayButton.X - 2f * Menu.PlayCaptionX, Menu.PlayButton.Y));
        var pulse = play.AddComponent<UiPulse>();
        pulse.Amount = Menu.PlayPulse;
        pulse.PeriodSeconds = Menu.PlayPulseSeconds;

        // Offsets count from the bottom right corner with y pointing up, so x must be negative to
        // move the button inwards: a margin of 20 gives (-20, 20).
        var settings = new Vector2(-HudStyle.Margin, HudStyle.Margin);
        var (gear, _) = FramedButton(screen, SettingsButtonName, Colors.Slate, BottomRight, settings, Menu.SettingsButton, openSettings);
        Icon(gear, "Icon", art.Gear, Centre, Vector2.Zero, Menu.SettingsButton.X * Menu.GearScale);
        return main;
    }

    // Shown on a first start only; the interface manager switches it on.
    private static SceneObject BuildHowTo(SceneObject screen)
    {
        // The card is painted on its own node and the texts are children, so they draw over the
        // glass.
        var card = Node(screen, "TutorialScreen", Menu.HowToAt, Vector2.Zero, Menu.HowToCard);
        Paint(card, Colors.Glass, Menu.HowToRoundness);
        Label(card, "Heading", "HOW TO PLAY", Fonts.Body, Top, new Vector2(0f, Menu.HowToHeadingY), new Vector2(Menu.HowToCard.X, Menu.HowToHeadingHeight),
            Colors.Gold);
        // The box is narrower than the card by the inset; being centred, it leaves half of that
        // free on each side. Each line break starts one instruction, so a longer text needs a
        // taller box.
        Label(card, "Steps", "Hold anywhere to speed up\nSwipe up to jump over cars\nSwipe left or right to change lane", Fonts.Small,
            Bottom, new Vector2(0f, Menu.HowToStepsBottom), new Vector2(Menu.HowToCard.X - Menu.HowToStepsInset, Menu.HowToStepsHeight));
        // Built hidden, so it appears only once something activates it through ui.TutorialScreen.
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// Neither button closes the panel itself, so taking it off the screen is left to pause.Resume
    /// and ui.mainmenu.
    /// </summary>
    public static SceneObject BuildPause(SceneObject root, UIManager ui, PauseControl pause)
    {
        var (panel, card) = Modal(root, PausePanelName, "PAUSED", Colors.Sky, PauseStyle.CardHeight, out _);
        Label(card, "Message", "Take a breather!", Fonts.Body, Centre, new Vector2(0f, PauseStyle.MessageY),
            new Vector2(Panels.CardWidth - PauseStyle.MessageInset, PauseStyle.MessageHeight));
        TextButton(card, "Resume", "RESUME", Colors.Green, Centre, new Vector2(0f, PauseStyle.ResumeY), Panels.Button, pause.Resume);
        TextButton(card, "Menu", "MENU", Colors.Orange, Centre, new Vector2(0f, PauseStyle.MenuY), Panels.Button, ui.mainmenu);
        return panel;
    }

    /// <summary>
    /// Besides returning the panel, this sets ui.sensitivitiy to the steering slider. Opening the
    /// options or the rating leaves this panel as it is, since only the close button calls Close.
    /// </summary>
    public static SceneObject BuildSettings(SceneObject root, UIManager ui, Action openOptions)
    {
        var (panel, card) = Modal(root, SettingsPanelName, "SETTINGS", Colors.Purple, SettingsStyle.CardHeight, out _);
        RowLabel(card, "SoundLabel", "Sound", SettingsStyle.SoundY);
        SettingsWidgets.CreateSoundToggle(card, new Vector2(SettingsStyle.ToggleX, SettingsStyle.SoundY));
        RowLabel(card, "SteeringLabel", "Steering", SettingsStyle.SteeringY);
        ui.sensitivitiy = BuildSlider(card, new Vector2(0f, SettingsStyle.SliderY));
        // The two end labels mirror each other around the card's centre and align outwards, so the
        // texts stay at the outer edges of their boxes.
        Label(card, "Slow", "Slow", Fonts.Small, Centre, new Vector2(-SettingsStyle.EndLabelX, SettingsStyle.SliderY), SettingsStyle.EndLabel,
            alignment: TextAlignment.Left);
        Label(card, "Quick", "Quick", Fonts.Small, Centre, new Vector2(SettingsStyle.EndLabelX, SettingsStyle.SliderY), SettingsStyle.EndLabel,
            alignment: TextAlignment.Right);
        TextButton(card, "RateUs", "RATE US", Colors.Orange, Centre, new Vector2(-SettingsStyle.HalfButtonX, SettingsStyle.RateUsY),
            SettingsStyle.HalfButton, ui.Rateus);
        TextButton(card, OptionsButtonName, "OPTIONS", Colors.Sky, Centre, new Vector2(SettingsStyle.HalfButtonX, SettingsStyle.RateUsY),
            SettingsStyle.HalfButton, openOptions);
        // Close plays the fade of the UiTween that Modal puts on the panel, which is why the panel
        // is passed and not the card.
        TextButton(card, "Close", "CLOSE", Colors.Green, Centre, new Vector2(0f, SettingsStyle.CloseY), Panels.Button, () => Close(panel));
        return panel;
    }

    /// <summary>
    /// Every row shares one x and one box; only y varies, and it must match the y of the control
    /// beside it.
    /// </summary>
    private static void RowLabel(SceneObject card, string name, string text, float y) =>
        Label(card, name, text, Fonts.Body, Centre, new Vector2(SettingsStyle.RowLabelX, y), SettingsStyle.RowLabel, alignment: TextAlignment.Left);

    /// <summary>The steering slider: the middle is neutral, to the right manoeuvres get quicker.</summary>
    private static UiSlider BuildSlider(SceneObject card, Vector2 position)
    {
        var slider = SettingsWidgets.CreateSlider(card, "sensitivitiy", position, SettingsStyle.SliderWidth);
        // Set without notifying, so placing the knob at its start is not taken for a change made
        // by the player.
        slider.SetValueWithoutNotify(0.5f);
        // The commit component lives on the slider's own object and needs this reference to know
        // which slider it serves.
        slider.Owner.AddComponent<SensitivityCommit>().Slider = slider;
        return slider;
    }
}
