using System.Globalization;
using LaneLeap.Engine;

namespace LaneLeap.Game.Missions;

/// <summary>Jump over traffic cars; the target adds the level rather than multiplying.</summary>
public sealed class JumpMission : SingleGoalMission
{
    public const int Step = 1;
    public int Increasejump = Step;

    public override MissionType Kind => MissionType.JumpMission;

    protected override float TargetAt(int level) => Increasejump + level;

    public override void Created()
    {
        base.Created();
        Runtime.Current.Log.Info("MissionCreated" + ((int)Kind).ToString(CultureInfo.InvariantCulture));
    }
}
