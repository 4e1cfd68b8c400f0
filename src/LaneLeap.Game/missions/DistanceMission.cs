namespace LaneLeap.Game.Missions;

/// <summary>Travel a distance along the road.</summary>
public sealed class DistanceMission : SingleGoalMission
{
    public override MissionType Kind => MissionType.distancemission;

    protected override float TargetAt(int level) => level * MissionGoals.DistanceFactor;
}
