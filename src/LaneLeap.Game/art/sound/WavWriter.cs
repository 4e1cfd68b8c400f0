/*
 * Streams float samples out as a mono WAV: a 44-byte header, sized up front from the sample count,
 * then the samples in order, so the output never needs seeking.
 */
namespace LaneLeap.Game.Art;

/// <summary>
/// Writes a clip as 16-bit PCM WAV. A diagnostic: lets a developer listen to or measure a
/// synthesised clip outside the game.
/// </summary>
public static class WavWriter
{
    private const short BitsPerSample = 16;
    private const short Channels = 1;

    public static void Write(Stream output, ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(output);
        int dataBytes = samples.Length * sizeof(short);
        // The caller keeps ownership of the stream; disposing the writer only flushes it.
        using var writer = new BinaryWriter(output, System.Text.Encoding.ASCII, leaveOpen: true);
        WriteHeader(writer, dataBytes, sampleRate);
        foreach (float sample in samples)
        {
            // Clamping first keeps the cast in range: 1.5 becomes 32767 and -1 becomes -32767.
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }

    public static void Write(string path, ReadOnlySpan<float> samples, int sampleRate)
    {
        using var file = File.Create(path);
        Write(file, samples, sampleRate);
    }

    private static void WriteHeader(BinaryWriter writer, int dataBytes, int sampleRate)
    {
        const int formatChunkBytes = 16;
        const short pcmFormat = 1;
        short blockAlign = Channels * BitsPerSample / 8;
        // A u8 literal writes bare bytes; a string would gain a length prefix.
        writer.Write("RIFF"u8);
        // Counts everything after this field, 36 + dataBytes: 100 samples give 236.
        writer.Write(4 + 8 + formatChunkBytes + 8 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(formatChunkBytes);
        writer.Write(pcmFormat);
        writer.Write(Channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * blockAlign);
        writer.Write(blockAlign);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
    }
}
