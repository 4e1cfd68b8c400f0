using LaneLeap.Game.Core;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Missions;

/// <summary>
/// The shape all nine one-goal kinds share: a target from the kind's difficulty, a baseline of its
/// counter, and completion on the step after the counter reached the target.
/// </summary>
public abstract class SingleGoalMission : MissionController
{
    /// <summary>The goal kind, also the difficulty index this mission raises.</summary>
    public abstract MissionType Kind { get; }

    /// <summary>The target at difficulty <paramref name="level"/>, from the kind's own constant.</summary>
    protected abstract float TargetAt(int level);

    private int K => (int)Kind;

    public override bool HaveProgressBar() => false;

    public override void Created()
    {
        progress = 0f;
        Coverdiatance = TargetAt(MissionGoals.Level(K));
        tempprogress = MissionGoals.Counter(K);
        var ui = UIManager.Instance;
        ui.missionarg = MissionGoals.Label(K);
        ui.Targeteddistance = (int)Coverdiatance;
    }

    public override string GetMissionDesc()
    {
        string text = MissionGoals.Describe(K, Coverdiatance);
        UIManager.Instance.MissionText = text;
        return text;
    }

    public override void Start() => progress = 0f;

    public override void UpdateData()
    {
        float previous = progress;
        Currentproress = Fraction(previous, Coverdiatance);
        progress = MissionGoals.Counter(K) - tempprogress;
        if (previous < Coverdiatance)
        {
            UIManager.Instance.Targeteddistance = Remaining(Coverdiatance, progress);
            return;
        }
        UIManager.Instance.Targeteddistance = 0;
        if (Missioncompleted) return;
        MarkCompleted();
        RaiseDifficulty();
        EndLevel();
    }

    // The working copy goes up first and the record takes its value.
    private void RaiseDifficulty()
    {
        var working = Gamemanager.Instance.SaprateDifficalty;
        var record = DataManager.Instance.data!.MissionDifficalty;
        if (K >= working.Length || K >= record.Length) return;
        working[K] += 1;
        record[K] = working[K];
    }
}
