using LaneLeap.Engine.Audio;
using static Raylib_cs.Raylib;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// Plays audio sources through the default sound device. Looping sources stream their clip
/// gaplessly; one-shots share a small pool of voices per clip so they can overlap.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const string NoDeviceMessage = "No sound device found; running silent.";

    private readonly Dictionary<AudioClip, ClipSounds> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, SourceVoice> _voices = new(ReferenceEqualityComparer.Instance);
    private bool _disposed;

    private RaylibAudioBackend() { }

    /// <summary>Opens the default device; without one, logs a single line and returns null so the game stays silent.</summary>
    public static RaylibAudioBackend? TryCreate(GameLog log)
    {
        RaylibLog.Quiet();
        if (!SoundDeviceProbe.SurelyAbsent())
        {
            InitAudioDevice();
            if (IsAudioDeviceReady()) return new RaylibAudioBackend();
        }
        log.Info(NoDeviceMessage);
        return null;
    }

    public void Play(AudioSource source)
    {
        if (_disposed || source.Clip is null) return;
        Stop(source);
        _voices[source] = SourceVoice.Start(source, ClipFor(source.Clip));
    }

    public void Stop(AudioSource source)
    {
        if (_voices.Remove(source, out var voice)) voice.Release();
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (_disposed || source.Mute || source.Pitch <= 0f) return;
        var sound = ClipFor(clip).NextOneShot();
        SetSoundVolume(sound, Math.Clamp(source.EffectiveVolume * volumeScale, 0f, 1f));
        SetSoundPitch(sound, source.Pitch > 0f ? source.Pitch : 1f);
        PlaySound(sound);
    }

    public bool IsPlaying(AudioSource source) => _voices.TryGetValue(source, out var voice) && voice.IsPlaying;

    public void SettingsChanged(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice)) voice.Apply(source);
    }

    /// <summary>Once per frame: feeds the streams and follows each source's current settings and the player's volumes.</summary>
    public void Update()
    {
        foreach (var (source, voice) in _voices)
        {
            voice.Update();
            voice.Apply(source);
        }
    }

    private ClipSounds ClipFor(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds(clip);
            _clips[clip] = sounds;
        }
        return sounds;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var voice in _voices.Values) voice.Release();
        _voices.Clear();
        foreach (var sounds in _clips.Values) sounds.Dispose();
        _clips.Clear();
        CloseAudioDevice();
    }
}
