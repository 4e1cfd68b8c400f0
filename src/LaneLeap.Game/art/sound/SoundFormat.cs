namespace LaneLeap.Game.Art;

/// <summary>The one format every synthesised clip uses: mono floats at 44.1 kHz.</summary>
public static class SoundFormat
{
    public const int SampleRate = 44_100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Seconds(int samples) => samples / (double)SampleRate;
}
