namespace LaneLeap.Engine.Audio;

/// <summary>Plays audio sources. The window host plays them for real; tests record; a machine without a device stays silent.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);
    bool IsPlaying(AudioSource source);
    /// <summary>Pitch, volume or mute of a source changed while it may be playing.</summary>
    void SettingsChanged(AudioSource source);
}
