using System.Runtime.InteropServices;
using LaneLeap.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// One clip loaded into raylib: a sound with a few aliases so one-shots of the same clip can
/// overlap, and, for looping sources, a WAV image kept in native memory for gapless music streams.
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    private const int OneShotVoices = 4;

    private readonly AudioClip _clip;
    private readonly short[] _pcm;
    private readonly Sound _sound;
    private readonly Sound[] _oneShots = new Sound[OneShotVoices];
    private int _nextOneShot;
    private byte* _wav;
    private int _wavSize;

    public ClipSounds(AudioClip clip)
    {
        _clip = clip;
        _pcm = WaveBytes.Pcm16(clip);
        fixed (short* data = _pcm)
        {
            var wave = new Wave { SampleCount = (uint)_pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            _sound = LoadSoundFromWave(wave);
        }
        for (int i = 0; i < OneShotVoices; i++) _oneShots[i] = LoadSoundAlias(_sound);
    }

    /// <summary>A free one-shot voice, or the oldest one when all are busy.</summary>
    public Sound NextOneShot()
    {
        for (int i = 0; i < OneShotVoices; i++)
        {
            int index = (_nextOneShot + i) % OneShotVoices;
            if (!IsSoundPlaying(_oneShots[index]))
            {
                _nextOneShot = (index + 1) % OneShotVoices;
                return _oneShots[index];
            }
        }
        var oldest = _oneShots[_nextOneShot];
        _nextOneShot = (_nextOneShot + 1) % OneShotVoices;
        StopSound(oldest);
        return oldest;
    }

    /// <summary>A voice of its own for a source that plays this clip once.</summary>
    public Sound NewVoice() => LoadSoundAlias(_sound);

    /// <summary>A looping stream of this clip; raylib reads the WAV image while it plays.</summary>
    public Music NewLoop()
    {
        if (_wav is null)
        {
            var file = WaveBytes.WavFile(_clip, _pcm);
            _wavSize = file.Length;
            _wav = (byte*)NativeMemory.Alloc((nuint)_wavSize);
            file.CopyTo(new Span<byte>(_wav, _wavSize));
        }
        fixed (byte* type = ".wav\0"u8)
        {
            var music = LoadMusicStreamFromMemory((sbyte*)type, _wav, _wavSize);
            music.Looping = true;
            return music;
        }
    }

    /// <summary>Call only after every stream made by <see cref="NewLoop"/> is unloaded.</summary>
    public void Dispose()
    {
        foreach (var alias in _oneShots) UnloadSoundAlias(alias);
        UnloadSound(_sound);
        if (_wav is not null) NativeMemory.Free(_wav);
        _wav = null;
    }
}
