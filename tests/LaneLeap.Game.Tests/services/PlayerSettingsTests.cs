/*
 * Follows the player's options from the options screen to the settings file and back, and on to
 * what they change in sound, camera and keys. Some tests drive the real screen in a headless game
 * through OpenOptions, then check the live objects or launch a second game on the same folder. The
 * damage test edits one known settings text and loads it with only a bare runtime. The rebinding
 * tests press keys while a slot is waiting and check both the bindings and which actions fire.
 */
using LaneLeap.Engine;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Tests.Services;

/// <summary>The desktop options: what the player sets is heard, seen and kept in the settings file, and a damaged file never costs more than its own section.</summary>
public class PlayerSettingsTests
{
    /// <summary>
    /// Audio, shake and controls all differ from the usual values, so a section that fell back can
    /// be told from one that loaded. The Damage rows replace exact pieces of this text, so its
    /// spacing matters too.
    /// </summary>
    private const string Chosen = """
        {
          "window": {"width": 800, "height": 900, "x": 0, "y": 0, "fullscreen": false},
          "audio": {"music": 0.25, "effects": 0.5},
          "camera": {"shake": false},
          "controls": {"Drive": ["Up", "W"], "Jump": ["Space", "K"], "Left": ["Left", "A"], "Right": ["Right", "D"],
                       "Pause": ["Escape", "P"], "Screenshot": ["C", null]}
        }
        """;

    /// <summary>
    /// Switches the panel on and steps one frame before handing out its screen. The game must
    /// already have built its HUD, as the panel is found by name under the HUD root.
    /// </summary>
    private static OptionsScreen OpenOptions(TestGame game)
    {
        var panel = game.Scene.Find(HudBuilder.RootName)!.FindChild(OptionsPanel.PanelName)!;
        game.Do(() => panel.SetActive(true));
        game.Step();
        return panel.GetComponent<OptionsScreen>()!;
    }

    [Fact]
    public void What_the_options_screen_sets_is_saved_beside_the_window_and_read_back_by_the_next_launch()
    {
        using var folder = new ScratchFolder();
        Directory.CreateDirectory(folder);
        // The window section is planted by hand so that the later check for x = 5 shows that
        // saving the other sections kept it.
        File.WriteAllText(Path.Combine(folder, SettingsDocumentName), """{"window": {"width": 800, "height": 900, "x": 5, "y": 6, "fullscreen": false}}""");
        using (var game = TestGame.Game(dataFolder: folder))
        {
            var screen = OpenOptions(game);
            game.Do(() =>
            {
                screen.Music!.Value = 0.3f;
                screen.Effects!.Value = 0.6f;
                screen.Shake!.Flip();
                screen.BeginRebind(GameAction.Jump, 1);
            });
            game.Press(Key.K);
            game.Do(() => screen.Owner.SetActive(false));
        }
        // Read only after the panel is closed and the game disposed, so a save made at either
        // moment counts.
        string text = File.ReadAllText(Path.Combine(folder, SettingsDocumentName));
        Assert.Contains("\"x\": 5", text);

        using var next = TestGame.Game(dataFolder: folder);
        var settings = next.Runtime.Services.Get<PlayerSettings>();
        Assert.Equal((0.3f, 0.6f, false, Key.K), (settings.MusicVolume, settings.EffectsVolume, settings.ScreenShake, settings.Keys[GameAction.Jump, 1]));
        Assert.Equal(0, next.Log.WarningCount);
    }

    private const string SettingsDocumentName = LaneLeap.Engine.Files.SettingsDocument.FileName;

