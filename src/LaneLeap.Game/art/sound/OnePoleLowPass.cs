/*
 * Moves a running state a fraction of the way toward each input, so samples must be fed in order.
 */
namespace LaneLeap.Game.Art;

/// <summary>6 dB/octave low-pass; gentle enough to tame edges without ringing.</summary>
public struct OnePoleLowPass
{
    private double _coefficient;
    private double _state;

    public OnePoleLowPass(double cutoffHz)
    {
        _coefficient = 0;
        _state = 0;
        SetCutoff(cutoffHz);
    }

    /// <summary>
    /// Leaves the state untouched, so the cutoff can change mid-signal.
    /// </summary>
    public void SetCutoff(double cutoffHz) =>
        _coefficient = 1 - Math.Exp(-2 * Math.PI * cutoffHz / SoundFormat.SampleRate);

    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return (float)_state;
    }
}
