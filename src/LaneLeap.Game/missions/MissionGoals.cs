using System.Globalization;
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;
using MissionType = LaneLeap.Game.Missions.MissionController.MissionType;

namespace LaneLeap.Game.Missions;

/// <summary>
/// What every goal kind asks for: its target at a difficulty level, the counter it measures, its
/// description and its short label. Single-goal missions and both halves of a combined one read it.
/// </summary>
public static class MissionGoals
{
    public const int DistanceFactor = 50;

    private static readonly string[] Labels =
        { " M", " Side Flip", " Damage ", " Diamond", " Power Ups", " M", " High Speed Flips", " Coin", " Jump over Cars" };

    private static readonly string[] Before =
        { "Travel ", "Change Track ", "Damage ", "Collect ", "Collect ", "Travel High Speed ", "", "Collect ", "" };

    private static readonly string[] After =
        { "M Distance", " Times", " Cars During Shield", " Diamonds", " Power Ups", "M Distance", " High Speed Flips", " Coins", " Front Flips over Cars" };

    public static bool IsKnown(int kind) => kind >= 0 && kind < Labels.Length;

    /// <summary>The difficulty level of a kind in the record; a kind the record does not hold reads as 0.</summary>
    public static int Level(int kind)
    {
        var levels = DataManager.Instance.data!.MissionDifficalty;
        return kind >= 0 && kind < levels.Length ? levels[kind] : 0;
    }

    /// <summary>The target at difficulty <paramref name="level"/>; an unknown kind asks for nothing.</summary>
    public static float Target(int kind, int level) => kind switch
    {
        (int)MissionType.distancemission or (int)MissionType.Highspeed => level * DistanceFactor,
        (int)MissionType.FlipMission => level * FlipMission.Step,
        (int)MissionType.gameover => level * GameoverMission.Step,
        (int)MissionType.Dimond => level * DimondMission.Step,
        (int)MissionType.Power => level * PowerUpCollectMission.Step,
        (int)MissionType.HighSpeedFlip => level * HighSpeedFlipMission.Step,
        (int)MissionType.Coins => level * CoinsMission.Step,
        (int)MissionType.JumpMission => JumpMission.Step + level,
        _ => 0f,
    };

    /// <summary>The counter a kind measures, now; without a car the car's counters read 0.</summary>
    public static float Counter(int kind)
    {
        switch (kind)
        {
            case (int)MissionType.gameover: return UIManager.Instance.distroyconunt;
            case (int)MissionType.Dimond: return UIManager.Instance.increseDimond;
            case (int)MissionType.Coins: return UIManager.Instance.increasecoin;
        }
        var car = Car();
        if (car is null) return 0f;
        return kind switch
        {
            (int)MissionType.distancemission => car.CoverDistance,
            (int)MissionType.FlipMission => car.sideflipcount,
            (int)MissionType.Power => car.powerupcount,
            (int)MissionType.Highspeed => car.SpeedCoverDistance,
            (int)MissionType.HighSpeedFlip => car.highflipcount,
            (int)MissionType.JumpMission => car.Jumpcarcount,
            _ => 0f,
        };
    }

    public static string Label(int kind) => IsKnown(kind) ? Labels[kind] : "";

    /// <summary>The description with the target written in; whole numbers show without decimals.</summary>
    public static string Describe(int kind, float target) =>
        IsKnown(kind) ? Before[kind] + Number(target) + After[kind] : "";

    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static Carcuntroller? Car()
    {
        var car = Gamemanager.Instance.CurrentCar;
        return car != null ? car!.GetComponent<Carcuntroller>() : null;
    }
}
