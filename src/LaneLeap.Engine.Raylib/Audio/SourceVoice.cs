using LaneLeap.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneLeap.Engine.Raylib;

/// <summary>What one audio source is playing: a looping stream or a one-time voice of its clip.</summary>
internal sealed class SourceVoice
{
    private readonly Music _loop;
    private readonly Sound _once;
    private float _volume = -1f;
    private float _pitch = -1f;

    private SourceVoice(Music loop, Sound once, bool looping)
    {
        _loop = loop;
        _once = once;
        Looping = looping;
    }

    public bool Looping { get; }

    public static SourceVoice Start(AudioSource source, ClipSounds clip)
    {
        var voice = source.Loop ? new SourceVoice(clip.NewLoop(), default, true) : new SourceVoice(default, clip.NewVoice(), false);
        voice.Apply(source);
        if (voice.Looping) PlayMusicStream(voice._loop);
        else PlaySound(voice._once);
        return voice;
    }

    public bool IsPlaying => Looping ? IsMusicStreamPlaying(_loop) : IsSoundPlaying(_once);

    /// <summary>Keeps a streaming loop fed; raylib asks for this every frame.</summary>
    public void Update()
    {
        if (Looping) UpdateMusicStream(_loop);
    }

    public void Apply(AudioSource source)
    {
        // A pitch of zero or below is a stopped sound, as engines treat it: silent, not normal pitch.
        float volume = source.Mute || source.Pitch <= 0f ? 0f : source.EffectiveVolume;
        float pitch = source.Pitch > 0f ? source.Pitch : 1f;
        if (volume != _volume)
        {
            if (Looping) SetMusicVolume(_loop, volume);
            else SetSoundVolume(_once, volume);
            _volume = volume;
        }
        if (pitch != _pitch)
        {
            if (Looping) SetMusicPitch(_loop, pitch);
            else SetSoundPitch(_once, pitch);
            _pitch = pitch;
        }
    }

    public void Release()
    {
        if (Looping)
        {
            StopMusicStream(_loop);
            UnloadMusicStream(_loop);
        }
        else
        {
            StopSound(_once);
            UnloadSoundAlias(_once);
        }
    }
}
