namespace LaneLeap.Engine.Audio;

/// <summary>Used when there is no sound device or when running headless: everything is accepted, nothing sounds.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly HashSet<AudioSource> _playing = new();

    public void Play(AudioSource source) => _playing.Add(source);
    public void Stop(AudioSource source) => _playing.Remove(source);
    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) { }
    public bool IsPlaying(AudioSource source) => _playing.Contains(source) && source.Loop;
    public void SettingsChanged(AudioSource source) { }
}
