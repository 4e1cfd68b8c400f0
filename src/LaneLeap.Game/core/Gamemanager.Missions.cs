using System.Collections;
using System.Globalization;
using LaneLeap.Engine.Time;
using LaneLeap.Game.Missions;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Core;

/// <summary>
/// The mission schedule: which mission each level gets, its creation, the progress sequence that
/// counts it during a run, and the mission texts the manager writes.
/// </summary>
public sealed partial class Gamemanager
{
    public const int CombinedMissionNumber = 9;
    public const int DifficultySlots = 11;
    public const string RoundLog = "AAAAAAAAAAAAAAAAAAAAAAAAA";
    public const string NextLog = "---------------";
    public const string NumberLog = "ffffffffff";
    public const string FailPrefix = "MISSION : ";

    /// <summary>Mission number to the kind the factory builds.</summary>
    private static readonly Missiontype[] KindOfNumber =
    {
        Missiontype.Distance, Missiontype.Changetrack, Missiontype.Gameover, Missiontype.CollectDimond, Missiontype.Power,
        Missiontype.Highspeed, Missiontype.HighSpeedFlip, Missiontype.CollectCoin, Missiontype.Jump, Missiontype.CombineMission,
    };

    public MissionController? missionController;
    public Missiontype Currentmission;
    /// <summary>Working copy of the record's difficulty levels; its length minus 3 is the last single-goal number of a round.</summary>
    public int[] SaprateDifficalty = new int[DifficultySlots];
    public Sequence tempmission;
    public int MiisonNumber;
    public int round;
    /// <summary>Rounds after which every level is the combined mission; set by the scene.</summary>
    public int CombinationmissionStart;

    private GameData Data => DataManager.Instance.data!;

    /// <summary>Moves the schedule on after a won level and creates that mission; the car gets its lives back.</summary>
    public void randommitionset()
    {
        var data = Data;
        round = data.Round;
        int n = data.Currentmissionnumber;
        MiisonNumber = n;
        if (round >= CombinationmissionStart)
        {
            n = CombinedMissionNumber;
            data.Round = CombinationmissionStart;
        }
        else if (n < SaprateDifficalty.Length - 3)
        {
            n++;
        }
        else
        {
            round++;
            Runtime.Log.Info(RoundLog, round);
            data.Round = round;
            n = round == CombinationmissionStart ? CombinedMissionNumber : 0;
        }
        MiisonNumber = n;
        data.Currentmissionnumber = n;
        Runtime.Log.Info(NextLog);
        MissionAlgo();
        if (_Currentcar != null && _Currentcar!.GetComponent<Carcuntroller>() is { } car) car.lifereset();
    }

    /// <summary>Creates the mission of the current number without moving the schedule.</summary>
    public void MissionAlgo()
    {
        var levels = Data.MissionDifficalty;
        Array.Copy(levels, SaprateDifficalty, Math.Min(levels.Length, SaprateDifficalty.Length));
        int number = Data.Currentmissionnumber;
        Runtime.Log.Info(NumberLog, number);
        if (number < 0 || number >= KindOfNumber.Length) return;
        var kind = KindOfNumber[number];
        MissionCreate(kind);
        Currentmission = kind;
    }

    public void MissionCreate(Missiontype mision)
    {
        Runtime.Log.Info(mision.ToString());
        var mission = Missionset.Setmission(mision);
        if (mission is null) return;
        missionController = mission;
        mission.Created();
        mission.GetMissionDesc();
        UIManager.Instance.levelset();
    }

    /// <summary>The same mission again with a fresh baseline: what was done before no longer counts.</summary>
    public void RecrateMission() => MissionCreate(Currentmission);

    /// <summary>The play control: the tutorial while it was never finished, else the mission popup with this level's mission.</summary>
    public void ManageMissionFunc()
    {
        var ui = UIManager.Instance;
        if (Data.FirstTime)
        {
            ui.EnableDisebalpenal((int)PanelNames.Tutorial, true);
            return;
        }
        ui.EnableDisebalpenal((int)PanelNames.Misiionpopup, true);
        MissionAlgo();
    }

    public void FirstTimeCompleted() => Data.FirstTime = false;

    /// <summary>Starts counting the current mission; a sequence still held is stopped first, so it never counts twice.</summary>
    public void startmisiion()
    {
        if (missionController is null) return;
        tempmission.Stop();
        missionController.Start();
        tempmission = StartCoroutine(progrsssofmission());
    }

    public void MissionCompletecoru() => tempmission.Stop();

    public void Miisonupdate() => missionController?.UpdateData();

    public void MissionCompletedStatus() => missioncompleted = false;

    /// <summary>The combined mission's remaining label at creation: both targets with their short labels.</summary>
    public void SetMissionDiscription()
    {
        var label = UIManager.Instance.Remainingdistance;
        if (missionController is not { } mission || label is null) return;
        label.Text = CombinTwoeMission.PairText(mission._Firsttarget, mission._Sortfirstmission, mission._Secondtarget, mission._SortSecondmission);
    }

    /// <summary>
    /// Counts the mission every frame while the run is live. Off the run (game over, pause, after a
    /// win) it keeps still, so nothing earned behind the game-over screen completes a mission.
    /// </summary>
    private IEnumerator progrsssofmission()
    {
        while (true)
        {
            if (Gamestart) missionController?.UpdateData();
            yield return null;
        }
    }

    /// <summary>The game-over screen's progress line: both goals for the combined mission, else the one.</summary>
    private void WriteMissionFailText()
    {
        var label = UIManager.Instance.MisiionFailText;
        if (missionController is not { } mission || label is null) return;
        label.Text = Data.Currentmissionnumber == CombinedMissionNumber
            ? FailPrefix + Whole(mission._FirstProgress) + "/" + MissionGoals.Number(mission._FirstCover)
                + CombinTwoeMission.Joiner + Whole(mission._SecondProgress) + "/" + MissionGoals.Number(mission._SecondCover)
            : FailPrefix + Whole(mission.progress) + "/" + MissionGoals.Number(mission.Coverdiatance);
    }

    private static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
