using System.Globalization;
using LaneLeap.Engine;
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Missions;

/// <summary>
/// Two goals of different kinds in one level, both named in the record before creation. Each goal
/// keeps its own baseline and stops being measured once reached; winning draws the next pair.
/// </summary>
public sealed class CombinTwoeMission : MissionController
{
    public const int FirstKindSlot = 9;
    public const int SecondKindSlot = 10;
    /// <summary>Kinds a pair is drawn from: 0 to 6.</summary>
    public const int DrawnKinds = 7;
    public const string Joiner = " & ";
    public const string Gap = " ";

    public int FirstMission;
    public int SecondMission;
    public string Fsortdis = "";
    public string Ssortdis = "";
    public string FDiscription = "";
    public string SDiscription = "";
    public float Fprogress;
    public float Sprogress;
    public float Firstprogress;
    public float Secondprogress;
    public float CoverdistanceMission1;
    public float CoverdistanceMission2;
    public float _Tempprogress1;
    public float _Tempprogress2;
    public float _Fremanig;
    public float _Sremaining;
    public float FCurrentprogress;
    public float SCurrentprogress;

    // What the remaining label last showed, so an unchanged pair costs nothing per frame.
    private char[] _labelChars = Array.Empty<char>();
    private int _labelVersion = -1;
    private float _labelFirst = float.NaN;
    private float _labelSecond = float.NaN;

    public override bool HaveProgressBar() => false;

    public override void Created()
    {
        RendomMissiontype();
        _Sortfirstmission = Fsortdis;
        _SortSecondmission = Ssortdis;
        _Firsttarget = MathF.Round(CoverdistanceMission1);
        _Secondtarget = MathF.Round(CoverdistanceMission2);
        // Made with the mission, before its run: the label's first write while playing allocates nothing.
        _labelChars = new char[PairRoom(Fsortdis, Ssortdis)];
    }

    /// <summary>Takes both goal kinds from the record and sets up both goals.</summary>
    public void RendomMissiontype()
    {
        var kinds = DataManager.Instance.data!.MissionDifficalty;
        FirstMission = kinds.Length > FirstKindSlot ? kinds[FirstKindSlot] : 0;
        SecondMission = kinds.Length > SecondKindSlot ? kinds[SecondKindSlot] : 0;
        SetTargetDistance(FirstMission, out CoverdistanceMission1, out Fprogress, out FDiscription, out Fsortdis);
        SetTargetDistance(SecondMission, out CoverdistanceMission2, out Sprogress, out SDiscription, out Ssortdis);
    }

    /// <summary>For goal kind <paramref name="TempSet"/>: its target, its counter now (the baseline), its description and short label.</summary>
    public void SetTargetDistance(int TempSet, out float Target, out float progress, out string Discription, out string sortdis)
    {
        Target = MissionGoals.Target(TempSet, MissionGoals.Level(TempSet));
        progress = MissionGoals.Counter(TempSet);
        Discription = MissionGoals.Describe(TempSet, Target);
        sortdis = MissionGoals.Label(TempSet);
    }

    public void SetCurrentStatus(int Myid, out float Myprogress) => Myprogress = MissionGoals.Counter(Myid);

    public void CurrentStatus()
    {
        SetCurrentStatus(FirstMission, out FCurrentprogress);
        SetCurrentStatus(SecondMission, out SCurrentprogress);
    }

    public override string GetMissionDesc()
    {
        string text = FDiscription + Joiner + SDiscription;
        UIManager.Instance.MissionText = text;
        return text;
    }

    public override void Start()
    {
        progress = 0f;
        Firstprogress = 0f;
        Secondprogress = 0f;
    }

