namespace LaneLeap.Game.Vehicle;

public sealed partial class Carcuntroller
{
    // The sensitivity shift now inside Dur; a new setting replaces it instead of adding to it.
    private float _sensitivityShift;

    /// <summary>Moves Dur from the last applied shift to <paramref name="shift"/>, so only the final setting counts.</summary>
    public void ApplySensitivity(float shift)
    {
        Dur += shift - _sensitivityShift;
        _sensitivityShift = shift;
    }
}
