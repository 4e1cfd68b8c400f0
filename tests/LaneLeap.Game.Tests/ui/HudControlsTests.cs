/*
 * Checks the on-screen controls by working them as a player would, with pointer and keys sent
 * through HudStage to the real game scene. The tests cover starting a level, pausing and resuming,
 * leaving the game over screen, the steering slider, and a modal panel that covers other buttons.
 * Cards need time to open before they can be tapped, hence the 30-frame waits. Checks then read
 * the game's state as well as which panels are active.
 */
using System.Numerics;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Tests.UI;

public class HudControlsTests
{
    [Fact]
    public void Play_then_go_starts_the_level_and_swaps_the_main_screen_for_the_run_display()
    {
        using var stage = new HudStage();
        // With FirstTime off, PLAY leads straight to the mission popup and the tutorial does not
        // come between.
        stage.World.Do(() => DataManager.Instance.data!.FirstTime = false);
        var runHud = stage.Interface.FindChild("Hud")!.FindChild("RunHud")!;
        Assert.Equal((true, false, false), (stage.MainScreen.ActiveSelf, runHud.ActiveSelf, stage.Manager.Gamestart));
        // Set on purpose, so that finding it false after GO proves that starting a level clears
        // it.
        stage.World.Do(() => Gamemanager.Instance.missioncompleted = true);
        int clicks = stage.ClicksHeard;

        var play = stage.MainScreen.FindChild(HudMenus.PlayButtonName)!;
        // The press is spelled out here instead of using Tap, because the input has to be
        // inspected while the pointer is still down.
        stage.MoveTo(play.GetComponent<UiRect>()!.CanvasRect.Center);
        stage.World.Input.PointerHeld = true;
        stage.World.Step();
        Assert.False(stage.World.Runtime.Input.GetMouseButton(0)); // the button holds the press: the game never sees it
        stage.World.Input.PointerHeld = false;
        stage.World.Step();

        // PLAY shows the level's mission and waits for GO.
        Assert.True(stage.Panel(PanelNames.Misiionpopup).ActiveSelf);
        Assert.Equal("Travel 50M Distance", stage.Ui.MissionText);
        Assert.False(stage.Manager.Gamestart);
        stage.TapOnPanel(PanelNames.Misiionpopup, "Go");

        Assert.Equal((true, false), (stage.Manager.Gamestart, stage.Manager.missioncompleted));
        Assert.True(stage.Manager.tempmission.IsRunning);
        Assert.Equal((false, true), (stage.MainScreen.ActiveSelf, runHud.ActiveSelf));
        // One click for PLAY and one for GO.
        Assert.Equal(clicks + 2, stage.ClicksHeard);
        var carSound = stage.World.Do(() => Gamemanager.Instance.CurrentCar!.GetComponent<AudioSource>()!);
        Assert.False(carSound.Mute);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void The_key_pauses_a_run_behind_the_pause_panel_and_resumes_it(Key key)
    {
        using var stage = new HudStage();
        // Pressed before Play to show that the key does nothing without a run. Later the same key
        // first pauses and then resumes, and the car's sound is muted only in between.
        stage.PressKey(key); // on the main screen there is no run to pause
        Assert.False(stage.PausePanel.ActiveSelf);

        stage.Play();
        stage.PressKey(key);
        Assert.Equal((false, true), (stage.Manager.Gamestart, stage.PausePanel.ActiveSelf));
        var carSound = stage.World.Do(() => Gamemanager.Instance.CurrentCar!.GetComponent<AudioSource>()!);
        Assert.True(carSound.Mute);

        stage.PressKey(key);
        Assert.Equal((true, false, false), (stage.Manager.Gamestart, stage.PausePanel.ActiveSelf, carSound.Mute));
    }

    [Fact]
    public void The_pause_button_and_the_resume_button_work_with_the_pointer()
    {
        using var stage = new HudStage();
        stage.Play();
        var pauseButton = stage.Interface.FindChild("Hud")!.FindChild("RunHud")!.FindChild("PauseButton")!;
        stage.Tap(pauseButton);
        Assert.Equal((false, true), (stage.Manager.Gamestart, stage.PausePanel.ActiveSelf));

        stage.World.Step(30); // the card pops open
        stage.Tap(stage.PausePanel.FindChild("Card")!.FindChild("Resume")!);
        Assert.Equal((true, false), (stage.Manager.Gamestart, stage.PausePanel.ActiveSelf));
    }

    [Fact]
    public void Declining_the_revive_opens_the_game_over_screen_whose_menu_control_reloads_the_scene_at_normal_speed()
    {
        using var stage = new HudStage();
        // The revive offer needs a network. Without this probe the result would depend on the
        // machine that runs the test.
        stage.World.Runtime.Services.Register(new LaneLeap.Game.Services.NetworkReachability(offline: false, probe: static () => true));
        stage.Play();
        var firstUi = stage.Ui;
        stage.World.Do(() => firstUi.Fualprogress = 0f);
        Assert.False(stage.Manager.Gamestart);
        // Half a second covers the 0.3 s delay before the offer and gives its card time to open,
        // so that the button can be tapped.
        stage.World.Step(30);
        var revive = stage.Panel(PanelNames.Revivescreen);
        Assert.True(revive.ActiveSelf);
        stage.Tap(revive.FindChild("Card")!.FindChild(HudEndOfRun.NoThanksName)!);
        var screen = stage.Panel(PanelNames.GameoverScreen);
        Assert.True(screen.ActiveSelf);

        stage.World.Step(30);
        // Slows the game on purpose, so that the scale of 1 found after the reload shows that
        // leaving through the menu resets it.
        stage.World.Runtime.Time.TimeScale = 0.55f;
        int loads = stage.World.Runtime.Scenes.LoadCount;
        stage.Tap(screen.FindChild("Card")!.FindChild("Menu")!);

        Assert.Equal(loads + 1, stage.World.Runtime.Scenes.LoadCount);
        Assert.Equal(1f, stage.World.Runtime.Time.TimeScale);
        Assert.NotSame(firstUi, stage.Ui);
        Assert.True(stage.MainScreen.ActiveSelf);
        Assert.False(stage.Panel(PanelNames.GameoverScreen).ActiveSelf);
    }

    [Fact]
    public void Dragging_the_steering_slider_applies_it_once_when_let_go()
    {
        using var stage = new HudStage();
        var settings = stage.Interface.FindChild(HudMenus.SettingsPanelName)!;
        stage.World.Do(() => settings.SetActive(true));
        stage.World.Step(30);
        var slider = stage.Ui.sensitivitiy!;
        // The track is in canvas units. MoveTo turns each point into window pixels, so the drag
        // does not depend on the window's size.
        var track = slider.Rect!.CanvasRect;
        float before = stage.World.Do(() => Carcuntroller.Instance.Dur);

        stage.MoveTo(new Vector2(track.X + track.Width * 0.6f, track.Center.Y));
        stage.World.Input.PointerHeld = true;
        for (int step = 0; step <= 10; step++)
        {
            // The pointer runs from 0.6 to 0.6 + 10 * 0.06 = 1.2 of the track's width, past its
            // right end. The slider must stop at 1.
            stage.MoveTo(new Vector2(track.X + track.Width * (0.6f + step * 0.06f), track.Center.Y));
            stage.World.Step();
        }
        // Still held: the steering value must not follow the drag. Only the release below applies
        // and saves it.
        Assert.Equal(before, stage.World.Do(() => Carcuntroller.Instance.Dur));
        stage.World.Input.PointerHeld = false;
        stage.World.Step();

        Assert.Equal(1f, slider.Value);
        // A single change of 0.05 for the whole drag, compared to five decimals because of float
        // rounding.
        Assert.Equal(before - 0.05f, stage.World.Do(() => Carcuntroller.Instance.Dur), 5);
        Assert.Equal(1f, stage.World.Do(() => DataManager.Instance.data!._Sensor));
    }

    [Fact]
    public void A_modal_panel_keeps_presses_from_the_controls_under_it()
    {
        using var stage = new HudStage();
        stage.World.Do(() => stage.Interface.FindChild(HudMenus.SettingsPanelName)!.SetActive(true));
        // Lets the settings panel finish opening before the tap, so that the press is tried
        // against the fully shown panel.
        stage.World.Step(30);
        stage.Tap(stage.MainScreen.FindChild(HudMenus.PlayButtonName)!); // the play button lies under the panel's dimmed screen
        Assert.False(stage.Manager.Gamestart);
        Assert.True(stage.MainScreen.ActiveSelf);
    }
}
