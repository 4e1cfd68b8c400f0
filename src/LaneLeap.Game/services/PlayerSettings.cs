using System.Text.Json.Nodes;
using LaneLeap.Engine;
using LaneLeap.Engine.Files;
using LaneLeap.Engine.Input;

namespace LaneLeap.Game.Services;

/// <summary>
/// The desktop player's own settings beyond the saved game: music and effects volumes, screen shake
/// and the keys of each action. They live in the data folder's settings file, one section each
/// ("audio", "camera", "controls") beside the window's, never in the saved game. A section that is
/// damaged or out of range is reported and replaced by the usual values; the others still load.
/// </summary>
public sealed class PlayerSettings
{
    public const string AudioSection = "audio";
    public const string CameraSection = "camera";
    public const string ControlsSection = "controls";

    private readonly Runtime _runtime;
    private readonly SettingsDocument _document;

    private PlayerSettings(Runtime runtime)
    {
        _runtime = runtime;
        _document = new SettingsDocument(runtime.DataPath, runtime.Log, () => runtime.App.LocalNow());
    }

    /// <summary>A crash shakes the camera; some players would rather it did not.</summary>
    public bool ScreenShake { get; set; } = true;

    public float MusicVolume
    {
        get => _runtime.Mixer.Music;
        set => _runtime.Mixer.Music = value;
    }

    public float EffectsVolume
    {
        get => _runtime.Mixer.Effects;
        set => _runtime.Mixer.Effects = value;
    }

    public KeyBindings Keys => _runtime.Input.Actions.Keys;

    /// <summary>Reads the settings file and applies what it holds to the runtime's mixer and keys.</summary>
    public static PlayerSettings Load(Runtime runtime)
    {
        var settings = new PlayerSettings(runtime);
        // Read once: a damaged file is one warning, not one per section.
        var document = settings._document.Read();
        settings.LoadAudio(SettingsDocument.Section(document, AudioSection));
        settings.LoadCamera(SettingsDocument.Section(document, CameraSection));
        settings.LoadControls(SettingsDocument.Section(document, ControlsSection));
        return settings;
    }

    public void Save()
    {
        _document.WriteSections(
            (AudioSection, new JsonObject { ["music"] = MusicVolume, ["effects"] = EffectsVolume }),
            (CameraSection, new JsonObject { ["shake"] = ScreenShake }),
            (ControlsSection, ControlsToJson()));
    }

    private void LoadAudio(JsonObject? audio)
    {
        if (audio is null) return;
        if (TryVolume(audio["music"], out float music) && TryVolume(audio["effects"], out float effects))
        {
            MusicVolume = music;
            EffectsVolume = effects;
            return;
        }
        _document.WarnOutOfRange(AudioSection, "music and effects play at full volume");
    }

    private void LoadCamera(JsonObject? camera)
    {
        if (camera is null) return;
        if (camera["shake"] is JsonValue value && value.TryGetValue(out bool shake))
        {
            ScreenShake = shake;
            return;
        }
        _document.WarnOutOfRange(CameraSection, "the screen shakes at a crash");
    }

    private void LoadControls(JsonObject? controls)
    {
        if (controls is null) return;
        Span<Key> keys = stackalloc Key[(int)GameAction.Count * KeyBindings.Slots];
        if (TryReadKeys(controls, keys) && Keys.TrySetAll(keys)) return;
        Keys.Reset();
        _document.WarnOutOfRange(ControlsSection, "the usual keys are used");
    }

    /// <summary>Every action must be listed with one name (or null) per slot; a key is named as the game names it.</summary>
    private static bool TryReadKeys(JsonObject controls, Span<Key> keys)
    {
        for (int action = 0; action < (int)GameAction.Count; action++)
        {
            if (controls[((GameAction)action).ToString()] is not JsonArray slots || slots.Count != KeyBindings.Slots) return false;
            for (int slot = 0; slot < KeyBindings.Slots; slot++)
            {
                if (!TryKey(slots[slot], out var key)) return false;
                keys[action * KeyBindings.Slots + slot] = key;
            }
        }
        return true;
    }

    private static bool TryKey(JsonNode? node, out Key key)
    {
        key = Key.None;
        if (node is null) return true;
        if (node is not JsonValue value || !value.TryGetValue(out string? name)) return false;
        // By name only: a number would parse as any value of the enumeration.
        foreach (var candidate in Enum.GetValues<Key>())
        {
            if (candidate is Key.None or Key.Count || !string.Equals(candidate.ToString(), name, StringComparison.OrdinalIgnoreCase)) continue;
            key = candidate;
            return true;
        }
        return false;
    }

    private JsonObject ControlsToJson()
    {
        var controls = new JsonObject();
        for (int action = 0; action < (int)GameAction.Count; action++)
        {
            var slots = new JsonArray();
            for (int slot = 0; slot < KeyBindings.Slots; slot++)
            {
                var key = Keys[(GameAction)action, slot];
                slots.Add(key == Key.None ? null : JsonValue.Create(key.ToString()));
            }
            controls[((GameAction)action).ToString()] = slots;
        }
        return controls;
    }

    private static bool TryVolume(JsonNode? node, out float volume)
    {
        volume = 0f;
        if (node is not JsonValue value || !value.TryGetValue(out double number) || number is < 0 or > 1) return false;
        volume = (float)number;
        return true;
    }
}
