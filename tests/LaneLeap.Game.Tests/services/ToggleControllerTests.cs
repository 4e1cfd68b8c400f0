using System.Numerics;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;
using static LaneLeap.Engine.Audio.AudioEventKind;

namespace LaneLeap.Game.Tests.Services;

public class ToggleControllerTests
{
    // Track 220 wide, knob 84, inset 8: the knob's centre travels between -60 and 60.
    private const float OnX = 60f;

    private static float KnobX(ToggleController toggle) => toggle.handleTransform!.AnchoredPosition.X;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_slides_the_knob_across_then_flips_the_switch_and_only_a_sound_switch_changes_the_setting(bool sfx)
    {
        using var stage = new SoundStage(soundOn: true);
        var world = stage.World;
        ToggleController toggle = null!;
        world.Do(() =>
        {
            var canvas = world.Runtime.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            toggle = SettingsWidgets.CreateSoundToggle(canvas, Vector2.Zero, sfx);
            // Quarter steps are exact: 0.5 after one frame, 1.0 after two, past 1.1 in the third.
            toggle.speed = 0.25f;
        });
        Assert.Equal((true, OnX, -OnX), (toggle.isOn, toggle.onPosX, toggle.offPosX));
        Assert.Equal(OnX, KnobX(toggle));
        Assert.Equal((true, false), (toggle.onIcon!.ActiveSelf, toggle.offIcon!.ActiveSelf));
        stage.Forget();

        // The switch sits in the middle of the default 540 x 960 window.
        world.Input.PointerPosition = new Vector2(270f, 480f);
        world.Input.PointerHeld = true;
        world.Step();
        world.Input.PointerHeld = false;
        world.Step(); // the click, and the first step of the animation in the same frame
        Assert.True(toggle.switching);
        Assert.Equal(0f, KnobX(toggle));
        Assert.Equal((true, true), (toggle.onIcon.ActiveSelf, toggle.offIcon.ActiveSelf));
        world.Step();
        Assert.Equal((true, true, -OnX), (toggle.switching, toggle.isOn, KnobX(toggle)));
        world.Step();
        Assert.Equal((false, false, -OnX), (toggle.switching, toggle.isOn, KnobX(toggle)));
        Assert.Equal(0f, world.Do(() => ToggleController.t));
        Assert.Equal(HudStyle.Toggle.Off, toggle.toggleBgImage!.Color);
        Assert.Equal((true, true), (toggle.onIcon.ActiveSelf, toggle.offIcon.ActiveSelf));
        Assert.Contains(stage.Heard, e => e.Kind == OneShot && e.ClipName == "TogalOnOff");

        bool saved = world.Do(() => DataManager.Instance.data!.SoundStatus);
        bool stopped = stage.Heard.Exists(e => e.SourceName == AudioSetup.MusicName && e.Kind == Stop);
        Assert.Equal((!sfx, sfx ? 0 : 1, !sfx), (!saved, stage.SoundOffRaised, stopped));

        // Shown again, it shows the saved state: off at the left with only its off icon for the sound switch,
        // back on for a switch that never touched the setting.
        toggle.Owner.SetActive(false);
        toggle.Owner.SetActive(true);
        Assert.Equal((sfx, sfx ? OnX : -OnX), (toggle.isOn, KnobX(toggle)));
        Assert.Equal((sfx, !sfx), (toggle.onIcon.ActiveSelf, toggle.offIcon.ActiveSelf));
    }

    [Fact]
    public void Switching_the_sound_back_on_restarts_the_music()
    {
        using var stage = new SoundStage(soundOn: false);
        stage.Forget();
        ToggleController toggle = null!;
        stage.World.Do(() =>
        {
            var canvas = stage.World.Runtime.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            toggle = SettingsWidgets.CreateSoundToggle(canvas, Vector2.Zero);
            toggle.Switching();
        });
        stage.World.Step(20);
        Assert.True(toggle.isOn);
        Assert.True(stage.World.Do(() => DataManager.Instance.data!.SoundStatus));
        Assert.Contains(stage.Heard, e => e.SourceName == AudioSetup.MusicName && e.Kind == Play && e.ClipName == "BgSound");
    }
}
