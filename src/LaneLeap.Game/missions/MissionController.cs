using LaneLeap.Engine;
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Missions;

/// <summary>
/// One level's goal. A plain object owned by the game manager and replaced at every level:
/// built by <see cref="Missionset"/>, armed by <see cref="Created"/>, counted by <see cref="UpdateData"/>.
/// </summary>
public abstract class MissionController
{
    /// <summary>Goal kinds; a kind's value is also its index into the record's difficulty levels.</summary>
    public enum MissionType
    {
        distancemission = 0,
        FlipMission = 1,
        gameover = 2,
        Dimond = 3,
        Power = 4,
        Highspeed = 5,
        HighSpeedFlip = 6,
        Coins = 7,
        JumpMission = 8,
    }

    public const float BarEasing = 0.1f;

    public float progress;
    public float _FirstProgress;
    public float _SecondProgress;
    public float _FirstCover;
    public float _SecondCover;
    public float Coverdiatance;
    private float _progresss;
    public bool Missioncompleted;
    public string _Sortfirstmission = "";
    public string _SortSecondmission = "";
    public float _Firsttarget;
    public float _Secondtarget;

    /// <summary>The counter's value when the current single-goal mission was created; one for all missions.</summary>
    public static float tempprogress
    {
        get => Runtime.Current.ClassWide<MissionBaseline>().Value;
        set => Runtime.Current.ClassWide<MissionBaseline>().Value = value;
    }

    /// <summary>The fraction of the goal reached; each write eases the progress bar a tenth of the way towards it.</summary>
    public float Currentproress
    {
        get => _progresss;
        set
        {
            _progresss = value;
            if (UIManager.Instance.MissionProgress is { } bar) bar.FillAmount += (value - bar.FillAmount) * BarEasing;
        }
    }

    public virtual bool HaveProgressBar() => true;

    /// <summary>Fixes the target from the difficulty level, captures the baseline and shows the remaining amount.</summary>
    public abstract void Created();

    /// <summary>Shows the description on the heads-up display and returns it.</summary>
    public abstract string GetMissionDesc();

    /// <summary>Zeroes the progress when the level begins.</summary>
    public abstract void Start();

    /// <summary>One progress step: measure, show, and complete once the goal is reached.</summary>
    public abstract void UpdateData();

    /// <summary>The level is won: flagged on the mission and the manager, and the player's level raised.</summary>
    protected void MarkCompleted()
    {
        Missioncompleted = true;
        var manager = Gamemanager.Instance;
        manager.missioncompleted = true;
        manager.Currentlevel = manager.Currentlevel + 1;
    }

    /// <summary>Tells everyone the level is won (the car stops, the popup opens) and ends the run.</summary>
    protected static void EndLevel()
    {
        GameEventHendler.Instance.MissionComfunc();
        Gamemanager.Instance.Gamestart = false;
    }

    /// <summary>How much of a goal is done; a goal of nothing counts as done rather than dividing by zero.</summary>
    protected static float Fraction(float done, float target) => target > 0f ? done / target : 1f;

    /// <summary>What is left of a goal, never below zero: an overshoot shows as nothing left.</summary>
    protected static int Remaining(float target, float done) => Math.Max(0, (int)target - (int)MathF.Round(done));
}
