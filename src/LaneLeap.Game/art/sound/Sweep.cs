namespace LaneLeap.Game.Art;

/// <summary>Pitch and cutoff glides; progress is clamped so callers can run past the end.</summary>
public static class Sweep
{
    /// <summary>Equal ratios per unit time, which the ear hears as a straight glide.</summary>
    public static double Exponential(double from, double to, double progress) =>
        from * Math.Pow(to / from, Math.Clamp(progress, 0, 1));

    public static double Linear(double from, double to, double progress) =>
        from + (to - from) * Math.Clamp(progress, 0, 1);
}
