/*
 * Names four wave shapes; Sine, being zero, is the default.
 */
namespace LaneLeap.Game.Art;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
