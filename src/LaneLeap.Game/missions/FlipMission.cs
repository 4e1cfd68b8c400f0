/*
 * Supplies the goal kind and a level-scaled target to the single-goal base.
 */
namespace LaneLeap.Game.Missions;

/// <summary>Change lane a number of times.</summary>
public sealed class FlipMission : SingleGoalMission
{
    public const int Step = 3;
    public int Increasejump = Step;

    public override MissionType Kind => MissionType.FlipMission;

    /// <summary>
    /// Level 4 gives 12 by default.
    /// </summary>
    protected override float TargetAt(int level) => level * Increasejump;
}