    /// <summary>
    /// Each row holds a label, a piece of Chosen and its damaged replacement. The test reads the
    /// label to know which section should fall back: music or effects at the start means audio,
    /// shake means camera, the cut-off file means all three, and any other label means controls. A
    /// new row needs a label that fits this.
    /// </summary>
    public static TheoryData<string, string, string> Damage => new()
    {
        { "music too loud", "\"music\": 0.25", "\"music\": 1.5" },
        { "effects not a number", "\"effects\": 0.5", "\"effects\": \"loud\"" },
        { "shake not a flag", "\"shake\": false", "\"shake\": \"no\"" },
        { "a key on two actions", "\"Jump\": [\"Space\", \"K\"]", "\"Jump\": [\"Space\", \"Up\"]" },
        { "a key the game has not got", "\"Jump\": [\"Space\", \"K\"]", "\"Jump\": [\"Space\", \"Banana\"]" },
        { "a key given as a number", "\"Jump\": [\"Space\", \"K\"]", "\"Jump\": [\"Space\", \"20\"]" },
        { "the overlay's key", "\"Jump\": [\"Space\", \"K\"]", "\"Jump\": [\"Space\", \"F3\"]" },
        { "an action left out", ", \"Screenshot\": [\"C\", null]", "" },
        { "an action with no key", "\"Jump\": [\"Space\", \"K\"]", "\"Jump\": [null, null]" },
        { "one slot only", "\"Jump\": [\"Space\", \"K\"]", "\"Jump\": [\"Space\"]" },
        { "a cut-off file", "\"controls\"", "\"contr" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_section_warns_and_falls_back_to_the_usual_values_while_the_others_still_load(string damage, string good, string bad)
    {
        using var folder = new ScratchFolder();
        Directory.CreateDirectory(folder);
        // Replace returns the text unchanged when it finds nothing, so a row that no longer
        // matched Chosen would load an undamaged file.
        Assert.Contains(good, Chosen);
        File.WriteAllText(Path.Combine(folder, SettingsDocumentName), Chosen.Replace(good, bad, StringComparison.Ordinal));
        var log = new GameLog { WriteToConsole = false };
        using var runtime = new Runtime(new RuntimeOptions { DataPath = folder, Log = log });

        var settings = PlayerSettings.Load(runtime);

        Assert.True(log.WarningCount == 1, $"{damage}: {log.WarningCount} warnings");
        // Cutting the name short leaves its quote open and spoils the JSON as a whole, so all
        // three sections fall back, yet still with a single warning.
        bool whole = damage == "a cut-off file";
        bool audio = whole || damage.StartsWith("music", StringComparison.Ordinal) || damage.StartsWith("effects", StringComparison.Ordinal);
        bool camera = whole || damage.StartsWith("shake", StringComparison.Ordinal);
        bool controls = whole || !(audio || camera);
        Assert.Equal(audio ? (1f, 1f) : (0.25f, 0.5f), (settings.MusicVolume, settings.EffectsVolume));
        // Shake is on by default and off in Chosen, so the expected value is the same as whether
        // the camera section fell back.
        Assert.Equal(camera, settings.ScreenShake);
        Assert.Equal(controls, settings.Keys.IsDefault);
    }

    [Fact]
    public void The_volume_sliders_scale_the_music_playing_and_the_next_effect_at_once()
    {
        using var game = TestGame.Game();
        var screen = OpenOptions(game);
        var audio = game.Manager<AudioManager>();
        Assert.Equal(0.5f, audio.musicSource!.EffectiveVolume);

        game.Do(() =>
        {
            screen.Music!.Value = 0.4f;
            screen.Effects!.Value = 0.5f;
            // Played in the same call as the slider changes, with no frame stepped between, so the
            // new volume has to apply at once.
            audio.BtnClick();
        });
        // A slider multiplies the sound's own volume and does not replace it: music at 0.5 with
        // the slider at 0.4 gives 0.2, and the click at 0.5 with 0.5 gives 0.25.
        Assert.Equal(0.5f * 0.4f, audio.musicSource.EffectiveVolume, 5);
        var click = game.Audio.Events.FindLast(e => e.Kind == AudioEventKind.OneShot && e.ClipName == "uibtnClick");
        Assert.Equal(0.5f * 0.5f, click.Volume, 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Screen_shake_off_leaves_the_camera_where_it_would_be_without_a_shake(bool shakeOn)
    {
        var plain = CameraAfterCrashShake(shakeOn, shake: false);
        var shaken = CameraAfterCrashShake(shakeOn, shake: true);
        if (shakeOn) Assert.NotEqual(plain, shaken);
        else Assert.Equal(plain, shaken);
    }

    /// <summary>
    /// Both worlds of a comparison step the same 65 frames and differ only in the Shake call, so
    /// the caller can compare positions exactly. This relies on the run repeating itself from one
    /// world to the next.
    /// </summary>
    private static System.Numerics.Vector3 CameraAfterCrashShake(bool shakeOn, bool shake)
    {
        using var world = TestGame.GameWithRun();
        world.Runtime.Services.Get<PlayerSettings>().ScreenShake = shakeOn;
        world.Step(60);
        var camera = world.Manager<followerscript>();
        if (shake) world.Do(() => camera.GetComponent<CameraShake>()!.Shake(1.6f));
        world.Step(5);
        return camera.Transform.Position;
    }

    /// <summary>Every action pressed in any frame since it was made.</summary>
    private sealed class ActionProbe : Component, IUpdate
    {
        public readonly List<GameAction> Fired = new();

        public void Update()
        {
            // Walks the enum by number, so the actions must run from zero without gaps and Count
            // must come last.
            for (var action = (GameAction)0; action < GameAction.Count; action++)
                if (Runtime.Input.Actions.PressedThisFrame(action)) Fired.Add(action);
        }
    }

    /// <summary>
    /// The rows cover a press that moves a key, is refused or cancels the wait. In each case the
    /// key ends up bound to some action, which the second press in the test needs.
    /// </summary>
    public static TheoryData<string, GameAction, int, Key> WaitingPresses => new()
    {
        { "a key moving within its action", GameAction.Screenshot, 1, Key.C },
        { "a key moving from another action", GameAction.Jump, 1, Key.A },
        { "a key refused as another action's only one", GameAction.Screenshot, 1, Key.Space },
        { "Esc cancelling the wait", GameAction.Pause, 1, Key.Escape },
    };

    [Theory]
    [MemberData(nameof(WaitingPresses))]
    public void The_key_pressed_for_a_waiting_slot_fires_no_action_and_the_next_press_does(string press, GameAction action, int slot, Key key)
    {
        using var game = TestGame.Game();
        var screen = OpenOptions(game);
        // The probe is added before the wait begins, so it also sees an action fired in the frame
        // that takes the key.
        var probe = game.Do(() => game.Runtime.CreateObject("Probe").AddComponent<ActionProbe>());
        game.Do(() => screen.BeginRebind(action, slot));

        game.Press(key);
        Assert.True(probe.Fired.Count == 0, $"{press}: {string.Join(", ", probe.Fired)} fired");
        Assert.False(game.Runtime.App.ScreenshotRequested, press);

        game.Press(key);
        Assert.True(game.Runtime.Input.Actions.Keys.TryFind(key, out var bound, out _));
        // Fired is not cleared between the presses. It was empty after the first, so its one entry
        // must come from the second.
        Assert.Equal([bound], probe.Fired);
    }

    [Fact]
    public void A_slot_waits_for_a_key_Esc_cancels_and_a_key_from_another_action_moves_over()
    {
        using var game = TestGame.Game();
        var screen = OpenOptions(game);
        // Fetched once and read after each rebind, so the test also expects bindings to change in
        // place.
        var keys = game.Runtime.Input.Actions.Keys;

        game.Do(() => screen.BeginRebind(GameAction.Pause, 1));
        game.Press(Key.Escape);
        Assert.Equal(Key.P, keys[GameAction.Pause, 1]);
        Assert.True(screen.Owner.ActiveSelf, "Esc while waiting only cancels");

        game.Do(() => screen.BeginRebind(GameAction.Jump, 1));
        game.Press(Key.A);
        Assert.Equal((Key.A, Key.None), (keys[GameAction.Jump, 1], keys[GameAction.Left, 1]));
        Assert.Equal("A moved from Left to Jump", screen.Status!.Text);
        // The captions are one flat list with Slots entries for each action, so a slot is found at
        // action times Slots plus slot.
        Assert.Equal("A", screen.KeyCaptions[(int)GameAction.Jump * KeyBindings.Slots + 1]!.Text);

        game.Do(() => screen.BeginRebind(GameAction.Jump, 0));
        game.Press(Key.F3);
        // F3 belongs to the overlay and cannot be bound, so the slot keeps Space.
        Assert.Equal(Key.Space, keys[GameAction.Jump, 0]);

        // Left gave A away above: its arrow is all it has left, so it stays.
        game.Do(() => screen.BeginRebind(GameAction.Screenshot, 1));
        game.Press(Key.Left);
        Assert.Equal((Key.Left, Key.None), (keys[GameAction.Left, 0], keys[GameAction.Screenshot, 1]));
        Assert.Equal("Left is Left's only key", screen.Status!.Text);

        // The refusal above must also have ended the wait. Otherwise this press would only cancel
        // it and the panel would stay open.
        game.Press(Key.Escape);
        game.Step(30);
        Assert.False(screen.Owner.ActiveSelf, "Esc with nothing waiting closes the options");
    }
}
