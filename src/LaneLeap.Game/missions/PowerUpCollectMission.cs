/*
 * Sets a target that grows with difficulty: with the default step of 2, level 3 asks for 6.
 */
namespace LaneLeap.Game.Missions;

/// <summary>Collect power-ups.</summary>
public sealed class PowerUpCollectMission : SingleGoalMission
{
    public const int Step = 2;
    public int Increasepowerup = Step;

    public override MissionType Kind => MissionType.Power;

    protected override float TargetAt(int level) => level * Increasepowerup;
}
