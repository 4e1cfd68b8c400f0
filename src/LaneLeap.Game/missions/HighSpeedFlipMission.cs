namespace LaneLeap.Game.Missions;

/// <summary>Make high-speed flips, counted at the end of each slow-motion moment.</summary>
public sealed class HighSpeedFlipMission : SingleGoalMission
{
    public const int Step = 3;
    public int Increasejump = Step;

    public override MissionType Kind => MissionType.HighSpeedFlip;

    protected override float TargetAt(int level) => level * Increasejump;
}
