namespace LaneLeap.Game.Missions;

/// <summary>Travel a distance while holding the throttle.</summary>
public sealed class HighSpeedDistanceMission : SingleGoalMission
{
    public override MissionType Kind => MissionType.Highspeed;

    protected override float TargetAt(int level) => level * MissionGoals.DistanceFactor;
}
