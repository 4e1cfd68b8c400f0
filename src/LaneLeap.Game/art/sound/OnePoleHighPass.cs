namespace LaneLeap.Game.Art;

/// <summary>The complement of the one-pole low-pass: what the low-pass takes away.</summary>
public struct OnePoleHighPass
{
    private OnePoleLowPass _low;

    public OnePoleHighPass(double cutoffHz) => _low = new OnePoleLowPass(cutoffHz);

    public void SetCutoff(double cutoffHz) => _low.SetCutoff(cutoffHz);

    public float Process(float input) => input - _low.Process(input);
}
