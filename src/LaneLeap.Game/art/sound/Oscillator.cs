namespace LaneLeap.Game.Art;

/// <summary>
/// Phase-accumulating oscillator. Frequency is passed per sample so sweeps and vibrato need no
/// extra state. Saw and square edges are smoothed with PolyBLEP so high notes do not alias;
/// the triangle's harmonics fall fast enough to need no correction.
/// </summary>
public struct Oscillator
{
    private readonly Waveform _wave;
    private readonly double _pulseWidth;
    private double _phase;

    public Oscillator(Waveform wave, double pulseWidth = 0.5, double startPhase = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(pulseWidth, 0);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(pulseWidth, 1);
        _wave = wave;
        _pulseWidth = pulseWidth;
        _phase = startPhase - Math.Floor(startPhase);
    }

    public float Next(double frequency)
    {
        double step = frequency / SoundFormat.SampleRate;
        double value = Sample(_phase, step);
        _phase += step;
        _phase -= Math.Floor(_phase);
        return (float)value;
    }

    private readonly double Sample(double phase, double step) => _wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => Triangle(phase),
        Waveform.Saw => 2 * phase - 1 - PolyBlep(phase, step),
        _ => Square(phase, step),
    };

    // Shifted a quarter cycle so the wave starts at zero like the sine does.
    private static double Triangle(double phase)
    {
        double shifted = phase + 0.25;
        shifted -= Math.Floor(shifted);
        return 1 - 4 * Math.Abs(shifted - 0.5);
    }

    private readonly double Square(double phase, double step)
    {
        double naive = phase < _pulseWidth ? 1 : -1;
        double fall = phase - _pulseWidth;
        fall -= Math.Floor(fall);
        return naive + PolyBlep(phase, step) - PolyBlep(fall, step);
    }

    // Two-sample polynomial correction around a unit step at phase 0.
    private static double PolyBlep(double phase, double step)
    {
        if (step <= 0)
        {
            return 0;
        }

        if (phase < step)
        {
            double t = phase / step;
            return t + t - t * t - 1;
        }

        if (phase > 1 - step)
        {
            double t = (phase - 1) / step;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
