namespace LaneLeap.Game.Vehicle;

/// <summary>The wait between coin counting steps, shared by every car of a game.</summary>
internal sealed class CoinCountTimer
{
    public float Value;
}
