namespace LaneLeap.Game.Art;

/// <summary>Exponential shapes: percussive sounds decay by a time constant, not linearly.</summary>
public static class Envelope
{
    public static double Decay(double time, double timeConstant) =>
        time < 0 ? 0 : Math.Exp(-time / timeConstant);

    /// <summary>Linear rise over <paramref name="attack"/>, then exponential decay.</summary>
    public static double Percussive(double time, double attack, double timeConstant)
    {
        if (time < 0)
        {
            return 0;
        }

        return time < attack ? time / attack : Math.Exp(-(time - attack) / timeConstant);
    }

    /// <summary>Rises and falls once over the span, peaking at <paramref name="peakAt"/> (0..1).</summary>
    public static double Swell(double progress, double peakAt)
    {
        if (progress <= 0 || progress >= 1)
        {
            return 0;
        }

        double x = progress < peakAt ? progress / peakAt : (1 - progress) / (1 - peakAt);
        return x * x * (3 - 2 * x);
    }
}
