using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Audio;

/// <summary>A sound emitter: one clip that may loop, plus any number of one-shots.</summary>
public sealed class AudioSource : Component
{
    private float _pitch = 1f;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Pitch
    {
        get => _pitch;
        set { if (_pitch == value) return; _pitch = value; Changed(); }
    }

    /// <summary>In [0, 1]; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set { float v = Math.Clamp(value, 0f, 1f); if (_volume == v) return; _volume = v; Changed(); }
    }

    /// <summary>Whose volume the player's mixer applies: effects unless set.</summary>
    public AudioGroup Group { get; set; }

    /// <summary>What is heard: <see cref="Volume"/> times the player's volume for <see cref="Group"/>.</summary>
    public float EffectiveVolume => _volume * (OwnerOrNull?.Runtime?.Mixer.Level(Group) ?? 1f);

    public bool Mute
    {
        get => _mute;
        set { if (_mute == value) return; _mute = value; Changed(); }
    }

    public bool IsPlaying => Backend?.IsPlaying(this) ?? false;
    internal string OwnerName => OwnerOrNull?.Name ?? "(detached)";

    private IAudioBackend? Backend => OwnerOrNull?.Runtime?.Audio;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisable() => Backend?.Stop(this);

    public void Play()
    {
        if (Clip is null) return;
        Backend?.Play(this);
    }

    public void Stop() => Backend?.Stop(this);

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        Backend?.PlayOneShot(this, clip, volumeScale);
    }

    private void Changed() => Backend?.SettingsChanged(this);
}