    public override void UpdateData()
    {
        if (Firstprogress >= CoverdistanceMission1 && Secondprogress >= CoverdistanceMission2)
        {
            BothReached();
            return;
        }
        CurrentStatus();
        if (Firstprogress < CoverdistanceMission1)
        {
            Measure(CoverdistanceMission1, FCurrentprogress - Fprogress, ref Firstprogress, ref _Tempprogress1, ref _Fremanig);
            (_FirstCover, _FirstProgress) = (CoverdistanceMission1, Firstprogress);
        }
        if (Secondprogress < CoverdistanceMission2)
        {
            Measure(CoverdistanceMission2, SCurrentprogress - Sprogress, ref Secondprogress, ref _Tempprogress2, ref _Sremaining);
            (_SecondCover, _SecondProgress) = (CoverdistanceMission2, Secondprogress);
        }
        Currentproress = (_Tempprogress1 + _Tempprogress2) * 0.5f;
        WriteRemaining();
    }

    // The fraction is taken from the progress before this step, as the single-goal kinds do.
    private static void Measure(float target, float now, ref float done, ref float fraction, ref float remaining)
    {
        fraction = Fraction(done, target);
        done = now;
        remaining = Remaining(target, done);
    }

    private void BothReached()
    {
        _Tempprogress1 = Fraction(Firstprogress, CoverdistanceMission1);
        _Tempprogress2 = Fraction(Secondprogress, CoverdistanceMission2);
        Currentproress = (_Tempprogress1 + _Tempprogress2) * 0.5f;
        if (Missioncompleted) return;
        MarkCompleted();
        RaiseDifficulty(FirstMission);
        RaiseDifficulty(SecondMission);
        DrawNextPair();
        EndLevel();
    }

    private static void RaiseDifficulty(int kind)
    {
        var working = Gamemanager.Instance.SaprateDifficalty;
        var record = DataManager.Instance.data!.MissionDifficalty;
        if (kind < 0) return;
        if (kind < working.Length) working[kind] += 1;
        if (kind < record.Length) record[kind] += 1;
    }

    /// <summary>Two different kinds for the next combined level, stored at once so a relaunch sees them.</summary>
    private static void DrawNextPair()
    {
        var record = DataManager.Instance.data!.MissionDifficalty;
        if (record.Length <= SecondKindSlot) return;
        var random = Runtime.Current.Random;
        record[FirstKindSlot] = random.Range(0, DrawnKinds);
        do record[SecondKindSlot] = random.Range(0, DrawnKinds);
        while (record[SecondKindSlot] == record[FirstKindSlot]);
    }

    private void WriteRemaining()
    {
        var label = UIManager.Instance.Remainingdistance;
        if (label is null) return;
        if (_labelFirst == _Fremanig && _labelSecond == _Sremaining && label.Version == _labelVersion) return;
        int room = PairRoom(Fsortdis, Ssortdis);
        if (_labelChars.Length < room) _labelChars = new char[room];
        label.SetText(_labelChars.AsSpan(0, WritePair(_labelChars, _Fremanig, Fsortdis, _Sremaining, Ssortdis)));
        (_labelFirst, _labelSecond, _labelVersion) = (_Fremanig, _Sremaining, label.Version);
    }

    /// <summary>Both goals' amounts with their short labels, as the remaining label shows them.</summary>
    internal static string PairText(float first, string firstLabel, float second, string secondLabel)
    {
        var text = new char[PairRoom(firstLabel, secondLabel)];
        return new string(text, 0, WritePair(text, first, firstLabel, second, secondLabel));
    }

    // The longest text of a float (its shortest round-trip form) has 15 characters.
    private const int NumberRoom = 16;

    private static int PairRoom(string firstLabel, string secondLabel) =>
        2 * (NumberRoom + Gap.Length) + firstLabel.Length + Joiner.Length + secondLabel.Length;

    private static int WritePair(Span<char> into, float first, string firstLabel, float second, string secondLabel)
    {
        int at = Append(into, 0, first, firstLabel);
        Joiner.CopyTo(into[at..]);
        return Append(into, at + Joiner.Length, second, secondLabel);
    }

    private static int Append(Span<char> into, int at, float amount, string label)
    {
        amount.TryFormat(into[at..], out int written, default, CultureInfo.InvariantCulture);
        at += written;
        Gap.CopyTo(into[at..]);
        at += Gap.Length;
        label.CopyTo(into[at..]);
        return at + label.Length;
    }
}
