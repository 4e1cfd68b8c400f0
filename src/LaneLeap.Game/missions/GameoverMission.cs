/*
 * Gives the single-goal base its kind and a target of level times step.
 */
namespace LaneLeap.Game.Missions;

/// <summary>Wreck traffic cars with the shield.</summary>
public sealed class GameoverMission : SingleGoalMission
{
    /// <summary>
    /// MissionGoals.Target also multiplies by this, for combined missions.
    /// </summary>
    public const int Step = 2;
    public int IncreaseGameovervalue = Step;

    public override MissionType Kind => MissionType.gameover;

    protected override float TargetAt(int level) => level * IncreaseGameovervalue;
}
