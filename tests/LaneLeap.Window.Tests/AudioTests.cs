/*
 * Checks the two ends of the sound path: a clip encoded as a WAV image must decode to the same
 * samples through raylib, and the raylib backend must either drive a source or report that there
 * is no device. The decoding test works in memory; the other passes on machines with or without
 * sound hardware.
 */
using LaneLeap.Engine;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace LaneLeap.Window.Tests;

public sealed class AudioTests
{
    [Fact]
    public unsafe void A_clip_turned_into_a_wav_image_reads_back_through_raylib()
    {
        var samples = new float[1000];
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.05f) * 0.8f;
        samples[10] = 2f; // out of range: clipped, not wrapped
        var clip = new AudioClip("tone", samples, 22050);

        var file = WaveBytes.WavFile(clip, WaveBytes.Pcm16(clip));
        var wave = LoadWaveFromMemory(".wav", file);
        try
        {
            // Checks the header first: 1000 samples at 22050 Hz, one channel, 16 bits each. The
            // pointer read below relies on that count, as it has no bounds check.
            Assert.Equal((1000u, 22050u, 1u, 16u), (wave.SampleCount, wave.SampleRate, wave.Channels, wave.SampleSize));
            float* decoded = LoadWaveSamples(wave);
            try
            {
                Assert.Equal(1f, decoded[10], 3);
                for (int i = 0; i < samples.Length; i += 97)
                    if (i != 10) Assert.Equal(samples[i], decoded[i], 3);
            }
            finally
            {
                UnloadWaveSamples(decoded);
            }
        }
        finally
        {
            UnloadWave(wave);
        }
    }

    /// <summary>
    /// With no device, TryCreate gives null and the log must hold the message exactly once. With
    /// one, a looping second of silence (44100 samples at 44100 Hz) plays until stopped.
    /// </summary>
    [Fact]
    public void The_backend_plays_on_a_device_or_says_once_that_the_game_runs_silent()
    {
        var log = new GameLog { WriteToConsole = false };
        using var backend = RaylibAudioBackend.TryCreate(log);
        if (backend is null)
        {
            Assert.Equal(1, log.Count(RaylibAudioBackend.NoDeviceMessage));
            return;
        }
        using var runtime = new Runtime(new RuntimeOptions { Log = log, Audio = backend });
        runtime.Scenes.AddToBuild(new Engine.Scenes.SceneDefinition("audio", (scene, _) => scene.CreateObject("Speaker").AddComponent<AudioSource>()));
        runtime.Scenes.LoadSceneNow(0);
        var source = runtime.Scenes.ActiveScene.FindFirstActive<AudioSource>()!;
        source.Clip = new AudioClip("hum", new float[44100], 44100);
        source.Loop = true;

        source.Play();
        backend.Update();
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, log.Count(RaylibAudioBackend.NoDeviceMessage));
    }
}
