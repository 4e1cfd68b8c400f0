namespace LaneLeap.Game.Missions;

/// <summary>Holder of the single-goal baseline, one per runtime.</summary>
public sealed class MissionBaseline
{
    public float Value;
}
