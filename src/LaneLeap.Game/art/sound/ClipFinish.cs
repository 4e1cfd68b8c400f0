using LaneLeap.Engine.Audio;

namespace LaneLeap.Game.Art;

/// <summary>The last steps every clip goes through: DC removal, loudness, and for one-shots, faded edges.</summary>
internal static class ClipFinish
{
    // Short enough to keep attacks crisp, long enough that no edge clicks.
    private static readonly int FadeInSamples = SoundFormat.Samples(0.0015);
    private static readonly int FadeOutSamples = SoundFormat.Samples(0.03);

    public static AudioClip OneShot(string name, float[] samples, SoundLevel level)
    {
        Signal.RemoveMean(samples);
        Loudness.Apply(samples, level);
        Signal.FadeEdges(samples, FadeInSamples, Math.Min(FadeOutSamples, samples.Length / 4));
        return new AudioClip(name, samples, SoundFormat.SampleRate);
    }

    /// <summary>Loops get only memoryless steps, so the seam stays as seamless as it was rendered.</summary>
    public static AudioClip Loop(string name, float[] samples, SoundLevel level)
    {
        Signal.RemoveMean(samples);
        Loudness.Apply(samples, level);
        return new AudioClip(name, samples, SoundFormat.SampleRate);
    }
}
