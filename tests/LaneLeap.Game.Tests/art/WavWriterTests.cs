/*
 * Writes four samples to memory and reads the bytes back at fixed offsets: a 44-byte header, then
 * two little-endian bytes per sample.
 */
using System.Buffers.Binary;
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Tests.Art;

public sealed class WavWriterTests
{
    [Fact]
    public void Writes_a_16_bit_mono_header_and_clamped_samples()
    {
        using var stream = new MemoryStream();
        WavWriter.Write(stream, [0f, 1f, -1f, 2f], sampleRate: 44_100);
        byte[] bytes = stream.ToArray();

        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF"u8.ToArray(), bytes[0..4]);
        // The RIFF size leaves out the tag and the size field themselves: 52 - 8 = 44.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVE"u8.ToArray(), bytes[8..12]);
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(44_100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        short[] samples = [.. Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)))];
        // The input 2 is clamped to 1. Both signs scale by 32,767, so -1 becomes -32,767 and not
        // short.MinValue.
        Assert.Equal([0, short.MaxValue, -short.MaxValue, short.MaxValue], samples);
    }
}
