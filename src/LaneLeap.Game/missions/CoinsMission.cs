namespace LaneLeap.Game.Missions;

/// <summary>Collect coins: the balance on the display counts, so spending loses progress.</summary>
public sealed class CoinsMission : SingleGoalMission
{
    public const int Step = 25;
    public int IncreaseCoin = Step;

    public override MissionType Kind => MissionType.Coins;

    protected override float TargetAt(int level) => level * IncreaseCoin;
}
