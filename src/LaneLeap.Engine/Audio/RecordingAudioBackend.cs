/*
 * Appends one event per play, stop or one-shot, in call order, while a set tracks the sources
 * played and not yet stopped.
 */
namespace LaneLeap.Engine.Audio;

/// <summary>Records every call so tests can check what would have sounded.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>
    /// Only Stop removes a source, so even a clip that does not loop counts as playing until then.
    /// </summary>
    private readonly HashSet<AudioSource> _playing = new();

    public List<AudioEvent> Events { get; } = new();

    public void Play(AudioSource source)
    {
        _playing.Add(source);
        Events.Add(Record(AudioEventKind.Play, source, source.Clip, source.EffectiveVolume));
    }

    public void Stop(AudioSource source)
    {
        _playing.Remove(source);
        Events.Add(Record(AudioEventKind.Stop, source, source.Clip, source.EffectiveVolume));
    }

    /// <summary>
    /// Leaves the playing set alone; an effective volume of 0.5 with a scale of 0.5 is recorded as
    /// 0.25.
    /// </summary>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        Events.Add(Record(AudioEventKind.OneShot, source, clip, source.EffectiveVolume * volumeScale));

    public bool IsPlaying(AudioSource source) => _playing.Contains(source);

    public void SettingsChanged(AudioSource source) { }

    private static AudioEvent Record(AudioEventKind kind, AudioSource s, AudioClip? clip, float volume) =>
        new(kind, s.OwnerName, clip?.Name, volume, s.Mute, s.Pitch, s.Loop);
}
