namespace LaneLeap.Game.Missions;

/// <summary>Collect diamonds: the balance on the display counts, so spending loses progress.</summary>
public sealed class DimondMission : SingleGoalMission
{
    public const int Step = 10;
    public int IncreaseDimond = Step;

    public override MissionType Kind => MissionType.Dimond;

    protected override float TargetAt(int level) => level * IncreaseDimond;
}
