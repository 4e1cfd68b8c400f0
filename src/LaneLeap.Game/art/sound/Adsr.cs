namespace LaneLeap.Game.Art;

/// <summary>
/// Attack, decay, sustain, release. Times in seconds, sustain as a level; the release starts when
/// the gate closes, from whatever level the envelope had reached.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A quick pluck that decays to silence within the gate.</summary>
    public static Adsr Pluck(double decay) => new(0.003, decay, 0, 0.01);

    public double Level(double time, double gate)
    {
        if (time < 0)
        {
            return 0;
        }

        if (time < gate)
        {
            return Held(time);
        }

        double released = Release <= 0 ? 0 : 1 - (time - gate) / Release;
        return released <= 0 ? 0 : Held(gate) * released;
    }

    private double Held(double time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        double intoDecay = time - Attack;
        if (intoDecay < Decay)
        {
            return 1 - (1 - Sustain) * (intoDecay / Decay);
        }

        return Sustain;
    }
}
