/*
 * Rounds a clip's float samples to 16-bit PCM, then puts a 44-byte header before them to form a
 * WAV image in memory. ClipSounds makes the PCM once and passes it back for the WAV, so both carry
 * the same samples.
 */
using System.Buffers.Binary;
using LaneLeap.Engine.Audio;

namespace LaneLeap.Engine.Raylib;

/// <summary>Engine clips as 16-bit mono PCM, and as a complete WAV file image for raylib's streaming player.</summary>
internal static class WaveBytes
{
    private const int HeaderSize = 44;

    public static short[] Pcm16(AudioClip clip)
    {
        var samples = clip.Samples;
        var pcm = new short[samples.Length];
        // Clamping must come before the cast, which would wrap: 2.0 scales to 65534 and is held at
        // 32767 instead of becoming -2.
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)Math.Clamp((int)MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
        return pcm;
    }

    public static byte[] WavFile(AudioClip clip, short[] pcm)
    {
        int dataSize = pcm.Length * 2;
        var file = new byte[HeaderSize + dataSize];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the tag and this field, 8 bytes: 100 samples give 36 + 200 =
        // 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second, at two bytes per mono sample.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], pcm[i]);
        return file;
    }
}
