using LaneLeap.Engine.Input;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.UI;

/// <summary>
/// The desktop options: music and effects volumes (heard at once), screen shake, fullscreen, and
/// the keys of every action. A key slot clicked waits for the next key pressed; Esc cancels. A key
/// that already drives another action swaps with the slot's old key, and the status line says so; an
/// action's only key stays with it. While a slot waits, keys drive no action.
/// What changed is written to the settings file when the screen closes (or the game quits).
/// </summary>
public sealed class OptionsScreen : Component, IUpdate
{
    public const string Hint = "Click a key to change it";

    public SceneObject? Panel;
    public UiSlider? Music;
    public UiSlider? Effects;
    public SettingSwitch? Shake;
    public SettingSwitch? Fullscreen;
    /// <summary>Caption and face of each key slot, by action then slot.</summary>
    public readonly UiText?[] KeyCaptions = new UiText?[(int)GameAction.Count * KeyBindings.Slots];
    public readonly UiImage?[] KeyFaces = new UiImage?[(int)GameAction.Count * KeyBindings.Slots];
    public UiText? Status;
    public Color KeyFace;
    public Color KeyWaiting;

    private PlayerSettings? _settings;
    private int _waiting = -1;
    private bool _changed;
    private bool _effectsHeld;

    public PlayerSettings Settings => _settings ??= FindSettings();

    /// <summary>The slot waiting for a key, if any.</summary>
    public bool IsWaiting(GameAction action, int slot) => _waiting == Slot(action, slot);

    protected override void OnEnable()
    {
        SetWaiting(-1);
        Music?.SetValueWithoutNotify(Settings.MusicVolume);
        Effects?.SetValueWithoutNotify(Settings.EffectsVolume);
        ShowKeys();
        SetStatus(Hint);
    }

    protected override void OnDisable()
    {
        SetWaiting(-1);
        SaveIfChanged();
    }

    protected override void OnApplicationQuit() => SaveIfChanged();

    public void Update()
    {
        var input = Runtime.Input;
        SoundOnEffectsRelease();
        if (Fullscreen is { } fullscreen && fullscreen.IsOn != Runtime.App.Fullscreen) fullscreen.Refresh();
        if (_waiting < 0)
        {
            if (input.GetKeyDown(Key.Escape) && Panel is not null) Scene.HudWidgets.Close(Panel);
            return;
        }
        if (input.GetKeyDown(Key.Escape)) CancelRebind();
        else if (input.TryGetKeyDown(out var key)) Rebind(key);
    }

    // Letting go of the effects slider plays a click, so the player hears the level chosen.
    private void SoundOnEffectsRelease()
    {
        bool held = Effects is not null && ReferenceEquals(Runtime.Ui.Pointer.Pressed, Effects);
        if (_effectsHeld && !held) AudioManager.Instance.BtnClick();
        _effectsHeld = held;
    }

    public void SetMusic(float volume)
    {
        Settings.MusicVolume = volume;
        _changed = true;
    }

    public void SetEffects(float volume)
    {
        Settings.EffectsVolume = volume;
        _changed = true;
    }

    public bool ShakeOn() => Settings.ScreenShake;

    public void SetShake(bool on)
    {
        Settings.ScreenShake = on;
        _changed = true;
    }

    public bool FullscreenOn() => Runtime.App.Fullscreen;

    /// <summary>The window host follows it and keeps it with the window's place in the settings file.</summary>
    public void SetFullscreen(bool on) => Runtime.App.Fullscreen = on;

    /// <summary>The slot waits for the next key; another slot clicked meanwhile takes over the wait.</summary>
    public void BeginRebind(GameAction action, int slot)
    {
        SetWaiting(Slot(action, slot));
        ShowKeys();
        SetStatus($"Press a key for {KeyNames.Of(action)}, Esc to cancel");
    }

    public void CancelRebind()
    {
        SetWaiting(-1);
        ShowKeys();
        SetStatus(Hint);
    }

    public void ResetKeys()
    {
        SetWaiting(-1);
        if (!Settings.Keys.IsDefault) _changed = true;
        Settings.Keys.Reset();
        ShowKeys();
        SetStatus("The usual keys are back");
    }

    private void Rebind(Key key)
    {
        var action = (GameAction)(_waiting / KeyBindings.Slots);
        var outcome = Settings.Keys.Rebind(action, _waiting % KeyBindings.Slots, key);
        SetWaiting(-1);
        if (outcome.Result is RebindResult.Bound or RebindResult.Swapped) _changed = true;
        ShowKeys();
        SetStatus(Describe(outcome, action));
    }

    private static string Describe(Rebinding outcome, GameAction action) => outcome.Result switch
    {
        RebindResult.Refused => $"{KeyNames.Of(outcome.Key)} is kept for its overlay",
        RebindResult.OnlyKey => $"{KeyNames.Of(outcome.Key)} is {KeyNames.Of(outcome.Action)}'s only key",
        RebindResult.Swapped when outcome.Previous == Key.None =>
            $"{KeyNames.Of(outcome.Key)} moved from {KeyNames.Of(outcome.Action)} to {KeyNames.Of(action)}",
        RebindResult.Swapped =>
            $"{KeyNames.Of(outcome.Key)} moved to {KeyNames.Of(action)}; {KeyNames.Of(outcome.Action)} now has {KeyNames.Of(outcome.Previous)}",
        _ => $"{KeyNames.Of(action)}: {KeyNames.Of(outcome.Key)}",
    };

    private void ShowKeys()
    {
        var keys = Settings.Keys;
        for (int i = 0; i < KeyCaptions.Length; i++)
        {
            bool waiting = i == _waiting;
            if (KeyCaptions[i] is { } caption) caption.Text = waiting ? "..." : KeyNames.Of(keys[(GameAction)(i / KeyBindings.Slots), i % KeyBindings.Slots]);
            if (KeyFaces[i] is { } face) face.Color = waiting ? KeyWaiting : KeyFace;
        }
    }

    private void SetStatus(string text)
    {
        if (Status is not null) Status.Text = text;
    }

    private void SaveIfChanged()
    {
        if (!_changed) return;
        _changed = false;
        Settings.Save();
    }

    private PlayerSettings FindSettings()
    {
        if (Runtime.Services.TryGet<PlayerSettings>(out var settings)) return settings;
        settings = PlayerSettings.Load(Runtime);
        Runtime.Services.Register(settings);
        return settings;
    }

    // While a slot waits, the keys drive nothing: the key pressed for it must not also jump, pause or take a shot.
    private void SetWaiting(int slot)
    {
        _waiting = slot;
        Runtime.Input.Actions.KeysCaptured = slot >= 0;
    }

    private static int Slot(GameAction action, int slot) => (int)action * KeyBindings.Slots + slot;
}
